/*
 * Checks the objects sandbox: how its layout is cut into stops, and how keys place a new vehicle
 * before one of them. The first test reads the level data alone, while the others boot the
 * sandbox, let it run for a second and press keys. ObjectsCourseControls holds the current stop,
 * and positions are checked through the chassis. The last tests cover pausing, restarting and the
 * tutorial flag, which the sandbox must leave untouched.
 */
using Cragrunner.Platform;
using Cragrunner.Tests.Level;

namespace Cragrunner.Tests.LevelObjects;

/// <summary>The objects course's stops and the keys that put a fresh vehicle before each of them.</summary>
public sealed class ObjectsCourseTests
{
    [Fact]
    public void TheCourseSplitsIntoOneStopPerObjectJoiningWhatStandsTogether()
    {
        LevelReading reading = LevelReader.Read(ContentFolder.File(Path.Combine("levels", "sandbox", "objects.json")), 0, bonus: false);

        IReadOnlyList<ObjectsCourseSection> stops = ObjectsCourseSections.From(reading.Layout!);

        // Sixteen names give indexes 0 to 15, the numbering the key tests rely on. The foot switch
        // and its Ymove stand together and share one stop, so adding an object to the course
        // shifts the later numbers.
        Assert.Equal(
            ["start", "collectibles", "hammer", "fixedRotator", "Xmove", "baloonUpDownMover", "PingPongRotation", "RingMove", "pendulum",
             "arch", "footSwitch + Ymove", "chain", "droppingPiece", "rope", "MyRotation", "cargo"],
            stops.Select(s => s.Name));
        Assert.Equal(10f, stops[1].X);
        // Vehicles are put Lead units before a stop, so neighbouring stops need at least that
        // distance between them.
        Assert.True(stops.Zip(stops.Skip(1)).All(p => p.Second.X - p.First.X >= ObjectsCourseControls.Lead), "a vehicle put before a stop would stand in the one behind");
    }

    /// <summary>
    /// Digits jump straight to a stop, with 0 meaning 10. N steps forward and B back, wrapping at
    /// the start: from 0, B gives 15, while 2, B, B gives 1 and then 0. Home returns to 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Digit3 }, 3)]
    [InlineData(new[] { Key.Digit0 }, 10)]
    [InlineData(new[] { Key.Digit0, Key.N, Key.N }, 12)]
    [InlineData(new[] { Key.B }, 15)]
    [InlineData(new[] { Key.Digit2, Key.B, Key.B }, 0)]
    [InlineData(new[] { Key.Digit9, Key.Home }, 0)]
    public void KeysPutAFreshVehicleBeforeTheStop(Key[] keys, int stop)
    {
        using var game = new GameHarness(sandbox: "objects");
        game.StepSeconds(1f);
        var controls = SceneObject.Find("ObjectsSandbox")!.GetComponent<ObjectsCourseControls>()!;
        // A score left over from the previous drive, which the fresh vehicle has to clear.
        Constants.Score = 99;

        foreach (Key key in keys)
        {
            game.PressKey(key);
        }

        game.StepSeconds(0.5f);
        // Stop 0 uses the course's own start point; any other stop is approached from Lead units
        // before it.
        float expected = stop == 0 ? controls.Start.X : controls.Stops[stop].X - ObjectsCourseControls.Lead;
        Assert.Equal(stop, controls.StopIndex);
        Assert.InRange(LevelGame.ChassisAt.X, expected - 1.5f, expected + 1.5f);
        // Each jump must remove the previous vehicle, even after several keys in a row.
        Assert.Single(SceneObject.FindAll<MyPlayerControl>());
        Assert.Equal(0, Constants.Score);
        Assert.StartsWith($"stop {stop}/15", controls.StopLabel!.Value);
        game.AssertNoFailures();
    }

    [Fact]
    public void TheKeysWaitWhileTheGameIsPaused()
    {
        using var game = new GameHarness(sandbox: "objects");
        game.StepSeconds(1f);
        float before = LevelGame.ChassisAt.X;
        // The pause has to come first, so that Digit5 arrives while the game is stopped.
        game.PressKey(Key.P);
        game.PressKey(Key.Digit5);

        Assert.Equal(0, SceneObject.Find("ObjectsSandbox")!.GetComponent<ObjectsCourseControls>()!.StopIndex);
        Assert.InRange(LevelGame.ChassisAt.X, before - 0.5f, before + 0.5f);
    }

    [Fact]
    public void RestartingComesBackToTheCourse()
    {
        using var game = new GameHarness(sandbox: "objects");
        game.StepSeconds(1f);
        int course = Scenes.Current;
        // Kept so the wait can tell the reloaded course from the one still standing; a search by
        // name alone would succeed at once.
        SceneObject first = game.Find("ObjectsSandbox");
        game.PressKey(Key.Digit4);
        game.PressKey(Key.R);

        game.StepUntil(() => first.IsDestroyed && SceneObject.Find("ObjectsSandbox") is not null && Scenes.Current == course, 10f, "the course again");
        game.Step(2);
        // Restarting drops the choice of stop 4 and begins at the start, near x = 0.
        Assert.InRange(LevelGame.ChassisAt.X, -1.5f, 1.5f);
        Assert.NotEqual(GameContent.LevelScene, Scenes.Current);
    }

    [Fact]
    public void TheCourseShowsNoTutorialAndLeavesThePlayersOneUnspent()
    {
        using var game = new GameHarness(sandbox: "objects");
        game.StepSeconds(1f);

        Assert.Null(SceneObject.Find("Tutorial"));
        // The player's first real level must still be able to show the tutorial, so nothing may be
        // stored under its key either.
        Assert.True(PlayerPrefsManager.GetCanShowTutorialStatus());
        Assert.DoesNotContain("Tutorial", game.StoredInts().Keys);
    }
}
