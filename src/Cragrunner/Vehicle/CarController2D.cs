using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The trolley vehicle's controller: drive, brake and lean like <see cref="CarController"/>, with its own drive
/// strength, a trolley tyre the brake locks with the rear wheel, and a push while it starts slowly.
/// </summary>
public class CarController2D : Component
{
    public bool forMobile;

    public bool usingAccelerometer;

    public Body? body;

    public Body? frontWheel;

    public Body? rearWheel;

    public float groundedWeightFactor = 20f;

    public float inAirRotationSpeed = 10f;

    public WheelJoint? frontwheeljoint;

    public WheelJoint? rearwheeljoint;

    public float suspension = 10f;

    /// <summary>Drive strength of this vehicle; boosts and stats do not change it.</summary>
    public float speed = 40f;

    /// <summary>The trolley's rear tyre, locked and released with the rear wheel.</summary>
    public Body? Rtrolleytyre;
}
