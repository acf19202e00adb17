using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>The level selection: the mode's levels with stars, locks and video unlocks.</summary>
public class LevelSelection : Component
{
    /// <summary>The level selection set up most recently.</summary>
    public static LevelSelection? instance;

    /// <summary>Shows the levels again, as after an unlock by video.</summary>
    public void RefreshLevelButtons()
    {
    }
}
