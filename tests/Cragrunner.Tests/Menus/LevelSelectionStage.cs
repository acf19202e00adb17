using Cragrunner.Platform;

namespace Cragrunner.Tests;

/// <summary>
/// The game booted headless into its menu scene (on a content folder of its own when a test needs a known number of
/// level files), with progress stored for one mode, and the level selection opened
/// there from its template as the mode selection opens it. The screens either side stand in until they exist.
/// </summary>
public sealed class LevelSelectionStage : IDisposable
{
    public const string Root = "LevelSelection";

    private readonly ContentCopy? content;

    /// <summary>
    /// With <paramref name="levels"/>, the game reads a copy of its content holding that many level files per mode;
    /// with <paramref name="dataFolder"/>, it starts over what an earlier run stored there.
    /// </summary>
    public LevelSelectionStage(int mode = 0, int? unlocked = null, int? current = null, int? levels = null, string? dataFolder = null)
    {
        content = levels is { } perMode ? new ContentCopy().HoldLevels(perMode) : null;
        Game = new GameHarness(dataFolder: dataFolder);
        Game.StepUntil(() => Scenes.Current == GameContent.MenuScene, 5f, "the menu scene");

        // The screen before this one in the flow has gone, as it does when it opens the next.
        if (SceneObject.Find("MainMenu") is { } mainMenu)
        {
            Component.Destroy(mainMenu);
            Game.Step();
        }
        StandIn(LevelSelectionTemplate.VehicleSelectionPath, "VahicleSelection");
        StandIn(LevelSelectionTemplate.ModeSelectionPath, "ModeSelection");
        Constants.CurrentMode = mode;
        PlayerPrefsManager.CurrentMode = mode;
        if (unlocked is { } u)
        {
            PlayerPrefsManager.SetUnlockLevels(u);
        }

        if (current is { } c)
        {
            PlayerPrefsManager.CurrentLevel = c;
        }
    }

    public GameHarness Game { get; }

    public LevelSelection Screen => Game.Find<LevelSelection>(Root);

    public static string ButtonPath(int n) => $"{Root}/Scroll/Content/Level{n}/{n}";

    /// <summary>Opens the screen and lets it set itself up and settle.</summary>
    public LevelSelection Open()
    {
        Assert.NotNull(Assets.Instantiate(LevelSelectionTemplate.Path));
        Game.Step(3);
        return Screen;
    }

    /// <summary>Scrolls a level to the middle of the row and presses its button as a player would.</summary>
    public void PressLevel(int n)
    {
        Screen.SnapTo(Game.Find($"{Root}/Scroll/Content/Level{n}").Rect!);
        Game.Step(2);
        Game.Press(ButtonPath(n));
    }

    /// <summary>Says the content holds a level it does not hold yet.</summary>
    public static void LevelArrives(int mode, int n) => Assets.Register(LevelCatalogue.PathOf(mode, n), () => new SceneObject("Arrived"));

    public T Part<T>(int n, string child)
        where T : class => Game.Find<T>($"{ButtonPath(n)}/{child}");

    public void Dispose()
    {
        Game.Dispose();
        content?.Dispose();
    }

    private static void StandIn(string path, string name)
    {
        if (!Assets.Exists(path))
        {
            Assets.Register(path, () => new SceneObject(name, ui: true));
        }
    }
}
