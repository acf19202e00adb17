using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>Drains the boost button's meter while a boost runs and ends the boost when it is empty.</summary>
#pragma warning disable IDE1006 // the game's own name for it
public class boostSliderController : Component
#pragma warning restore IDE1006
{
    /// <summary>Where the HUD keeps the boost button; the boost pickups show it again with a full meter.</summary>
    public const string BoostButtonPath = "HudMenu/Canvas/BoostButton";

    public const string MeterPath = BoostButtonPath + "/slider";

    /// <summary>A full meter lasts about 1.1 s of boost until a run sets the vehicle's own rate.</summary>
    public const float DefaultBoostTime = 0.9f;

    /// <summary>Meter drained per second of boost; a run sets it from the vehicle's "Boost" stat (1 − stat).</summary>
    public static float boostTime = DefaultBoostTime;

    /// <summary>The boost button's fill image: 1 full, 0 empty.</summary>
    public Image? boostSlider;

    /// <summary>Set once the empty meter has ended the boost, so it acts once; a running boost clears it.</summary>
    public bool setButtonInactive = true;

    protected override void EveryFrame()
    {
        Log.Debug($"boost time = {boostTime}");
        if (boostSlider is null)
        {
            return;
        }

        if (Constants.playBoostParticle)
        {
            boostSlider.FillAmount -= boostTime * Clock.Delta;
            setButtonInactive = false;
        }

        if (boostSlider.FillAmount <= 0f && !setButtonInactive)
        {
            SceneObject.Find(BoostButtonPath)?.SetActive(false);
            InputControls.EndBoost();
            setButtonInactive = true;
        }
    }
}
