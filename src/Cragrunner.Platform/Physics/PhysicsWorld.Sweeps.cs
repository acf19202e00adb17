using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Cragrunner.Platform;

/// <summary>
/// Whether the world sweeps bodies through the step (its continuous collision). A sweep stops a fast body passing
/// through a thin shape, but it searches every awake contact for a time of impact and allocates inside the world as it
/// does. A body whose middle moves less in a step than its own thinness cannot cross even a line, so the world sweeps
/// only in steps where some awake body moves further than <see cref="SafeShare"/> of that.
/// </summary>
internal sealed partial class PhysicsWorld
{
    /// <summary>The share of its thinness a body may move in one step without a sweep; the rest is margin.</summary>
    internal const float SafeShare = 0.75f;

    private bool sweepsNeeded;

    /// <summary>True when the last step was swept.</summary>
    internal bool SweptLastStep => sweepsNeeded;

    private void NoteMotion(Body body, float seconds)
    {
        if (sweepsNeeded || body.Kind == BodyKind.Static || body.Handle is not { Enabled: true, Awake: true } handle)
        {
            return;
        }

        // A sweep only ever stops a dynamic body: a kinematic one swinging fast through empty air (a pendulum over
        // the road) needs none until something that moves with the world is near enough to be in a contact with it.
        if (body.Kind == BodyKind.Kinematic && !NearDynamic(handle))
        {
            return;
        }

        ref BodyExtents extents = ref body.Extents;
        if (!extents.Known)
        {
            extents = BodyExtents.Of(handle);
        }

        float travel = (handle.LinearVelocity.Length() + (MathF.Abs(handle.AngularVelocity) * extents.Reach)) * seconds;
        sweepsNeeded = travel > SafeShare * extents.Thinness;
    }

    /// <summary>True when the world holds a contact (touching or only near) between this body and a dynamic one.</summary>
    private static bool NearDynamic(AetherBody handle)
    {
        for (ContactEdge? edge = handle.ContactList; edge is not null; edge = edge.Next)
        {
            if (edge.Other.BodyType == BodyType.Dynamic)
            {
                return true;
            }
        }

        return false;
    }
}
