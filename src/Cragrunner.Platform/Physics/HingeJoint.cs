using System.Numerics;
using AetherJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using AetherHinge = nkast.Aether.Physics2D.Dynamics.Joints.RevoluteJoint;

namespace Cragrunner.Platform;

/// <summary>A pin: the connected body turns about <see cref="Anchor"/> (in this body's own axes), within limits if set.</summary>
public sealed class HingeJoint : PhysicsJoint
{
    public Vector2 Anchor;

    public bool UseLimits;

    /// <summary>Degrees, counter-clockwise, of the connected body's turn relative to this one.</summary>
    public float LowerAngle;

    public float UpperAngle;

    public bool UseMotor;

    /// <summary>Degrees per second.</summary>
    public float MotorSpeed;

    /// <summary>N·m.</summary>
    public float MaxMotorTorque;

    /// <summary>The connected body's turn relative to this one since they were joined, in degrees.</summary>
    public float JointAngle => Handle is AetherHinge h ? PhysicsUnits.ToDegrees(h.JointAngle) : 0f;

    internal override AetherJoint Make(Body own, Body connected)
    {
        var anchorA = PhysicsUnits.ToAether(Anchor);
        var joint = new AetherHinge(own.Handle!, connected.Handle!, anchorA, connected.Handle!.GetLocalPoint(own.Handle!.GetWorldPoint(anchorA)), useWorldCoordinates: false)
        {
            LimitEnabled = UseLimits,
            MotorEnabled = UseMotor,
            MotorSpeed = PhysicsUnits.ToRadians(MotorSpeed),
            MaxMotorTorque = MaxMotorTorque,
        };
        joint.SetLimits(PhysicsUnits.ToRadians(LowerAngle), PhysicsUnits.ToRadians(UpperAngle));
        own.Handle.World.Add(joint);
        return joint;
    }
}
