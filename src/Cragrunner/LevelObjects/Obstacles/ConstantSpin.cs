using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Turns its own object about its own axes by the subclass's rate (degrees per second about x, y, z) times the scaled
/// time, so it stands still while the game is paused. A spinner that stands on a physics body turns in every physics
/// step, so what it strikes meets it the same way at any frame rate; any other turns every frame.
/// </summary>
public abstract class ConstantSpin : Component
{
    private bool onBody;

    /// <summary>Degrees per second about the own x, y and z axes.</summary>
    public abstract Vector3 Rate { get; }

    protected override void BeforeFirstFrame() => onBody = SceneObject.GetComponentInParent<Body>() is not null;

    protected override void EveryFrame()
    {
        if (!onBody)
        {
            Turn();
        }
    }

    protected override void EveryPhysicsStep()
    {
        if (onBody)
        {
            Turn();
        }
    }

    private void Turn()
    {
        Vector3 turn = Rate * Clock.Delta;
        if (turn != Vector3.Zero)
        {
            Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * EulerAngles.ToQuaternion(turn));
        }
    }
}
