using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// A strut drawn from its mount on the chassis to a wheel's axle, stretching and turning as the spring works, so
/// the suspension's travel shows. It sits on a child of the chassis beside a box <see cref="ShapeRenderer"/>.
/// </summary>
public sealed class SuspensionStrut : Component
{
    /// <summary>The wheel whose axle the strut reaches down to.</summary>
    public SceneObject? wheel;

    /// <summary>Where the strut is mounted, in the chassis's own axes.</summary>
    public Vector2 mount;

    /// <summary>The strut's thickness in metres.</summary>
    public float width = 0.12f;

    private ShapeRenderer? strut;

    protected override void BeforeFirstFrame() => strut = GetComponent<ShapeRenderer>();

    protected override void EveryFrame()
    {
        if (strut is null || wheel is null || wheel.IsDestroyed || SceneObject.Parent is not { } chassis)
        {
            return;
        }

        Vector3 axle3 = chassis.Transform.InverseTransformPoint(wheel.Transform.Position);
        Vector2 down = new Vector2(axle3.X, axle3.Y) - mount;
        float length = down.Length();
        Transform.LocalPosition = new Vector3(mount + (down / 2f), 0f);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(down.Y, down.X) + (MathF.PI / 2f));
        strut.Size = new Vector2(width, length);
    }
}
