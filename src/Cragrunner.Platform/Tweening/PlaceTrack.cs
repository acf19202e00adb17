using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// Moves the named coordinates of an object to a point, in the world or in its parent's space, leaving the others
/// to whatever else moves them. A UI object moves its anchored position (x and y, canvas units).
/// </summary>
internal sealed class PlaceTrack(Transform transform, Vector3 point, Axes axes, bool local) : TweenTrack
{
    private Vector3 start;

    internal override bool TakesRelative => false;

    internal override void Begin(bool relative) => start = Read();

    internal override void Write(float progress)
    {
        Vector3 at = Read();
        if (axes.X)
        {
            at.X = Blend.Lerp(start.X, point.X, progress);
        }

        if (axes.Y)
        {
            at.Y = Blend.Lerp(start.Y, point.Y, progress);
        }

        if (axes.Z)
        {
            at.Z = Blend.Lerp(start.Z, point.Z, progress);
        }

        if (transform is UiRect rect)
        {
            rect.AnchoredPosition = new Vector2(at.X, at.Y);
        }
        else if (local)
        {
            transform.LocalPosition = at;
        }
        else
        {
            transform.Position = at;
        }
    }

    private Vector3 Read() => transform switch
    {
        UiRect rect => new Vector3(rect.AnchoredPosition, 0f),
        _ when local => transform.LocalPosition,
        _ => transform.Position,
    };
}
