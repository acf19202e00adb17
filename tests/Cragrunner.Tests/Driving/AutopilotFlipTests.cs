/*
 * Lets the autopilot take each given vehicle off the Jump section and waits in two stages, first
 * for a paid flip, then for ground contact past the ramp's lip. Either wait also ends on game
 * over, which the final checks catch after 1.5 s more driving.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests;

/// <summary>The autopilot off the driving course's jump: it has the height for a flip, and lands it on the wheels.</summary>
public class AutopilotFlipTests
{
    [Theory]
    [MemberData(nameof(FlipLandingTests.Cars), MemberType = typeof(FlipLandingTests))]
    public void TheAutopilotLandsABackFlipOffTheJumpAndDrivesOn(string vehicle)
    {
        using var drive = new Drive();
        drive.Before(vehicle, "Jump");
        Autopilot pilot = Autopilot.Join(GroundSamples.Of([drive.Course.Surface]));
        float lip = drive.Course.RampLip.X;

        Assert.True(drive.StepUntil(() => Constants.Flips >= 1 || Constants.isGameOver, 15f), $"{vehicle} flipped nothing off the jump: roll {drive.Roll:0} at x {drive.Chassis.X:0.0}, {drive.Controls.RunState}");
        Assert.True(drive.StepUntil(() => pilot.LastView.OnGround && drive.Chassis.X > lip + 3f || Constants.isGameOver, 4f), $"{vehicle} never came down");
        drive.Game.StepSeconds(1.5f);

        Assert.Equal(("driving", false), (drive.Controls.RunState, Constants.isGameOver));
        Assert.True(Constants.Flips >= 1, $"{vehicle}: no flip paid");
        // Roll runs from 0 to 360, so it has to be wrapped first: 350 counts as 10 degrees off
        // level.
        Assert.True(MathF.Abs(AutopilotRules.Wrap(drive.Roll)) < 30f, $"{vehicle} is not on its wheels: roll {drive.Roll:0}");
    }
}
