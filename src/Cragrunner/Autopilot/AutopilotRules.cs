namespace Cragrunner;

/// <summary>
/// The autopilot's rules, one physics step at a time, from what it sees to the buttons it holds. On the ground: the
/// gas held except on a steep descent taken fast or while the nose rears; a lean that keeps the chassis along the
/// ground, and lifts the nose at a lip so the flight starts level; the boost spent on climbs. In the air: a lean that brings the chassis round to the ground's slope at the
/// moment the arc comes down, a whole turn further when a flip was planned.
/// </summary>
public static class AutopilotRules
{
    /// <summary>A descent steeper than this (degrees) is taken off the gas once the vehicle runs fast.</summary>
    public const float SteepDescent = 12f;

    /// <summary>Speed (m/s) above which a steep descent is taken off the gas.</summary>
    public const float DescentSpeed = 9f;

    /// <summary>Speed (m/s) above which a steep descent is braked as well.</summary>
    public const float DescentBrakeSpeed = 20f;

    /// <summary>A climb steeper than this (degrees) is boosted while the boost is there.</summary>
    public const float ClimbSlope = 8f;

    /// <summary>A boost running goes on until the ground ahead climbs less than this.</summary>
    public const float ClimbEnds = 3f;

    /// <summary>On the ground, the chassis may stray this far (degrees) from the slope before the lean acts.</summary>
    public const float GroundLeanBeyond = 18f;

    /// <summary>The nose this far above the slope takes the gas off, so the drive does not tip the vehicle over backwards.</summary>
    public const float RearingAt = 40f;

    /// <summary>At a lip the nose is lifted up to this far (degrees) above the slope, so the flight starts nose-up, not tipping over.</summary>
    public const float TakeOffLift = 10f;

    /// <summary>In the air, the landing angle foreseen may miss the one wanted by this much (degrees) before the lean acts.</summary>
    public const float LandingWithin = 6f;

    /// <summary>A flight shorter than this (seconds) is never planned as a flip.</summary>
    public const float FlipAirTime = 1.0f;

    /// <summary>The share of what a full lean could turn that a planned flip may ask for, so a landing has time to settle.</summary>
    public const float FlipShare = 0.6f;

    public static AutopilotDecision Decide(in AutopilotView view) => view.OnGround ? OnGround(view) : InAir(view);

    /// <summary>
    /// The whole turns a flight's landing should carry: the wheels-down landing nearest the chassis's angle now, one
    /// turn further (a back flip) when the flight is long enough for a lean of <paramref name="leanTurnRate"/> (degrees
    /// per second squared) to turn the rest with time to spare. A front flip is never planned.
    /// </summary>
    public static int PlanLandingTurn(in AutopilotView view, float leanTurnRate)
    {
        int nearest = NearestTurn(view);
        if (view.AirTime < FlipAirTime)
        {
            return nearest;
        }

        float further = view.LandingSlope + (360f * (nearest + 1)) - Foreseen(view);
        return further <= Reach(view, leanTurnRate) * FlipShare ? nearest + 1 : nearest;
    }

    /// <summary>The whole turns of the wheels-down angle nearest the chassis's angle now.</summary>
    public static int NearestTurn(in AutopilotView view) => (int)MathF.Round((view.Angle - view.LandingSlope) / 360f);

    /// <summary>How much further a lean held from now to the landing would turn the chassis.</summary>
    public static float Reach(in AutopilotView view, float leanTurnRate) => 0.5f * leanTurnRate * view.AirTime * view.AirTime;

    /// <summary>The angle the chassis would come down at if nothing leaned it from now on.</summary>
    public static float Foreseen(in AutopilotView view) => view.Angle + (view.Spin * view.AirTime);

    /// <summary>An angle brought into −180 to 180 degrees.</summary>
    public static float Wrap(float degrees)
    {
        float d = degrees % 360f;
        return d > 180f ? d - 360f : d < -180f ? d + 360f : d;
    }

    private static AutopilotDecision OnGround(in AutopilotView view)
    {
        float above = Wrap(view.Angle - view.SlopeUnder);
        bool back = view.LipAhead
            ? above < TakeOffLift
            : above < -GroundLeanBeyond || (above < -GroundLeanBeyond / 3f && view.Spin < -45f);
        bool forward = !back && !view.LipAhead && (above > GroundLeanBeyond || (above > GroundLeanBeyond / 3f && view.Spin > 45f));
        float speed = view.Velocity.Length();
        bool steepDown = view.SlopeAhead < -SteepDescent && view.SlopeUnder < -SteepDescent / 2f;
        bool gas = !(steepDown && speed > DescentSpeed) && above < RearingAt;
        bool brake = steepDown && speed > DescentBrakeSpeed;
        bool climbing = view.SlopeAhead > (view.Boosting ? ClimbEnds : ClimbSlope);
        bool boost = gas && view.BoostReady && climbing && above < GroundLeanBeyond;
        return new AutopilotDecision(gas, brake, back, forward, boost);
    }

    private static AutopilotDecision InAir(in AutopilotView view)
    {
        float wanted = view.LandingSlope + (360f * view.LandingTurn);
        float miss = wanted - Foreseen(view);
        return new AutopilotDecision(true, false, miss > LandingWithin, miss < -LandingWithin, false);
    }
}
