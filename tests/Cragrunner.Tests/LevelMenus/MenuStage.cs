using Cragrunner.Platform;

namespace Cragrunner.Tests;

/// <summary>The level-menus sandbox booted headless: a frozen level with a vehicle, menus opened as a run would open them.</summary>
public sealed class MenuStage : IDisposable
{
    public const string Clear = "Menu/LevelClearMenu";
    public const string Fail = "Menu/LevelFailMenu";
    public const string Bonus = "Menu/BonusLevelMenu";
    public const string Pause = "Menu/PauseMenu";
    public const string Revive = "Menu/ReviveMenu";

    /// <summary>With <paramref name="dataFolder"/>, the game starts over what an earlier run stored there.</summary>
    public MenuStage(string? dataFolder = null)
    {
        Game = new GameHarness(dataFolder: dataFolder, sandbox: "levelmenus");
        Game.Step(2);
    }

    public GameHarness Game { get; }

    /// <summary>A run's outcome as the level leaves it: 7 coins, 2 flips, 1100 points, a 90 s limit.</summary>
    public static void SampleRun(float secondsLeft = 45f)
    {
        Constants.Coins = 7;
        Constants.Flips = 2;
        Constants.Score = 1100;
        Constants.CurrentLevelTime = 90;
        Constants.LevelPlayTime = secondsLeft;
    }

    /// <summary>Opens a menu from its template and lets its card slide into place.</summary>
    public SceneObject Open(string path)
    {
        SceneObject menu = Assets.Instantiate(path) ?? throw new Xunit.Sdk.XunitException($"no template '{path}'");
        Game.StepSeconds(0.6f);
        return menu;
    }

    public static bool LoadingShown => SceneObject.Find("Loading") is { IsDestroyed: false };

    /// <summary>Watches the held video to its end, closes it, and runs the first game frame after it.</summary>
    public void WatchToTheEnd()
    {
        Game.StepSeconds(AdNetwork.Settings.ClipSeconds + 0.2f);
        Game.Press(AdSteps.Close);
        Game.Step();
    }

    public void Dispose() => Game.Dispose();
}
