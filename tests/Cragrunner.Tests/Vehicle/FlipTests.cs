/*
 * Tests how flips are counted from the vehicle's roll angle. A floating test vehicle is turned to
 * an angle, physics steps let the watch read it, and the next angle follows; the flips, score and
 * popup are read at the end. A flip is first armed by a roll inside a narrow band and then earned
 * by passing one of two limits, so the order of the angles matters.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests.Vehicle;

public sealed class FlipTests
{
    // Roll angles seen one physics step after another (the watch reads the roll in every step), and the flips they earn.
    public static TheoryData<float[], int, string?> Rolls => new()
    {
        { [0f, 90f, 215f, 330f], 1, "Back Flip 100+" },
        { [0f, 215f, 10f], 1, "Front Flip 150+" },
        { [215f, 330f, 10f], 1, "Back Flip 100+" },
        { [215f, 330f, 215f, 10f], 2, "Front Flip 150+" },
        { [210f, 330f, 10f], 0, null },
        { [220f, 330f, 10f], 0, null },
        { [215f, 320f], 0, null },
        { [215f, 30f], 0, null },
        { [200f, 230f, 330f, 10f], 0, null },
        { [330f, 10f], 0, null },
    };

    /// <summary>
    /// The limits themselves don't count: 210 and 220 don't arm, 320 and 30 don't earn. Going from
    /// 200 to 230 skips the band, so nothing is armed. Earning disarms: after 215 and 330 the 10
    /// adds nothing, unless another 215 comes between.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rolls))]
    public void ArmingBetween210And220ThenPassing320Or30EarnsOneFlipWith200Points(float[] rolls, int flips, string? message)
    {
        using var game = new GameHarness();
        TestVehicle vehicle = TestVehicle.Build(game, floating: true);
        game.Step();
        // A score above zero shows that a flip adds its 200 points: one gives 250, two give 450.
        Constants.Score = 50;

        foreach (float roll in rolls)
        {
            vehicle.Roll(roll);
            TestVehicle.PhysicsSteps();
        }

        Assert.Equal((flips, 50 + (200 * flips)), (Constants.Flips, Constants.Score));
        // The score label is written when a flip is earned, so without one it stays empty although
        // the score is 50.
        Assert.Equal(flips == 0 ? "" : (50 + (200 * flips)).ToString(), vehicle.ScoreText.Value);
        Assert.Equal(message ?? "", InfoPopup.instance!.messagesText!.Value);
        game.AssertNoFailures();
    }

    [Fact]
    public void ARollPastAFullTurnCountsFromZeroAgain()
    {
        using var game = new GameHarness();
        TestVehicle vehicle = TestVehicle.Build(game, floating: true);
        game.Step();

        // 575 is read as 215 and arms the flip; -20 is read as 340, past 320, and earns it.
        vehicle.Roll(360f + 215f);
        TestVehicle.PhysicsSteps();
        vehicle.Roll(-20f);
        TestVehicle.PhysicsSteps();

        Assert.Equal(1, Constants.Flips);
    }

    [Fact]
    public void NoFlipIsWatchedOnceTheVehicleIsNoLongerControllable()
    {
        using var game = new GameHarness();
        TestVehicle vehicle = TestVehicle.Build(game, floating: true);
        game.Step();

        vehicle.Roll(215f);
        TestVehicle.PhysicsSteps();
        // Switched off after arming, so the 330 that follows would have earned the flip had the
        // watch gone on.
        CarController.isControllable = false;
        vehicle.Roll(330f);
        TestVehicle.PhysicsSteps();

        Assert.Equal(0, Constants.Flips);
    }
}
