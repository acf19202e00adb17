using Cragrunner.Platform;
using Xunit.Abstractions;

namespace Cragrunner.Tests.Level;

/// <summary>
/// Every level with every vehicle of its mode, locked ones too, and every bonus level with its own vehicle, driven
/// by a plain policy of held gas and a lean only when the nose strays far from the ground's slope: each must reach
/// its goal before its clock runs out.
/// </summary>
public sealed class LevelClearDriveTests(ITestOutputHelper output)
{
    /// <summary>A bonus level has no clock; it is driven against the shortest limit a level of a mode has.</summary>
    private const float BonusBudget = 90f;

    public static TheoryData<int, int, int> LevelsAndVehicles()
    {
        var data = new TheoryData<int, int, int>();
        for (int mode = 0; mode < LevelCatalogue.Modes; mode++)
        {
            for (int level = 0; level < LevelCatalogue.Count(mode); level++)
            {
                for (int vehicle = 0; vehicle < VehicleCatalogue.CountFor(mode); vehicle++)
                {
                    data.Add(mode, level, vehicle);
                }
            }
        }

        return data;
    }

    public static TheoryData<int> BonusLevels()
    {
        var data = new TheoryData<int>();
        for (int n = 0; n < LevelCatalogue.BonusLevels; n++)
        {
            data.Add(n);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(LevelsAndVehicles))]
    public void TheLevelIsClearedInTimeWithTheVehicle(int mode, int level, int vehicle)
    {
        using GameHarness game = LevelGame.Open(LevelRequest.Level(mode, level), () => Constants.CurrentCharacter = vehicle);
        Assert.Equal(vehicle, Constants.CurrentCharacter);
        int limit = Constants.CurrentLevelTime;
        Assert.True(limit > 0, $"level {mode}:{level} has no time limit");
        Cleared(game, LevelCatalogue.Layout(mode, level)!, limit, $"level {mode}:{level}, vehicle {vehicle}");
    }

    [Theory]
    [MemberData(nameof(BonusLevels))]
    public void TheBonusLevelIsClearedWithItsOwnVehicle(int n)
    {
        using GameHarness game = LevelGame.Open(LevelRequest.BonusLevel(n));
        Cleared(game, LevelCatalogue.BonusLayout(n)!, BonusBudget, $"bonus level {n}");
    }

    private void Cleared(GameHarness game, LevelLayout layout, float limit, string what)
    {
        var drive = new PolicyDrive(game, layout);
        drive.Run(limit);
        string ending = Constants.isGameOver ? $"lost (reason {Constants.gameOverReason})" : drive.TimeToGoal is null ? "out of time" : "at the goal";
        output.WriteLine($"{what}: {ending} after {drive.TimeToGoal ?? Clock.SinceSceneLoad:0.0} s of {limit:0} s, {Constants.Coins} coins, furthest x {drive.Furthest:0.0} of {layout.Goal.X:0.0}, last at ({drive.LastSeen.X:0.0}, {drive.LastSeen.Y:0.0})");
        Assert.True(drive.TimeToGoal is not null, $"{what}: {ending} at x = {drive.LastSeen.X:0.0} (furthest {drive.Furthest:0.0}) of the goal's {layout.Goal.X:0.0}");
        Assert.True(drive.TimeToGoal < limit, $"{what}: the goal took {drive.TimeToGoal:0.0} s of {limit} s");
    }
}
