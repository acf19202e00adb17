using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The in-level menus: level clear, level fail, bonus-level end and pause, told apart by the tag of their object.
/// </summary>
public class SubMenuHandler : Component
{
    /// <summary>The in-level menu opened last.</summary>
    public static SubMenuHandler? instance;

    /// <summary>Grant of "DoubleCoin".</summary>
    public void DoubleYourCoin()
    {
    }

    /// <summary>Grant of "SkipToNextLevel".</summary>
    public void SkipAndPlayNextLevel()
    {
    }
}
