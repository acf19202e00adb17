using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// Draws a body, and everything it carries, between its last two steps by <see cref="Clock.PhysicsBlend"/>, so motion
/// is smooth at any frame rate. Objects without a body above them, and bodies moved by code since the step, are drawn
/// where their transforms stand.
/// </summary>
internal sealed class PhysicsPoses(PhysicsWorld world) : IPoseSource
{
    public Pose PoseOf(Transform transform)
    {
        Pose plain = Pose.Of(transform);
        Body? body = null;
        for (SceneObject? o = transform.SceneObject; o is not null; o = o.Parent)
        {
            if (world.TryBodyOf(o, out Body found))
            {
                body = found;
                break;
            }
        }

        if (body is null || !body.IsSimulated || body.Kind == BodyKind.Static)
        {
            return plain;
        }

        ref BodyPoses p = ref body.Poses;
        if (body.ObjectPosition != p.WrittenPosition)
        {
            return plain;
        }

        float blend = Clock.PhysicsBlend;
        Vector2 drawn = Vector2.Lerp(p.PreviousPosition, p.Position, blend);
        float turn = (p.PreviousRadians + ((p.Radians - p.PreviousRadians) * blend)) - p.Radians;
        float c = MathF.Cos(turn);
        float s = MathF.Sin(turn);
        return new Pose(drawn + Turn(plain.Origin - p.Position, c, s), Turn(plain.AxisX, c, s), Turn(plain.AxisY, c, s));
    }

    private static Vector2 Turn(Vector2 v, float c, float s) => new((c * v.X) - (s * v.Y), (s * v.X) + (c * v.Y));
}
