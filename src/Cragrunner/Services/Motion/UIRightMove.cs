using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>A panel that slides in from the right, overshooting a little before it settles.</summary>
public class UIRightMove : UiSlideIn
{
    protected override Vector2 HidingPlace(Vector2 authored) => new Vector2(hidingPos, authored.Y);

    protected override Tween SlideIn() => Rect.MoveAnchoredX(finalPosition, time).SetEase(Ease.OutBack);
}
