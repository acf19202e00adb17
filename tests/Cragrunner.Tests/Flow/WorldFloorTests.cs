using Cragrunner.Platform;
using Cragrunner.Tests.Level;

namespace Cragrunner.Tests;

/// <summary>A vehicle driven off the end of the ground falls out of the level: the run is lost as in water, with the revive offer, instead of falling until the clock runs out.</summary>
public sealed class WorldFloorTests
{
    [Fact]
    public void DrivingOffTheEndOfTheGroundLosesTheRunOnceItHasFallenPastTheLevel()
    {
        using var copy = new ContentCopy();
        File.WriteAllText(copy.File("levels", "mode0", "00.json"), """
            {
              "name": "The Edge",
              "start": {"x": 0},
              "goal": {"x": 450},
              "terrain": [
                {"from": {"x": -30, "y": 0}, "segments": [{"kind": "flat", "length": 60}]},
                {"from": {"x": 400, "y": 0}, "segments": [{"kind": "flat", "length": 100}]}
              ],
              "objects": [{"kind": "coins", "x": 5, "count": 40, "spacing": 0.5}, {"kind": "star", "x": 420}]
            }
            """);
        using GameHarness game = LevelGame.Open(LevelRequest.Level(0, 0), () => PlayerPrefsManager.SetCanShowTutorial(false));
        game.Hold(LevelGame.Accel);

        game.StepUntil(() => Constants.isGameOver, 20f, "the run lost after the fall");

        Assert.Equal(1, Constants.gameOverReason);
        Assert.InRange(LevelGame.ChassisAt.Y, -WorldFloor.FallBelow - 10f, -WorldFloor.FallBelow);
        game.StepUntil(() => SceneObject.Find("ReviveMenu") is not null || SceneObject.Find("LevelFailMenu") is not null, 2f, "the revive offer or the fail menu");
    }
}
