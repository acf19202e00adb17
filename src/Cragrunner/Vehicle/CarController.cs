using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Turns the player's input into the motion of a chassis on two wheels: drive, brake and lean, flips for points,
/// the upside-down timeout and the engine's pitch.
/// </summary>
public class CarController : Component
{
    /// <summary>True: input comes from the on-screen buttons' flags; false: from the keyboard axes and joystick.</summary>
    public bool forMobile;

    public bool usingAccelerometer;

    /// <summary>The chassis; it carries the engine sound.</summary>
    public Body? body;

    public Body? frontWheel;

    public Body? rearWheel;

    /// <summary>Lean torque factor once a wheel has touched the ground.</summary>
    public float groundedWeightFactor = 20f;

    /// <summary>Lean torque factor before any ground contact.</summary>
    public float inAirRotationSpeed = 10f;

    /// <summary>Exhaust shown while boosting.</summary>
    public ParticleEffect? boostParticle;

    public WheelJoint? frontwheeljoint;

    public WheelJoint? rearwheeljoint;

    /// <summary>Replaced before the first frame by the label tagged "ScoreText".</summary>
    public Text? scoreText;

    /// <summary>Suspension value: 10 is the authored spring; the "Suspension" stat raises it.</summary>
    public float suspension = 10f;

    /// <summary>The drive every vehicle uses: the normal drive from the "Speed" stat, or the boost's.</summary>
    public static float speed = 40f;
}
