using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>The mode selection: the four mode cards, buying a mode, and play into the chosen mode.</summary>
public class ModeSelection : Component
{
    /// <summary>The mode selection set up most recently.</summary>
    public static ModeSelection? Instance;

    /// <summary>The coin label, refreshed by the coin store after a reward.</summary>
    public Text? AvailableCredit;
}
