using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The loading screen's picture: the vehicle about to be driven, drawn when the screen goes up. Into a level that is
/// the current mode's current vehicle, or the bonus level's own vehicle (the bonus level is drawn now, and the level
/// manager plays the one drawn); back to the menus it is the current vehicle.
/// </summary>
public class LoadingVehicle : Component
{
    /// <summary>The name of the picture's node, under this object.</summary>
    internal const string ModelName = "Model";

    /// <summary>The name of the vehicle drawn, once the screen is up.</summary>
    public string shown = string.Empty;

    /// <summary>The vehicle the next scene puts the player in.</summary>
    internal static VehicleDesign AboutToDrive()
    {
        if (Constants.scenetoload == GameContent.LevelScene && Constants.BonusLevel
            && LevelCatalogue.BonusLayout(LevelLaunch.NextBonusLevel())?.Vehicle is { } own)
        {
            return Clamped(own.Mode, own.Index);
        }

        return Clamped(Constants.CurrentMode, Constants.CurrentCharacter);
    }

    protected override void Created()
    {
        VehicleDesign d = AboutToDrive();
        // The picture fits this object's rectangle, standing on its bottom.
        VehicleModel.Build(ModelName, SceneObject, d, SceneObject.Rect?.SizeDelta ?? Vector2.Zero);
        shown = d.Name;
    }

    /// <summary>A mode or index past the content's lists shows the nearest vehicle there is.</summary>
    private static VehicleDesign Clamped(int mode, int index)
    {
        int m = Math.Clamp(mode, 0, VehicleFile.Modes - 1);
        return VehicleCatalogue.Design(m, Math.Clamp(index, 0, Math.Max(0, VehicleCatalogue.CountFor(m) - 1)));
    }
}
