using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>The main menu: coins, the start-up reward, play, the bonus level, sound toggles, the coin store and the privacy page.</summary>
public class MainMenuHandler : Component
{
    /// <summary>The main menu set up most recently.</summary>
    public static MainMenuHandler? instance;

    /// <summary>The coin label, refreshed by the coin store after a reward.</summary>
    public Text? AvailableCredit;
}
