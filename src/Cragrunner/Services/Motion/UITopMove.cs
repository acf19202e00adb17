using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>A panel that slides in from the top, keeping its authored horizontal offset.</summary>
public class UITopMove : UiSlideIn
{
    protected override Vector2 HidingPlace(Vector2 authored) => new Vector2(authored.X, hidingPos);

    protected override Tween SlideIn() => Rect.MoveAnchoredY(finalPosition, time);
}
