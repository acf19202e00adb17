using System.Numerics;
using AetherJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using AetherWheel = nkast.Aether.Physics2D.Dynamics.Joints.WheelJoint;

namespace Cragrunner.Platform;

/// <summary>
/// A wheel on a spring: the connected body (the wheel) turns freely about its centre and slides along the suspension
/// axis, held by a spring of <see cref="Frequency"/> Hz and <see cref="Damping"/>; an optional motor turns it.
/// </summary>
public sealed class WheelJoint : PhysicsJoint
{
    /// <summary>The suspension axis in the body's own axes, in degrees (90: straight up).</summary>
    public float AxisAngle = 90f;

    public float Frequency = 4f;

    public float Damping = 0.7f;

    public bool UseMotor;

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float MotorSpeed;

    /// <summary>N·m.</summary>
    public float MaxMotorTorque;

    private AetherWheel? Wheel => Handle as AetherWheel;

    /// <summary>How far the wheel has moved along the axis from where it was joined, in metres.</summary>
    public float Travel => Wheel?.JointTranslation ?? 0f;

    /// <summary>Switches the motor and sets its speed (degrees per second) at once.</summary>
    public void SetMotor(bool on, float speed)
    {
        UseMotor = on;
        MotorSpeed = speed;
        if (Wheel is { } w)
        {
            w.MotorEnabled = on;
            w.MotorSpeed = PhysicsUnits.ToRadians(speed);
        }
    }

    internal override AetherJoint Make(Body own, Body connected)
    {
        float radians = PhysicsUnits.ToRadians(AxisAngle);
        var axis = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var joint = new AetherWheel(own.Handle!, connected.Handle!, connected.Handle!.Position, PhysicsUnits.ToAether(axis), useWorldCoordinates: false)
        {
            Frequency = Frequency,
            DampingRatio = Damping,
            MotorEnabled = UseMotor,
            MotorSpeed = PhysicsUnits.ToRadians(MotorSpeed),
            MaxMotorTorque = MaxMotorTorque,
        };
        joint.LocalAnchorA = own.Handle!.GetLocalPoint(connected.Handle.Position);
        joint.LocalAnchorB = nkast.Aether.Physics2D.Common.Vector2.Zero;
        own.Handle.World.Add(joint);
        return joint;
    }
}
