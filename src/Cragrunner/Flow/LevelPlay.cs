using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Whether a run is being driven: the one rule behind every way to pause (the HUD's button, the keys, the window losing
/// the focus) and behind the restart key while no menu is open.
/// </summary>
internal static class LevelPlay
{
    private static SceneObject? hud;

    /// <summary>
    /// The HUD is up, no in-level menu or revive offer is open, the run is neither over, cleared nor paused, and the
    /// player has not left it for a loading screen.
    /// </summary>
    internal static bool IsDriving()
    {
        if (hud is null || hud.IsDestroyed)
        {
            hud = SceneObject.FindWithTag(GameManager.HudTag) ?? SceneObject.Find(GameManager.HudTag);
        }

        return hud is { ActiveInHierarchy: true } && SubMenuHandler.Open is null && ReviveMenu.Open is null
            && !Constants.isGameOver && !Constants.isParkingComplete && !Constants.isGamePause && !Loading.IsUp;
    }
}
