using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>A swinging obstacle: <see cref="TimedSequence.CubeTrans3"/> turns by (x, y, z) degrees about its own axes and back, fading as it goes.</summary>
public sealed class FixedRotation : TimedSequence
{
    public int x;
    public int y;
    public int z;

    protected override Tween Motion(Transform target) => target.RotateBy(new Vector3(x, y, z), speed);
}
