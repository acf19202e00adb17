using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// Where a scene object sits: a position, a rotation and a scale relative to its parent.
/// Rotations are quaternions; the Euler accessors use degrees and apply z first, then x, then y,
/// so the angle about z is the side-view angle that 2D physics reads.
/// </summary>
public class Transform
{
    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; internal set; }

    public Vector3 LocalPosition { get; set; }

    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;

    public Vector3 LocalScale { get; set; } = Vector3.One;

    public Transform? Parent => SceneObject.Parent?.Transform;

    /// <summary>Local rotation as Euler degrees (x, y, z), each in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerAngles.FromQuaternion(LocalRotation);
        set => LocalRotation = EulerAngles.ToQuaternion(value);
    }

    public Vector3 Position
    {
        get => Parent is { } p ? p.TransformPoint(LocalPosition) : LocalPosition;
        set => LocalPosition = Parent is { } p ? p.InverseTransformPoint(value) : value;
    }

    public Quaternion Rotation
    {
        get => Parent is { } p ? Quaternion.Normalize(p.Rotation * LocalRotation) : LocalRotation;
        set => LocalRotation = Parent is { } p ? Quaternion.Normalize(Quaternion.Inverse(p.Rotation) * value) : value;
    }

    /// <summary>World rotation as Euler degrees (x, y, z), each in [0, 360).</summary>
    public Vector3 EulerAnglesWorld
    {
        get => EulerAngles.FromQuaternion(Rotation);
        set => Rotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>The scale in the world, the product of the scales up the hierarchy (rotation ignored).</summary>
    public Vector3 LossyScale => Parent is { } p ? p.LossyScale * LocalScale : LocalScale;

    /// <summary>
    /// A point given in this transform's space, in world space. Each level scales, turns and moves the point in turn,
    /// so a parent's uneven or mirroring scale acts on its child as placed, turn and all.
    /// </summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        Vector3 inParent = LocalPosition + Vector3.Transform(local * LocalScale, LocalRotation);
        return Parent is { } p ? p.TransformPoint(inParent) : inParent;
    }

    /// <summary>A world point, in this transform's space: the steps of <see cref="TransformPoint"/> undone, top first.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Vector3 inParent = Parent is { } p ? p.InverseTransformPoint(world) : world;
        Vector3 unrotated = Vector3.Transform(inParent - LocalPosition, Quaternion.Inverse(LocalRotation));
        Vector3 scale = LocalScale;
        return new Vector3(SafeDivide(unrotated.X, scale.X), SafeDivide(unrotated.Y, scale.Y), SafeDivide(unrotated.Z, scale.Z));
    }

    /// <summary>A direction in this transform's space, turned into world space (not scaled).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 Right => TransformDirection(Vector3.UnitX);

    public Vector3 Up => TransformDirection(Vector3.UnitY);

    /// <summary>Copies the pose (and any subclass's layout) from another transform; used when cloning templates.</summary>
    internal virtual void CopyFrom(Transform other)
    {
        LocalPosition = other.LocalPosition;
        LocalRotation = other.LocalRotation;
        LocalScale = other.LocalScale;
    }

    /// <summary>Sets the local pose so that the world pose stays as it was under a new parent.</summary>
    internal void KeepWorldPose(Vector3 position, Quaternion rotation, Vector3 lossyScale)
    {
        Position = position;
        Rotation = rotation;
        Vector3 parentScale = Parent?.LossyScale ?? Vector3.One;
        LocalScale = new Vector3(
            SafeDivide(lossyScale.X, parentScale.X),
            SafeDivide(lossyScale.Y, parentScale.Y),
            SafeDivide(lossyScale.Z, parentScale.Z));
    }

    private static float SafeDivide(float a, float b) => b == 0f ? 0f : a / b;
}
