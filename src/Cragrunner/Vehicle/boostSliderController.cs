using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>Drains the boost button's meter while a boost runs and ends the boost when it is empty.</summary>
#pragma warning disable IDE1006 // the game's own name for it
public class boostSliderController : Component
#pragma warning restore IDE1006
{
    /// <summary>The boost button's fill image: 1 full, 0 empty.</summary>
    public Image? boostSlider;

    public bool setButtonInactive = true;

    public static float boostTime = 0.9f;
}
