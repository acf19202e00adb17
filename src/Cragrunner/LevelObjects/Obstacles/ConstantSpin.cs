using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Turns its own object about its own axes every frame by the subclass's rate (degrees per second about x, y, z) times
/// the frame's scaled time, so it stands still while the game is paused and does not wait for the physics step.
/// </summary>
public abstract class ConstantSpin : Component
{
    /// <summary>Degrees per second about the own x, y and z axes.</summary>
    public abstract Vector3 Rate { get; }

    protected override void EveryFrame()
    {
        Vector3 turn = Rate * Clock.Delta;
        if (turn != Vector3.Zero)
        {
            Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * EulerAngles.ToQuaternion(turn));
        }
    }
}
