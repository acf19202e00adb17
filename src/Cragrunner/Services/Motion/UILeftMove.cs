using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>A panel that slides in from the left.</summary>
public class UILeftMove : UiSlideIn
{
    protected override Vector2 HidingPlace(Vector2 authored) => new Vector2(hidingPos, authored.Y);

    protected override Tween SlideIn() => Rect.MoveAnchoredX(finalPosition, time);
}
