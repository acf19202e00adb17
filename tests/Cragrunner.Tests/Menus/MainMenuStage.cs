using Cragrunner.Platform;

namespace Cragrunner.Tests;

/// <summary>The real game booted headless and played past the splash to the menu scene's main menu.</summary>
public sealed class MainMenuStage : IDisposable
{
    public const string Menu = "MainMenu";

    /// <summary>
    /// Boots; <paramref name="beforeMenu"/> runs at start-up, before the menu scene is built (settings, stored values);
    /// <paramref name="canQuit"/> boots as the desktop program does.
    /// </summary>
    public MainMenuStage(Action? beforeMenu = null, string? dataFolder = null, bool canQuit = false)
    {
        Game = new GameHarness(dataFolder: dataFolder, canQuit: canQuit);
        beforeMenu?.Invoke();
        ReachMenu();
    }

    public GameHarness Game { get; }

    public MainMenuHandler Handler => Game.Find<MainMenuHandler>(Menu);

    public static bool RewardShown => SceneObject.Find("MainMenu/StartupRewardMenu") is { ActiveSelf: true };

    public string CoinLabel => Game.Find<Text>("MainMenu/AvailableCredit").Value;

    public string? Face(string toggle) => Game.Find<Image>("MainMenu/" + toggle).Sprite;

    /// <summary>Loads the menu scene afresh, as a player coming back from a level does, and runs the new menu's first frame.</summary>
    public void Revisit()
    {
        SceneObject? old = SceneObject.Find(Menu);
        Scenes.Load(GameContent.MenuScene);
        Game.StepUntil(() => SceneObject.Find(Menu) is { } menu && menu != old, 1f, "a new main menu");
        Game.Step();
    }

    /// <summary>Watches the held video to its end, closes it, and runs the first game frame after it.</summary>
    public void WatchToTheEnd()
    {
        Game.StepSeconds(AdNetwork.Settings.ClipSeconds + 0.2f);
        Game.Press(AdSteps.Close);
        Game.Step();
    }

    public void Dispose() => Game.Dispose();

    private void ReachMenu()
    {
        Game.StepUntil(() => Scenes.Current == GameContent.MenuScene, 6f, "the menu scene");
        Game.Step();
    }
}
