using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>Pops in: invisible (scale 0) when first drawn, then springs out past <see cref="ScaleValue"/> and settles on it.</summary>
public class UIBounceScalingInitilize : Component
{
    public Vector3 ScaleValue;
    public float time;

    protected override void Created() => Transform.LocalScale = Vector3.Zero;

    protected override void BeforeFirstFrame() => Transform.ScaleTo(ScaleValue, time).SetEase(Ease.OutElastic);

    /// <summary>Stops the pop where it is.</summary>
    public void KillTweening() => Tweens.KillTweensOf(Transform);

    protected override void Destroyed() => KillTweening();
}
