using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>A pulse: scales to <see cref="ScaleValue"/> and back, forever (loop type 1 jumps back, others swing back).</summary>
public class UIScaling : Component
{
    public Vector3 ScaleValue;
    public float time;
    public int loopType;

    protected override void BeforeFirstFrame() =>
        Transform.ScaleTo(ScaleValue, time)
            .SetEase(Ease.InSine)
            .SetLoops(-1, loopType == 1 ? LoopKind.Restart : LoopKind.Yoyo);

    /// <summary>Stops the pulse where it is.</summary>
    public void KillTweening() => Tweens.KillTweensOf(Transform);

    protected override void Destroyed() => KillTweening();
}
