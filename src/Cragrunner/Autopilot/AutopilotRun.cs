using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The autopilot playing a level headless, in this process, with frames of 1/60 s: boots the game into the level as
/// <c>--level</c> and <c>--bonus</c> do, drives it to the goal, a failure or the time allowed, and says how it went.
/// The game's state is process-wide, so one run at a time.
/// </summary>
public static class AutopilotRun
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>A bonus level has no clock: it is allowed the shortest limit a level of a mode has.</summary>
    public const float BonusSeconds = 90f;

    /// <summary>The loading screen may take this long before the level is given up on.</summary>
    private const float LongestLoading = 30f;

    /// <summary>Boots into the level, plays it with the autopilot and shuts the game down again.</summary>
    public static AutopilotResult Play(AutopilotRunRequest request)
    {
        string folder = Directory.CreateTempSubdirectory("cragrunner-autopilot-").FullName;
        try
        {
            CragrunnerGame.Boot(new RuntimeOptions { DataFolder = folder, Seed = request.Seed, LogToStandardError = false }, level: request.Level);
            Prepare(request);
            for (float waited = 0f; waited < LongestLoading && !LevelRunning(); waited += FrameSeconds)
            {
                GameLoop.RunFrame(FrameSeconds);
            }

            if (!LevelRunning())
            {
                throw new InvalidOperationException($"{request.Level} did not start within {LongestLoading} s");
            }

            GameLoop.RunFrame(FrameSeconds);
            return Drive(request.Level, request.Vehicle, request.Seconds, request.GasAlone);
        }
        finally
        {
            GameLoop.Shutdown();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// What a player would have set in the menus before the level loads: the vehicle, its upgraded stats as the
    /// vehicle selection stores them (the default and a tenth per upgrade, up to its limit), and no tutorial overlay.
    /// </summary>
    public static void Prepare(AutopilotRunRequest request)
    {
        PlayerPrefsManager.SetCanShowTutorial(false);
        if (request.Level.Bonus)
        {
            return;
        }

        Constants.CurrentCharacter = request.Vehicle;
        VehicleDesign design = VehicleCatalogue.Design(request.Level.Mode, request.Vehicle);
        (VehicleStat Stat, int Upgrades)[] stats = [(design.Speed, request.SpeedUpgrades), (design.Suspension, request.SuspensionUpgrades), (design.Boost, request.BoostUpgrades)];
        for (int i = 0; i < stats.Length; i++)
        {
            (VehicleStat stat, int upgrades) = stats[i];
            float value = MathF.Min(stat.Default + (upgrades * CharacterSelection.UpgradeStep), MathF.Max(stat.Limit, stat.Default));
            PlayerPrefsManager.SetCurrentCharacterStatsBarValue(VehicleFile.StatNames[i], value);
        }
    }

    /// <summary>Puts an autopilot on the level running now and plays frames until the goal, a failure or the time allowed.</summary>
    public static AutopilotResult Drive(LevelRequest level, int vehicle, float? seconds = null, bool gasAlone = false)
    {
        float allowed = seconds ?? (Constants.CurrentLevelTime > 0 && !level.Bonus ? Constants.CurrentLevelTime : BonusSeconds);
        float goal = GameManager.Instance?.Layout?.Goal.X ?? float.NaN;
        Autopilot.Join().GasAlone = gasAlone;
        float from = Clock.SinceSceneLoad;
        float furthest = float.MinValue;
        while (!Constants.isParkingComplete && !Lost() && Clock.SinceSceneLoad - from < allowed)
        {
            GameLoop.RunFrame(FrameSeconds);
            if (MyPlayerControl.Instance is { IsDestroyed: false } car)
            {
                furthest = MathF.Max(furthest, car.Transform.Position.X);
            }
        }

        float played = Clock.SinceSceneLoad - from;
        bool timed = Constants.CurrentLevelTime > 0 && !level.Bonus;
        AutopilotOutcome outcome = Constants.isParkingComplete ? AutopilotOutcome.Goal
            : Lost() && !(timed && Constants.LevelPlayTime < 0.5f) ? AutopilotOutcome.Failed
            : AutopilotOutcome.TimeUp;
        int stars = outcome == AutopilotOutcome.Goal && timed ? LevelResult.StarsFor(Constants.LevelPlayTime, Constants.CurrentLevelTime) : 0;
        return new AutopilotResult(level, level.Bonus ? 0 : vehicle, outcome, played, stars, Constants.Coins, Constants.Flips, Constants.Score, furthest, goal);
    }

    private static bool LevelRunning() =>
        Scenes.Current == GameContent.LevelScene && MyPlayerControl.Instance is { IsDestroyed: false } && !Loading.IsUp;

    /// <summary>The run is over without the goal: marked lost, or a fail or revive menu has stopped the world.</summary>
    private static bool Lost() => Constants.isGameOver || SubMenuHandler.Open is not null || ReviveMenu.Open is not null || Clock.Scale == 0f;
}
