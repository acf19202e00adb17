using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Swings its own object about z between its authored roll + <see cref="angle"/> and − <see cref="angle"/>, every
/// physics step, one full swing each 2π / <see cref="speed"/> seconds, starting at the − end.
/// </summary>
#pragma warning disable IDE1006, CS8981 // the game's own name for it
public sealed class vPendulum : Component
#pragma warning restore IDE1006, CS8981
{
    /// <summary>Half the swing, degrees.</summary>
    public float angle = 90f;

    /// <summary>Angular frequency of the swing, radians per second.</summary>
    public float speed = 1.5f;

    private Quaternion qStart;
    private Quaternion qEnd;
    private float startTime;

    /// <summary>Puts the swing's clock back to its start; nothing in the game calls it.</summary>
#pragma warning disable IDE1006 // the game's own name for it
    public void resetTimer() => startTime = 0f;
#pragma warning restore IDE1006

    protected override void BeforeFirstFrame()
    {
        qStart = EndRotation(angle);
        qEnd = EndRotation(-angle);
    }

    protected override void EveryPhysicsStep()
    {
        startTime += Clock.Delta;
        float t = (MathF.Sin((startTime * speed) + (MathF.PI / 2f)) + 1f) / 2f;
        Transform.Rotation = Quaternion.Lerp(qStart, qEnd, t);
    }

    /// <summary>The current rotation with its roll moved by <paramref name="offset"/>, the roll kept within −180..180.</summary>
    private Quaternion EndRotation(float offset)
    {
        Vector3 euler = Transform.EulerAnglesWorld;
        float roll = euler.Z + offset;
        if (roll > 180f)
        {
            roll -= 360f;
        }
        else if (roll < -180f)
        {
            roll += 360f;
        }

        return EulerAngles.ToQuaternion(new Vector3(euler.X, euler.Y, roll));
    }
}
