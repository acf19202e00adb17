using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>Turns a half turn about z, once, by the shortest route.</summary>
public class UIRotate : Component
{
    private static readonly Vector3 HalfTurn = new(0f, 0f, 180f);

    public float time;

    protected override void BeforeFirstFrame() => Transform.RotateTo(HalfTurn, time);

    protected override void Destroyed() => Tweens.KillTweensOf(Transform);
}
