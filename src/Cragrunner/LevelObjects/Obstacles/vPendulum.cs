using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Swings its own object about z between its authored roll − <see cref="angle"/> and + <see cref="angle"/>, every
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

    private Vector3 authored;
    private float startTime;

    /// <summary>Puts the swing's clock back to its start; nothing in the game calls it.</summary>
#pragma warning disable IDE1006 // the game's own name for it
    public void resetTimer() => startTime = 0f;
#pragma warning restore IDE1006

    protected override void BeforeFirstFrame() => authored = Transform.EulerAnglesWorld;

    protected override void EveryPhysicsStep()
    {
        startTime += Clock.Delta;
        float t = (MathF.Sin((startTime * speed) + (MathF.PI / 2f)) + 1f) / 2f;

        // The roll itself is blended, not the two end rotations: a blend of rotations takes the short way round, which
        // for a swing wider than a half turn passes over the top instead of through the authored roll.
        float roll = authored.Z + (angle * (1f - (2f * t)));
        Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(authored.X, authored.Y, roll));
    }
}
