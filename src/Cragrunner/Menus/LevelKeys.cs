using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The desktop's keys in a level, as the player bound them (<see cref="ControlBindings"/>; by default Escape, P or the
/// pad's Start pause, R restarts). The pause keys pause while driving and resume from the pause menu (pad B resumes
/// too); the window losing the focus pauses while driving. The restart keys restart while driving or from an
/// in-level menu. Driving is <see cref="LevelPlay.IsDriving"/>, the rule the HUD's pause button follows too.
/// </summary>
public class LevelKeys : Component
{
    private bool hadFocus = true;

    /// <summary>Puts one into the level scene when that scene has been built.</summary>
    internal static void AddToLevelScene(int scene)
    {
        if (scene == GameContent.LevelScene)
        {
            AddToScene();
        }
    }

    /// <summary>Puts one into the scene being built: a scene played as a level that is not the level scene itself.</summary>
    internal static void AddToScene()
    {
        var holder = new SceneObject(nameof(LevelKeys));
        holder.AddComponent<LevelKeys>();
        Scenes.Add(holder);
    }

    protected override void EveryFrame()
    {
        bool lostFocus = hadFocus && !Screen.HasFocus;
        hadFocus = Screen.HasFocus;
        bool pauseKey = ControlBindings.WasPressed(ControlAction.Pause);
        bool escapeClosesTutorial = PlayerInput.WasKeyPressed(Key.Escape) && Tutorial.Instance is { IsDestroyed: false };
        SubMenuHandler? menu = SubMenuHandler.Open;
        if (menu is { IsPauseMenu: true } && (pauseKey || PlayerInput.WasGamepadButtonPressed(GamepadButton.B)))
        {
            menu.ResumeButton();
            return;
        }

        if (ControlBindings.WasPressed(ControlAction.Restart))
        {
            Restart(menu);
            return;
        }

        if (((pauseKey && !escapeClosesTutorial) || lostFocus) && LevelPlay.IsDriving())
        {
            HudMenuHandler.Instance?.PauseGame();
        }
    }

    private void Restart(SubMenuHandler? menu)
    {
        if (menu is not null)
        {
            menu.RestartButton();
        }
        else if (LevelPlay.IsDriving())
        {
            // The run is given up: nothing may end it while the loading screen counts.
            Constants.isGameOver = true;
            GameManager.Instance?.HideHudMenu();
            AudioManager.Instance?.playSFX(SoundNames.DefaultButtonSfx);
            Clock.Scale = 1f;
            Assets.Instantiate(GameContent.LoadingScreenPath);
        }
    }
}
