using System.Numerics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Cragrunner.Platform;

/// <summary>
/// A rigid body in the 2D world, standing where its object stands (x, y and the angle about z). Angles are degrees and
/// angular velocities degrees per second, counter-clockwise; everything else is SI. The shapes on its object and on
/// children without a body of their own make it up. The world's handle exists only while the body is alive in a scene.
/// </summary>
public sealed class Body : Component
{
    [Authored] private BodyKind kind;
    [Authored] private Vector2 velocity;
    [Authored] private float angularVelocity;
    [Authored] private float linearDrag;
    [Authored] private float angularDrag;
    [Authored] private float gravityScale = 1f;
    [Authored] private bool ignoreGravity;
    [Authored] private bool fixedRotation;
    [Authored] private bool isBullet;

    private AetherBody? handle;

    internal AetherBody? Handle => handle;

    internal BodyPoses Poses;

    /// <summary>Its shapes' sizes as the sweep decision reads them, measured again after its shapes change.</summary>
    internal BodyExtents Extents;

    public BodyKind Kind
    {
        get => kind;
        set
        {
            kind = value;
            handle?.BodyType = ToAether(value);
        }
    }

    /// <summary>Metres per second in the world.</summary>
    public Vector2 Velocity
    {
        get => handle is null ? velocity : PhysicsUnits.ToGame(handle.LinearVelocity);
        set
        {
            velocity = value;
            handle?.LinearVelocity = PhysicsUnits.ToAether(value);
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => handle is null ? angularVelocity : PhysicsUnits.ToDegrees(handle.AngularVelocity);
        set
        {
            angularVelocity = value;
            handle?.AngularVelocity = PhysicsUnits.ToRadians(value);
        }
    }

    public float LinearDrag
    {
        get => linearDrag;
        set
        {
            linearDrag = value;
            handle?.LinearDamping = value;
        }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = value;
            handle?.AngularDamping = value;
        }
    }

    /// <summary>How much of the world's gravity acts on the body (1: all of it).</summary>
    public float GravityScale
    {
        get => gravityScale;
        set => gravityScale = value;
    }

    public bool IgnoreGravity
    {
        get => ignoreGravity;
        set
        {
            ignoreGravity = value;
            handle?.IgnoreGravity = value;
        }
    }

    /// <summary>Locks the body's turn; clearing it restores its inertia (a locked wheel is a brake).</summary>
    public bool FixedRotation
    {
        get => fixedRotation;
        set
        {
            fixedRotation = value;
            handle?.FixedRotation = value;
        }
    }

    /// <summary>Continuous collision against other moving bodies, for fast small bodies.</summary>
    public bool IsBullet
    {
        get => isBullet;
        set
        {
            isBullet = value;
            handle?.IsBullet = value;
        }
    }

    /// <summary>Where the body stands in the world, in metres.</summary>
    public Vector2 Position => handle is null ? ObjectPosition : PhysicsUnits.ToGame(handle.Position);

    /// <summary>The body's angle in degrees, counter-clockwise.</summary>
    public float Angle => handle is null ? ObjectAngle : PhysicsUnits.ToDegrees(handle.Rotation);

    /// <summary>Kilograms, from the shapes' densities and areas; 0 until the body is in the world.</summary>
    public float Mass => handle?.Mass ?? 0f;

    public bool IsSimulated => handle is not null && handle.Enabled;

    /// <summary>The velocity code gave a kinematic body, which it goes back to after a move made by velocity.</summary>
    internal Vector2 KinematicVelocity => velocity;

    internal float KinematicAngularVelocity => angularVelocity;

    internal Vector2 ObjectPosition => new(Transform.Position.X, Transform.Position.Y);

    internal float ObjectAngle => Transform.EulerAnglesWorld.Z;

    public void AddForce(Vector2 force) => handle?.ApplyForce(PhysicsUnits.ToAether(force));

    public void AddForceAtPoint(Vector2 force, Vector2 worldPoint) =>
        handle?.ApplyForce(PhysicsUnits.ToAether(force), PhysicsUnits.ToAether(worldPoint));

    public void AddImpulse(Vector2 impulse) => handle?.ApplyLinearImpulse(PhysicsUnits.ToAether(impulse));

    public void AddImpulseAtPoint(Vector2 impulse, Vector2 worldPoint) =>
        handle?.ApplyLinearImpulse(PhysicsUnits.ToAether(impulse), PhysicsUnits.ToAether(worldPoint));

    /// <summary>A torque in N·m over the coming step, or an angular impulse in N·m·s at once.</summary>
    public void AddTorque(float torque, TorqueMode mode = TorqueMode.Continuous)
    {
        if (mode == TorqueMode.Impulse)
        {
            handle?.ApplyAngularImpulse(torque);
        }
        else
        {
            handle?.ApplyTorque(torque);
        }
    }

    internal void ApplyExtraGravity(nkast.Aether.Physics2D.Common.Vector2 gravity)
    {
        if (handle is not null && !ignoreGravity && gravityScale != 1f && kind == BodyKind.Dynamic)
        {
            handle.ApplyForce(gravity * (handle.Mass * (gravityScale - 1f)));
        }
    }

    protected internal override void Enabled()
    {
        PhysicsWorld world = PhysicsWorld.Ensure();
        if (handle is null)
        {
            handle = world.MakeBody(this);
            if (handle is null)
            {
                return;
            }

            handle.BodyType = ToAether(kind);
            handle.LinearVelocity = PhysicsUnits.ToAether(velocity);
            handle.AngularVelocity = PhysicsUnits.ToRadians(angularVelocity);
            handle.LinearDamping = linearDrag;
            handle.AngularDamping = angularDrag;
            handle.IgnoreGravity = ignoreGravity;
            handle.FixedRotation = fixedRotation;
            handle.IsBullet = isBullet;
            world.AttachShapesOf(this);
        }
        else
        {
            world.Reenable(this);
        }
    }

    protected internal override void Disabled()
    {
        if (handle is not null)
        {
            velocity = Velocity;
            angularVelocity = AngularVelocity;
            PhysicsWorld.Current?.Disable(this);
        }
    }

    protected internal override void Destroyed()
    {
        if (handle is not null)
        {
            PhysicsWorld.Current?.RemoveBody(this);
            handle = null;
        }
    }

    private static AetherBodyType ToAether(BodyKind k) => k switch
    {
        BodyKind.Kinematic => AetherBodyType.Kinematic,
        BodyKind.Static => AetherBodyType.Static,
        _ => AetherBodyType.Dynamic,
    };
}
