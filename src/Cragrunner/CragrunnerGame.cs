using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>Starts the game: the engine, the game's content, and the start-up scene.</summary>
public static class CragrunnerGame
{
    /// <summary>The names of the sandbox scenes that can be started instead of the game.</summary>
    public static IEnumerable<string> SandboxNames => GameContent.Sandboxes.Keys;

    /// <summary>What keeps a level from being started straight away, listing the levels there are; null when it can be.</summary>
    public static string? LevelProblem(LevelRequest level)
    {
        LevelCatalogue.Register();
        return LevelLaunch.Problem(level);
    }

    /// <summary>
    /// Boots the game at its start-up scene, or at a sandbox scene when one is named, with the settings supplied with
    /// the game (or those of another settings file). With a level, the start-up scene hands over to a loading screen
    /// for that level instead of the splash; with a menu screen's name, the menus open at "Menu/NAME". With
    /// <paramref name="autopilot"/>, every level and the driving sandbox are driven by the <see cref="Autopilot"/>.
    /// </summary>
    public static void Boot(RuntimeOptions options, string? sandbox = null, string? settingsFile = null, LevelRequest? level = null, string? menu = null, bool autopilot = false)
    {
        int first = GameContent.StartupScene;
        if (sandbox is not null && !GameContent.Sandboxes.TryGetValue(sandbox, out first))
        {
            throw new ArgumentException($"there is no sandbox '{sandbox}'; try one of: {string.Join(", ", SandboxNames)}", nameof(sandbox));
        }

        GameLoop.Boot(options);
        SaveFailureNotice.Watch();
        OpenPlayerFiles();
        SharedState.Reset();
        Autopilot.Wanted = autopilot;
        GameArt.Register();
        UseSettings(SettingsFile.Load(settingsFile ?? SettingsFile.DefaultPath));
        GameContent.Register();
        AdNetwork.Creative = AdPromotions.Build();
        if (level is { } wanted && LevelLaunch.Problem(wanted) is { } problem)
        {
            throw new ArgumentException(problem, nameof(level));
        }

        if (menu is not null)
        {
            MenuSceneBuilder.FirstScreen = "Menu/" + menu;
        }

        GameLoop.Start(first);
        if (level is { } chosen && sandbox is null)
        {
            LevelLaunch.Begin(chosen);
        }
    }

    /// <summary>The player's own files beside the preferences; each is forgotten when the game shuts down, as the preferences are.</summary>
    private static void OpenPlayerFiles()
    {
        BestTimes.Open(DataFolder.File(BestTimes.FileName));
        GameLoop.ShuttingDown += BestTimes.Close;
        ControlBindings.Open(DataFolder.File(ControlBindings.FileName));
        GameLoop.ShuttingDown += ControlBindings.Close;
    }

    /// <summary>The settings go to the ad network before any ad is asked for; no reward is wired until its owner is made.</summary>
    private static void UseSettings(GameSettings settings)
    {
        GameSettings.Current = settings;
        AdNetwork.UseSettings(settings.Ads.Network);
        RewardGrants.Reset();
    }
}
