/*
 * Checks the timer that loses a vehicle lying on its roof: which rolls and speeds count, how the
 * time adds up, and that the check must be armed. LyingAt builds the floating vehicle, arms the
 * check through Constants.fail and sets the pose; the tests then step play time around the
 * four-second mark.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner.Tests.Vehicle;

public sealed class UpsideDownTests
{
    private static TestVehicle LyingAt(GameHarness game, float roll, float speed)
    {
        TestVehicle vehicle = TestVehicle.Build(game, floating: true);
        game.Step();
        Constants.fail = true;
        vehicle.Roll(roll);
        vehicle.Chassis.Velocity = new Vector2(0f, speed);
        return vehicle;
    }

    /// <summary>
    /// The roll window leaves out its ends, so 160 and 217 do not count while 161 and 216.9 do; a
    /// speed of exactly 3 is still slow enough.
    /// </summary>
    [Theory]
    [InlineData(180f, 3f, true)]
    [InlineData(180f, 3.01f, false)]
    [InlineData(161f, 0f, true)]
    [InlineData(216.9f, 0f, true)]
    [InlineData(160f, 0f, false)]
    [InlineData(217f, 0f, false)]
    public void LyingUpsideDownAndStillForFourSecondsLosesTheVehicleOnce(float roll, float speed, bool fails)
    {
        using var game = new GameHarness();
        LyingAt(game, roll, speed);

        game.StepSeconds(3.95f);
        Assert.False(Constants.isGameOver);

        game.StepSeconds(0.1f);
        Assert.Equal(fails, Constants.isGameOver);
        Assert.Equal(fails ? 1 : 0, Constants.gameOverReason);
        Assert.Equal(!fails, Constants.fail);

        // The fail menu freezes play; with play resumed the vehicle can lie there for good without a second failure.
        game.StepSeconds(0.5f);
        Clock.Scale = 1f;
        game.StepSeconds(6f);
        Assert.Equal(fails ? 1 : 0, TestVehicle.FailMenus);
        game.AssertNoFailures();
    }

    [Fact]
    public void TheTimeUpsideDownStandsStillWhileTimeIsFrozenAndStartsAgainWhenTheVehicleIsRighted()
    {
        using var game = new GameHarness();
        TestVehicle vehicle = LyingAt(game, 180f, 0f);

        game.StepSeconds(2f);
        Clock.Scale = 0f;
        game.StepSeconds(10f);
        Clock.Scale = 1f;
        // Only play time counts: 2 + 1.9 = 3.9 seconds, with the frozen ten left out.
        game.StepSeconds(1.9f);
        Assert.False(Constants.isGameOver);

        // One upright step is enough to restart the count; without the restart the next 3.9
        // seconds would bring it to 7.8 and fail.
        vehicle.Roll(0f);
        TestVehicle.PhysicsSteps();
        vehicle.Roll(180f);
        game.StepSeconds(3.9f);
        Assert.False(Constants.isGameOver);

        game.StepSeconds(0.15f);
        Assert.True(Constants.isGameOver);
    }

    [Fact]
    public void NothingFailsWhileTheLevelHasNotArmedTheCheck()
    {
        using var game = new GameHarness();
        LyingAt(game, 180f, 0f);
        // LyingAt arms the check, so it has to be disarmed after that call.
        Constants.fail = false;

        game.StepSeconds(6f);

        Assert.False(Constants.isGameOver);
    }
}
