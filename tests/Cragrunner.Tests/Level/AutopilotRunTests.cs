/*
 * Checks the autopilot in two ways: whole runs through AutopilotRun.Play, judged by the
 * AutopilotResult it returns, and an Autopilot joined to a level the test has opened and steps
 * itself. The first kind covers vehicle, upgrades, bonus levels and the time limit. The second
 * covers what the pilot holds, read from the static input flags in Constants.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests.Level;

/// <summary>The headless run a tool calls: it boots into the level with the vehicle and upgrades asked for and says how the run went.</summary>
public sealed class AutopilotRunTests
{
    /// <summary>
    /// The second case asks for upgrades, so the request has to reach the game's own settings and
    /// not just the result.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 2, 3)]
    public void ARunReachesTheGoalWithTheVehicleAndUpgradesAskedForAndSaysHowItWent(int vehicle, int speedUpgrades, int boostUpgrades)
    {
        var request = new AutopilotRunRequest(LevelRequest.Level(0, 0)) { Vehicle = vehicle, SpeedUpgrades = speedUpgrades, BoostUpgrades = boostUpgrades };

        AutopilotResult run = AutopilotRun.Play(request);

        VehicleDesign design = VehicleCatalogue.Design(0, vehicle);
        // Each upgrade adds one step to the vehicle's default boost, up to the design's limit. The
        // slider's boostTime is then expected to be one minus that value.
        float boost = MathF.Min(design.Boost.Default + (boostUpgrades * CharacterSelection.UpgradeStep), design.Boost.Limit);
        Assert.Equal((vehicle, Constants.CurrentCharacter), (run.Vehicle, vehicle));
        Assert.Equal(1f - boost, boostSliderController.boostTime, 1e-4f);
        Assert.Equal(AutopilotOutcome.Goal, run.Outcome);
        Assert.InRange(run.Seconds, 10f, 90f);
        Assert.InRange(run.Stars, 1, 3);
        Assert.True(run.Coins > 10 && run.Furthest > run.GoalX - 5f, $"{run}");
        // A lower bound: coins give 100 each and flips their own points, and anything else that
        // scores may add to it.
        Assert.True(run.Score >= (100 * run.Coins) + (FlipWatch.Points * run.Flips), $"{run}");
    }

    /// <summary>A driving key pressed while the autopilot drives hands the vehicle back: nothing it held stays held.</summary>
    [Fact]
    public void ADrivingKeyTakesTheWheelBack()
    {
        using GameHarness game = LevelGame.Open(LevelRequest.Level(0, 0), () => PlayerPrefsManager.SetCanShowTutorial(false));
        Autopilot pilot = Autopilot.Join();
        // Waits until the pilot really holds the gas and has moved, or the released flags below
        // would prove nothing.
        game.StepUntil(() => Constants.accelerate && LevelGame.ChassisAt.X > 5f, 5f, "the autopilot driving off");

        game.PressKey(Key.Left);
        game.StepSeconds(0.2f);

        Assert.False(pilot.IsEnabled);
        // The pressed key's own lean must be gone as well, since PressKey lets it go again and 0.2
        // s pass after it.
        Assert.Equal((false, false, false), (Constants.accelerate, Constants.left, Constants.right));
    }

    /// <summary>Driven with the gas alone, the vehicle gets the gas and nothing else, all the way along.</summary>
    [Fact]
    public void WithTheGasAloneOnlyTheGasIsEverHeld()
    {
        using GameHarness game = LevelGame.Open(LevelRequest.Level(0, 2), () => PlayerPrefsManager.SetCanShowTutorial(false));
        Autopilot pilot = Autopilot.Join();
        pilot.GasAlone = true;
        int otherHeld = 0;
        game.StepUntil(
            () =>
            {
                // The stop condition also does the counting, so the other controls are sampled
                // each time StepUntil evaluates it and a brief press is not missed by looking only
                // at the end.
                otherHeld += Constants.brake || Constants.left || Constants.right || Constants.playBoostParticle ? 1 : 0;
                return LevelGame.ChassisAt.X > 120f || Constants.isGameOver;
            },
            60f,
            "the vehicle 120 m along with the gas held");

        Assert.Equal(0, otherHeld);
        // A lost run may drop the gas, so it has to be held only if the vehicle got its 120 m.
        Assert.True(Constants.accelerate || Constants.isGameOver);
    }

    /// <summary>
    /// Vehicle 2 is asked for on purpose: the result must report 0, showing that a bonus level
    /// ignores the request.
    /// </summary>
    [Fact]
    public void ABonusLevelIsPlayedWithItsOwnVehicleAndEarnsNoStars()
    {
        AutopilotResult run = AutopilotRun.Play(new AutopilotRunRequest(LevelRequest.BonusLevel(1)) { Vehicle = 2 });

        Assert.Equal((AutopilotOutcome.Goal, 0, 0), (run.Outcome, run.Vehicle, run.Stars));
        Assert.True(run.Coins > 10, $"{run}");
    }

    [Fact]
    public void RunOutOfSecondsIsTimeUp()
    {
        AutopilotResult run = AutopilotRun.Play(new AutopilotRunRequest(LevelRequest.Level(2, 0)) { Seconds = 5f });

        Assert.Equal(AutopilotOutcome.TimeUp, run.Outcome);
        // Five seconds must be enough to drive off but leave the vehicle at least 100 short of the
        // goal, so the run ended on time and not on arrival.
        Assert.InRange(run.Furthest, 10f, run.GoalX - 100f);
    }
}
