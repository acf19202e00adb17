using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>Jumps the named axes of an object's local scale to a value and brings them back to where they were.</summary>
internal sealed class ScaleFromTrack(Transform transform, Vector3 from, Axes axes) : TweenTrack
{
    private Vector3 start;
    private Vector3 end;

    internal override bool TakesRelative => false;

    internal override void Begin(bool relative)
    {
        end = transform.LocalScale;
        start = new Vector3(axes.X ? from.X : end.X, axes.Y ? from.Y : end.Y, axes.Z ? from.Z : end.Z);
    }

    internal override void Write(float progress) => transform.LocalScale = Blend.Lerp(start, end, progress);
}
