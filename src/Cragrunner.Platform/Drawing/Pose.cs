using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// Where an object is drawn: its own x and y axes and origin, in world units. A 3D turn projects onto the side view,
/// so a sprite turned about y has a shorter x axis; a mirrored object has its axes the other way round.
/// </summary>
public readonly record struct Pose(Vector2 Origin, Vector2 AxisX, Vector2 AxisY)
{
    public static readonly Pose Identity = new(Vector2.Zero, Vector2.UnitX, Vector2.UnitY);

    /// <summary>Negative when the pose mirrors what it draws, so triangles must be wound the other way to stay visible.</summary>
    public float Determinant => (AxisX.X * AxisY.Y) - (AxisX.Y * AxisY.X);

    /// <summary>A point in the object's own coordinates, in the world.</summary>
    public Vector2 Apply(Vector2 local) => Origin + (AxisX * local.X) + (AxisY * local.Y);

    /// <summary>The pose of a transform as it stands, following each parent's position, turn and scale.</summary>
    public static Pose Of(Transform transform)
    {
        Vector3 origin = transform.TransformPoint(Vector3.Zero);
        Vector3 x = transform.TransformPoint(Vector3.UnitX) - origin;
        Vector3 y = transform.TransformPoint(Vector3.UnitY) - origin;
        return new Pose(new Vector2(origin.X, origin.Y), new Vector2(x.X, x.Y), new Vector2(y.X, y.Y));
    }
}
