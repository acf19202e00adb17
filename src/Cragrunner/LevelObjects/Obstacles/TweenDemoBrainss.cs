using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// A little show of three cubes, started before the first frame: the first glides to (−3, 6, 0) once; the second
/// slides 6 along x while spinning 1024° about y, and back, for ever; the third slides 6 to the left and back for
/// ever, fading out at 1.2 s for half a second.
/// </summary>
public sealed class TweenDemoBrainss : Component
{
    public SceneObject? CubeTrans1;
    public SceneObject? CubeTrans2;
    public SceneObject? CubeTrans3;

    protected override void BeforeFirstFrame()
    {
        if (CubeTrans1 is not null)
        {
            CubeTrans1.Transform.MoveTo(new Vector3(-3f, 6f, 0f), 4f).UseRealTime(false);
        }

        if (CubeTrans2 is not null)
        {
            Tweens.Sequence()
                .Append(CubeTrans2.Transform.MoveBy(new Vector3(6f, 0f, 0f), 3f).SetEase(Ease.InOutQuad))
                .Join(CubeTrans2.Transform.RotateBy(new Vector3(0f, 1024f, 0f), 3f).SetEase(Ease.InOutQuad))
                .SetLoops(-1, LoopKind.Yoyo);
        }

        if (CubeTrans3 is not null)
        {
            TweenSequence sequence = Tweens.Sequence().Append(CubeTrans3.Transform.MoveBy(new Vector3(-6f, 0f, 0f), 1f));
            float d = sequence.Duration;
            if (CubeTrans3.GetComponent<WorldRenderer>() is { } renderer)
            {
                Material material = renderer.Material;
                sequence.Insert(d * 1.2f, Tweens.To(() => material.Colour, c => material.Colour = c, material.Colour.WithAlpha(0f), d * 0.5f));
            }

            sequence.SetLoops(-1, LoopKind.Yoyo);
        }
    }
}
