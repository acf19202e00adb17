using AetherJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Cragrunner.Platform;

/// <summary>
/// A joint between the body on this object (or above it) and <see cref="ConnectedBody"/>. It is made in the world at
/// the first step both bodies are alive, and goes with either of them.
/// </summary>
public abstract class PhysicsJoint : Component
{
    public Body? ConnectedBody;

    /// <summary>Whether the two joined bodies' shapes touch each other; off by default, as joined parts usually overlap.</summary>
    public bool CollideConnected;

    /// <summary>N: a pull on the joint beyond this breaks it for good (a rope's links); never, by default.</summary>
    public float BreakForce = float.PositiveInfinity;

    private AetherJoint? handle;

    internal AetherJoint? Handle => handle;

    /// <summary>Whether the joint has been pulled past its <see cref="BreakForce"/> and no longer holds.</summary>
    public bool IsBroken => handle is { Enabled: false };

    internal Body? OwnBody => SceneObject.GetComponentInParent<Body>();

    internal abstract AetherJoint Make(Body own, Body connected);

    /// <summary>Makes the world's joint once both bodies are in the world; true when it exists.</summary>
    internal bool TryMake()
    {
        if (handle is not null)
        {
            return true;
        }

        Body? own = OwnBody;
        if (own?.Handle is null || ConnectedBody?.Handle is null || ConnectedBody.IsDestroyed)
        {
            return false;
        }

        handle = Make(own, ConnectedBody);
        handle.CollideConnected = CollideConnected;
        if (float.IsFinite(BreakForce))
        {
            handle.Breakpoint = BreakForce;
        }

        return true;
    }

    internal void Forget() => handle = null;

    protected internal override void Enabled() => PhysicsWorld.Ensure().AddJoint(this);

    protected internal override void Disabled() => PhysicsWorld.Current?.RemoveJoint(this);

    protected internal override void Destroyed() => PhysicsWorld.Current?.RemoveJoint(this);
}
