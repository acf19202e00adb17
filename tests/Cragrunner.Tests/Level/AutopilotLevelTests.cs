using Cragrunner.Platform;
using Xunit.Abstractions;

namespace Cragrunner.Tests.Level;

/// <summary>
/// The autopilot plays every shipped level with every vehicle of its mode, locked ones too, and every bonus level with
/// its own vehicle: each reaches its goal before the level's clock runs out (a bonus level within 90 s).
/// </summary>
public sealed class AutopilotLevelTests(ITestOutputHelper output)
{
    [Theory]
    [MemberData(nameof(LevelClearDriveTests.LevelsAndVehicles), MemberType = typeof(LevelClearDriveTests))]
    public void TheAutopilotClearsTheLevelInTimeWithEveryVehicle(int mode, int level, int vehicle)
    {
        var request = new AutopilotRunRequest(LevelRequest.Level(mode, level)) { Vehicle = vehicle };
        using GameHarness game = LevelGame.Open(request.Level, () => AutopilotRun.Prepare(request));
        Cleared(AutopilotRun.Drive(request.Level, vehicle), Constants.CurrentLevelTime);
    }

    [Theory]
    [MemberData(nameof(LevelClearDriveTests.BonusLevels), MemberType = typeof(LevelClearDriveTests))]
    public void TheAutopilotClearsTheBonusLevelWithItsOwnVehicle(int n)
    {
        var request = new AutopilotRunRequest(LevelRequest.BonusLevel(n));
        using GameHarness game = LevelGame.Open(request.Level, () => AutopilotRun.Prepare(request));
        Cleared(AutopilotRun.Drive(request.Level, 0), AutopilotRun.BonusSeconds);
    }

    private void Cleared(AutopilotResult run, float limit)
    {
        output.WriteLine($"{run.Level} vehicle {run.Vehicle}: {run.Outcome} after {run.Seconds:0.0} s of {limit:0} s, {run.Stars} stars, {run.Flips} flips, {run.Coins} coins, furthest x {run.Furthest:0.0} of {run.GoalX:0.0} (reason {Constants.gameOverReason})");
        Assert.True(run.Cleared, $"{run.Level} with vehicle {run.Vehicle}: {run.Outcome} at x = {run.Furthest:0.0} of the goal's {run.GoalX:0.0}");
        Assert.True(run.Seconds < limit, $"{run.Level}: the goal took {run.Seconds:0.0} s of {limit} s");
    }
}
