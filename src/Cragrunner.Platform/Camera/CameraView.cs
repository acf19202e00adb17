using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// Where a camera looks from this frame: its transform as the pose source draws it, so a camera carried by a body is
/// drawn between the body's last two steps together with the body, and never judders against it.
/// </summary>
public readonly record struct CameraView(Vector3 Position, Quaternion Rotation)
{
    /// <summary>The view of a camera's transform: the drawn origin and the drawn turn about z, the depth kept.</summary>
    public static CameraView Of(Transform transform)
    {
        Pose plain = Pose.Of(transform);
        Pose drawn = DrawPoses.Of(transform);
        Vector3 position = transform.Position;
        Quaternion rotation = transform.Rotation;
        if (drawn == plain)
        {
            return new CameraView(position, rotation);
        }

        float cross = (plain.AxisX.X * drawn.AxisX.Y) - (plain.AxisX.Y * drawn.AxisX.X);
        float turn = MathF.Atan2(cross, Vector2.Dot(plain.AxisX, drawn.AxisX));
        return new CameraView(
            new Vector3(drawn.Origin, position.Z),
            Quaternion.Concatenate(rotation, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn)));
    }

    /// <summary>Where a world point shows on the screen at the given scale, in pixels (origin top-left, y down).</summary>
    public Vector2 ToScreen(Vector3 world, float pixelsPerUnit)
    {
        Vector3 inView = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        return new Vector2((Screen.Width * 0.5f) + (inView.X * pixelsPerUnit), (Screen.Height * 0.5f) - (inView.Y * pixelsPerUnit));
    }

    /// <summary>The world point under a screen pixel, on the view's own depth plane.</summary>
    public Vector3 ToWorld(Vector2 screen, float pixelsPerUnit)
    {
        var inView = new Vector3((screen.X - (Screen.Width * 0.5f)) / pixelsPerUnit, ((Screen.Height * 0.5f) - screen.Y) / pixelsPerUnit, 0f);
        return Position + Vector3.Transform(inView, Rotation);
    }
}
