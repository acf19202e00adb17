using System.Numerics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using Vector2 = System.Numerics.Vector2;

namespace Cragrunner.Platform;

/// <summary>The bridge's work on each body around the world step: moves made by code before, poses written after.</summary>
internal sealed partial class PhysicsWorld
{
    private const float Moved = 1e-5f;

    private void BeforeStep(Body body, float seconds)
    {
        AetherBody? handle = body.Handle;
        if (handle is null || !handle.Enabled)
        {
            return;
        }

        body.ApplyExtraGravity(world.Gravity);
        Vector2 position = body.ObjectPosition;
        ref BodyPoses poses = ref body.Poses;
        float degrees = AngleOf(body.Transform.Rotation, ref poses);
        bool moved = Vector2.DistanceSquared(position, poses.WrittenPosition) > Moved * Moved
            || MathF.Abs(DeltaDegrees(degrees, poses.WrittenDegrees)) > Moved;
        if (!moved)
        {
            return;
        }

        if (body.Kind == BodyKind.Kinematic)
        {
            // Moved by code or a tween: get there by velocity over the step, so it pushes what is in the way.
            float turn = PhysicsUnits.ToRadians(DeltaDegrees(degrees, poses.WrittenDegrees));
            handle.LinearVelocity = PhysicsUnits.ToAether((position - PhysicsUnits.ToGame(handle.Position)) / seconds);
            handle.AngularVelocity = turn / seconds;
            kinematicMoves.Add(body);
        }
        else
        {
            handle.SetTransform(PhysicsUnits.ToAether(position), PhysicsUnits.ToRadians(degrees));
            poses.Settle(position, PhysicsUnits.ToRadians(degrees), degrees);

            // A resting body put somewhere new by code (a vehicle lifted into the air) must fall from there.
            if (body.Kind == BodyKind.Dynamic)
            {
                handle.Awake = true;
            }
        }
    }

    private void AfterStep(Body body)
    {
        AetherBody? handle = body.Handle;
        if (handle is null || !handle.Enabled)
        {
            return;
        }

        ref BodyPoses poses = ref body.Poses;
        Vector2 stepped = PhysicsUnits.ToGame(handle.Position);
        if (!handle.Awake && stepped == poses.Position && handle.Rotation == poses.Radians
            && poses.PreviousPosition == poses.Position && poses.PreviousRadians == poses.Radians)
        {
            // Asleep and written where it stands: writing it again would change nothing.
            return;
        }

        poses.PreviousPosition = poses.Position;
        poses.PreviousRadians = poses.Radians;
        poses.Position = stepped;
        poses.Radians = handle.Rotation;
        Transform t = body.Transform;
        if (body.Kind != BodyKind.Static)
        {
            Vector3 p = t.Position;
            t.Position = new Vector3(poses.Position, p.Z);
            Vector3 e = t.EulerAnglesWorld;
            float degrees = PhysicsUnits.ToDegrees(poses.Radians);
            t.EulerAnglesWorld = new Vector3(e.X, e.Y, degrees);
        }

        Quaternion written = t.Rotation;
        poses.WrittenDegrees = EulerAngles.FromQuaternion(written).Z;
        poses.WrittenRotation = written;

        poses.WrittenPosition = body.ObjectPosition;
    }

    private void EndKinematicMoves()
    {
        foreach (Body body in kinematicMoves)
        {
            if (body.Handle is { } handle)
            {
                handle.LinearVelocity = PhysicsUnits.ToAether(body.KinematicVelocity);
                handle.AngularVelocity = PhysicsUnits.ToRadians(body.KinematicAngularVelocity);
            }
        }

        kinematicMoves.Clear();
    }

    /// <summary>The object's angle about z, read again only when its rotation is not the one last written.</summary>
    private static float AngleOf(Quaternion rotation, ref BodyPoses poses) =>
        rotation == poses.WrittenRotation ? poses.WrittenDegrees : EulerAngles.FromQuaternion(rotation).Z;

    private static float DeltaDegrees(float to, float from)
    {
        float d = (to - from) % 360f;
        return d > 180f ? d - 360f : d < -180f ? d + 360f : d;
    }
}
