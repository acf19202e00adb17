using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The vehicle's run outcome: applies the stored upgrades, pays the pickups it touches and is the one way a run
/// ends, in the level-clear, level-fail or bonus-level menu.
/// </summary>
public class MyPlayerControl : Component
{
    /// <summary>Pickup effect template.</summary>
    public SceneObject? coinEffect;

    public SceneObject? levelClearMenu;

    public SceneObject? levelFailMenu;

    public SceneObject? bonusLevelMenu;

    /// <summary>The revive offer shown before the fail menu after a lost vehicle.</summary>
    public SceneObject? ReviveMenu;
}
