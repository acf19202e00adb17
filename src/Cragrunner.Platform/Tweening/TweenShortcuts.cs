using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// Tweens started straight on a UI rectangle or a transform (menu panels sliding, buttons pulsing, icons turning).
/// Each tween's target is the transform, so <see cref="Tweens.KillTweensOf"/> on it stops them; the easing is
/// <see cref="Ease.OutQuad"/> unless set, and the clock is the one <see cref="UseRealTimeByDefault"/> names.
/// </summary>
public static class TweenShortcuts
{
    /// <summary>
    /// On (the default): shortcut tweens run on the real clock, because in-level menus open with the time scale at 0
    /// and their panels must still slide in. A tween's own <see cref="Tween.UseRealTime"/> overrides it.
    /// </summary>
    public static bool UseRealTimeByDefault { get; set; } = true;

    /// <summary>The anchored x to a value, in canvas units; y is left alone.</summary>
    public static Tween MoveAnchoredX(this UiRect rect, float to, float seconds)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Shortcut(
            Tweens.To(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, to, seconds),
            rect);
    }

    /// <summary>The anchored y to a value, in canvas units; x is left alone.</summary>
    public static Tween MoveAnchoredY(this UiRect rect, float to, float seconds)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Shortcut(
            Tweens.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, to, seconds),
            rect);
    }

    public static Tween MoveAnchored(this UiRect rect, Vector2 to, float seconds)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Shortcut(Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, to, seconds), rect);
    }

    public static Tween ScaleTo(this Transform transform, Vector3 to, float seconds)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Shortcut(Tweens.To(() => transform.LocalScale, s => transform.LocalScale = s, to, seconds), transform);
    }

    /// <summary>The local rotation to Euler degrees, by the shortest route.</summary>
    public static Tween RotateTo(this Transform transform, Vector3 eulerDegrees, float seconds)
    {
        ArgumentNullException.ThrowIfNull(transform);
        Quaternion to = EulerAngles.ToQuaternion(eulerDegrees);
        return Shortcut(Tweens.To(() => transform.LocalRotation, r => transform.LocalRotation = r, to, seconds), transform);
    }

    /// <summary>The world position to a point.</summary>
    public static Tween MoveTo(this Transform transform, Vector3 worldPosition, float seconds)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Shortcut(Tweens.To(() => transform.Position, p => transform.Position = p, worldPosition, seconds), transform);
    }

    /// <summary>The world position by an amount from where it is when the tween starts.</summary>
    public static Tween MoveBy(this Transform transform, Vector3 amount, float seconds) =>
        MoveTo(transform, amount, seconds).SetRelative(true);

    /// <summary>Turns by degrees about the local axes, all the way round as often as the degrees say.</summary>
    public static Tween RotateBy(this Transform transform, Vector3 degrees, float seconds)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Shortcut(Tweens.Start(new TurnTrack(transform, degrees, aboutWorldAxes: false), seconds), transform);
    }

    private static Tween Shortcut(Tween tween, Transform target) =>
        tween.SetTarget(target).UseRealTime(UseRealTimeByDefault);
}
