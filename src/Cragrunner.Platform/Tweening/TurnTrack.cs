using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// Turns an object by degrees about x, y and z from where it stood, in the game's Euler order. The degrees are
/// followed all the way, so 1024 degrees turns nearly three times rather than taking the short way round.
/// </summary>
internal sealed class TurnTrack(Transform transform, Vector3 degrees, bool aboutWorldAxes) : TweenTrack
{
    private Quaternion start = Quaternion.Identity;

    internal override bool TakesRelative => false;

    internal override void Begin(bool relative) =>
        start = aboutWorldAxes ? transform.Rotation : transform.LocalRotation;

    internal override void Write(float progress)
    {
        Quaternion turn = EulerAngles.ToQuaternion(degrees * progress);
        if (aboutWorldAxes)
        {
            transform.Rotation = Quaternion.Normalize(turn * start);
        }
        else
        {
            transform.LocalRotation = Quaternion.Normalize(start * turn);
        }
    }
}
