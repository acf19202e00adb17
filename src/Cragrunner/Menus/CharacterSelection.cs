using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>The vehicle selection: the mode's vehicles, buying and upgrading them, and play with the shown one.</summary>
public class CharacterSelection : Component
{
    /// <summary>The vehicle selection set up most recently.</summary>
    public static CharacterSelection? instance;

    /// <summary>The coin label, refreshed by the coin store after a reward.</summary>
    public Text? AvailableCredit;
}
