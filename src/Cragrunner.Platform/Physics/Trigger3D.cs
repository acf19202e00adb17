using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// A box in 3D, lined up with the world's axes: when two objects carrying one start to overlap, both hear
/// <c>Trigger3DBegan</c> with the other object, once per overlap.
/// </summary>
public sealed class Trigger3D : Component
{
    public Vector3 Size = Vector3.One;

    public Vector3 Center;

    internal int Id;

    internal Vector3 Min;

    internal Vector3 Max;

    internal void Measure()
    {
        Vector3 centre = Transform.TransformPoint(Center);
        Vector3 half = Vector3.Abs(Size * Transform.LossyScale) / 2f;
        Min = centre - half;
        Max = centre + half;
    }

    internal bool Overlaps(Trigger3D other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y
        && Min.Z <= other.Max.Z && other.Min.Z <= Max.Z;

    protected internal override void Enabled() => PhysicsWorld.Ensure().Triggers3D.Add(this);

    protected internal override void Disabled() => PhysicsWorld.Current?.Triggers3D.Remove(this);
}
