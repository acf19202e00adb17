using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>A panel that slides in from the bottom, always centred on its anchor.</summary>
public class UIBottumMove : UiSlideIn
{
    protected override Vector2 HidingPlace(Vector2 authored) => new Vector2(0f, hidingPos);

    protected override Tween SlideIn() => Rect.MoveAnchoredY(finalPosition, time);
}
