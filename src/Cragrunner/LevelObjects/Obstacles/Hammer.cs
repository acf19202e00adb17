using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>A hammer that strikes: <see cref="TimedSequence.CubeTrans3"/> moves by (x, y, z) and back, fading as it goes.</summary>
public sealed class Hammer : TimedSequence
{
    public float x;
    public float y;
    public float z;

    protected override Tween Motion(Transform target) => target.MoveBy(new Vector3(x, y, z), speed);
}
