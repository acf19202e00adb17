using System.Numerics;

namespace Cragrunner;

/// <summary>
/// What the autopilot sees at one physics step: the chassis's pose and motion, the ground under and ahead of it from
/// the level's ground, where a flight would come down, and whether the boost button can be pressed.
/// </summary>
public readonly record struct AutopilotView
{
    /// <summary>A wheel touches the ground (or stands on something on it).</summary>
    public bool OnGround { get; init; }

    /// <summary>The chassis's angle in degrees, counter-clockwise, counted on past whole turns (two back flips read 720).</summary>
    public float Angle { get; init; }

    /// <summary>The chassis's spin in degrees per second, counter-clockwise.</summary>
    public float Spin { get; init; }

    public Vector2 Velocity { get; init; }

    /// <summary>The ground's slope under the chassis in degrees: positive climbing to the right.</summary>
    public float SlopeUnder { get; init; }

    /// <summary>The ground's mean slope over the next few metres ahead.</summary>
    public float SlopeAhead { get; init; }

    /// <summary>The ground falls away just ahead of the front wheel, much steeper than under the vehicle: a jump's lip or a drop.</summary>
    public bool LipAhead { get; init; }

    /// <summary>Seconds until the flight comes down on the ground, from its ballistic arc; 0 on the ground.</summary>
    public float AirTime { get; init; }

    /// <summary>The ground's slope where the flight comes down.</summary>
    public float LandingSlope { get; init; }

    /// <summary>The whole turns the landing is planned to carry: the chassis should come down at the landing slope plus this many times 360°.</summary>
    public int LandingTurn { get; init; }

    /// <summary>The boost button is up and its meter holds some boost.</summary>
    public bool BoostReady { get; init; }

    /// <summary>The autopilot holds the boost now.</summary>
    public bool Boosting { get; init; }
}
