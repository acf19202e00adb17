using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// Moves an object by an amount from where it stood, along the world axes or its own (turned, not scaled). A UI
/// object moves its anchored position by x and y, in canvas units.
/// </summary>
internal sealed class ShiftTrack(Transform transform, Vector3 amount, bool alongOwnAxes) : TweenTrack
{
    private Vector3 start;
    private Vector3 offset;

    internal override bool TakesRelative => false;

    internal override void Begin(bool relative)
    {
        UiRect? rect = transform as UiRect;
        start = rect is null ? transform.Position : new Vector3(rect.AnchoredPosition, 0f);
        Quaternion turn = rect is null ? transform.Rotation : transform.LocalRotation;
        offset = alongOwnAxes ? Vector3.Transform(amount, turn) : amount;
    }

    internal override void Write(float progress)
    {
        Vector3 at = start + (offset * progress);
        if (transform is UiRect rect)
        {
            rect.AnchoredPosition = new Vector2(at.X, at.Y);
        }
        else
        {
            transform.Position = at;
        }
    }
}
