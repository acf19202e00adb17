using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// A panel that waits off to one side before it is first drawn and slides in to its place before its first frame.
/// Its tween dies with it, so a panel closed mid-slide leaves nothing running.
/// </summary>
public abstract class UiSlideIn : Component
{
    public float hidingPos;
    public float finalPosition;
    public float time;

    protected UiRect Rect => SceneObject.Rect ?? throw new InvalidOperationException($"'{SceneObject.Path}' slides in but is not a UI object");

    /// <summary>Where the panel waits, given where it was authored.</summary>
    protected abstract Vector2 HidingPlace(Vector2 authored);

    protected abstract Tween SlideIn();

    protected override void Created() => Rect.AnchoredPosition = HidingPlace(Rect.AnchoredPosition);

    protected override void BeforeFirstFrame() => SlideIn();

    protected override void Destroyed() => Tweens.KillTweensOf(Transform);
}
