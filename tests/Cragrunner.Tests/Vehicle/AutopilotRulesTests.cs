/*
 * Tests the autopilot's rules as plain functions, with no game or physics running.
 * AutopilotRules.Decide turns a view of the vehicle into the controls to hold, and PlanLandingTurn
 * picks the whole turn a flight should land on, which Decide then reads back as LandingTurn. The
 * helpers at the end build typical views, and rows change single fields with "with", so each row
 * shows the one thing that makes the difference. Angles are in degrees, negative with the nose
 * down, and keep counting past 360.
 */
using System.Numerics;

namespace Cragrunner.Tests.Vehicle;

/// <summary>What the autopilot holds for the states that matter, from the ground, the air and the boost meter.</summary>
public sealed class AutopilotRulesTests
{
    /// <summary>
    /// Fields not set here keep their defaults: level, no slope, no lip ahead and no boost.
    /// </summary>
    private static readonly AutopilotView Flat = new() { OnGround = true, Velocity = new Vector2(10f, 0f) };

    /// <summary>
    /// The decision most rows start from; an expectation names just the controls that differ from
    /// it.
    /// </summary>
    private static readonly AutopilotDecision Gas = new(Accelerate: true, Brake: false, LeanBack: false, LeanForward: false, Boost: false);

    /// <summary>
    /// The descents bracket the speed limits: at 5 the gas stays on, at 12 it is off, at 24 the
    /// brake joins in. In the air the spin counts too: at -30 degrees a spin of 40 is already
    /// turning the nose up, so no lean is wanted. With one turn planned the target is 360, and from
    /// 300 a spin of 300 gets there in 0.2 s, so the lean goes against it.
    /// </summary>
    public static TheoryData<string, AutopilotView, AutopilotDecision> States() => new()
    {
        { "flat ground: the gas alone", Flat, Gas },
        { "steep descent taken fast: no gas", Downhill(12f), Gas with { Accelerate = false } },
        { "steep descent taken slowly: the gas", Downhill(5f), Gas },
        { "steep descent far too fast: no gas and the brake", Downhill(24f), Gas with { Accelerate = false, Brake = true } },
        { "descent ahead from the top of a climb: the gas", Downhill(12f) with { Angle = 10f, SlopeUnder = 10f }, Gas },
        { "rearing on flat ground: no gas, lean forward", Flat with { Angle = 45f }, Gas with { Accelerate = false, LeanForward = true } },
        { "nose dug in on flat ground: lean back", Flat with { Angle = -25f }, Gas with { LeanBack = true } },
        { "a jump's lip ahead: lift the nose", Flat with { LipAhead = true }, Gas with { LeanBack = true } },
        { "climb with the boost there: boost", Climb(ready: true), Gas with { Boost = true } },
        { "climb with no boost left: the gas alone", Climb(ready: false), Gas },
        { "flat ground with the boost there: keep it", Flat with { BoostReady = true }, Gas },
        { "nose-down in the air: lean back", InAir(angle: -40f, spin: 0f), Gas with { LeanBack = true } },
        { "nose-up in the air: lean forward", InAir(angle: 40f, spin: 0f), Gas with { LeanForward = true } },
        { "spin already bringing the wheels round: no lean", InAir(angle: -30f, spin: 40f), Gas },
        { "a flip planned: lean back from level", InAir(angle: 0f, spin: 0f) with { LandingTurn = 1, AirTime = 1.5f }, Gas with { LeanBack = true } },
        { "a flip coming round too fast: lean forward", InAir(angle: 300f, spin: 300f) with { LandingTurn = 1 }, Gas with { LeanForward = true } },
        { "boost let go in the air", InAir(angle: 0f, spin: 0f) with { BoostReady = true, Boosting = true }, Gas },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void TheAutopilotHoldsWhatTheStateCallsFor(string state, AutopilotView view, AutopilotDecision wanted)
    {
        // Compares the five controls together, so an extra control held fails the row as surely as
        // a missing one.
        Assert.True(wanted == AutopilotRules.Decide(view), $"{state}: wanted {wanted}, held {AutopilotRules.Decide(view)}");
    }

    /// <summary>Flights by their length and spin, and the lean's turn rate: a flip is planned only when it can come round.</summary>
    [Theory]
    [InlineData(0.6f, 0f, 600f, 0)]
    [InlineData(1.8f, 0f, 600f, 1)]
    [InlineData(1.8f, 0f, 150f, 0)]
    [InlineData(1.4f, -250f, 600f, 0)]
    [InlineData(1.2f, 150f, 600f, 1)]
    public void AFlipIsPlannedOnlyWhenTheFlightLeavesRoomForIt(float airTime, float spin, float turnRate, int turns)
    {
        // At a turn rate of 600, 1.8 s in the air is ample for 360 degrees, while at 150 it covers
        // just 270 and no flip is planned. At 0.6 s even 600 makes exactly 360, with nothing to
        // spare. Spin shifts the limit: 150 forwards allows a flip in 1.2 s, 250 backwards rules
        // it out in 1.4 s.
        AutopilotView flight = InAir(angle: 0f, spin: spin) with { AirTime = airTime };

        Assert.Equal(turns, AutopilotRules.PlanLandingTurn(flight, turnRate));
    }

    /// <summary>A second flight after a first flip: the chassis's angle counts on past 360, and the plan with it.</summary>
    [Fact]
    public void AnAngleAlreadyPastAWholeTurnPlansFromThatTurn()
    {
        AutopilotView level = InAir(angle: 365f, spin: 0f);

        // From 365 the nearest level is turn 1, at 360. The short 0.75 s flight settles for that,
        // and 1.8 s leaves room for turn 2, at 720.
        Assert.Equal((1, 2), (AutopilotRules.PlanLandingTurn(level, 600f), AutopilotRules.PlanLandingTurn(level with { AirTime = 1.8f }, 600f)));
        // With turn 1 as the target the vehicle is 5 degrees off, too little to lean for; measured
        // from 0 it would seem a whole turn out.
        Assert.Equal(Gas, AutopilotRules.Decide(level with { LandingTurn = 1 }));
    }

    /// <summary>
    /// The fall of 0.36 per unit forward is close to the tangent of 20 degrees, so the velocity
    /// runs along the slope: a speed of 12 gives (12, -4.32).
    /// </summary>
    private static AutopilotView Downhill(float speed) =>
        Flat with { Angle = -20f, SlopeUnder = -20f, SlopeAhead = -20f, Velocity = new Vector2(speed, -speed * 0.36f) };

    /// <summary>
    /// A rise of 1.5 over 6 matches the 14 degree slope, and the ground gets slightly steeper
    /// ahead.
    /// </summary>
    private static AutopilotView Climb(bool ready) =>
        Flat with { Angle = 14f, SlopeUnder = 14f, SlopeAhead = 15f, Velocity = new Vector2(6f, 1.5f), BoostReady = ready };

    /// <summary>
    /// OnGround is left false, which is what makes this a flight. The 0.75 s of air time is too
    /// short for a flip, so rows that want one set their own.
    /// </summary>
    private static AutopilotView InAir(float angle, float spin) =>
        new() { Angle = angle, Spin = spin, Velocity = new Vector2(10f, -2f), AirTime = 0.75f };
}
