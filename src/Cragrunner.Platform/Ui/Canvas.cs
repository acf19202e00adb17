using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// The top of a UI tree. Its rectangle fills the screen, measured in canvas units: the layout is authored for a
/// 1280×720 screen and scaled by <see cref="Scale"/> (screen height over 720), so a canvas is always 720 units tall
/// and <c>Screen.Width / Scale</c> units wide. Canvases draw by <see cref="SortOrder"/>, higher on top.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1280f;

    public const float ReferenceHeight = 720f;

    public CanvasMode Mode = CanvasMode.Screen;

    /// <summary>The camera a camera-bound canvas sits in; the main camera when null.</summary>
    public Camera? Camera;

    /// <summary>Draw order among canvases: higher draws on top and is hit first.</summary>
    public int SortOrder;

    /// <summary>Screen pixels per canvas unit.</summary>
    public static float Scale => Screen.Height / ReferenceHeight;

    /// <summary>The canvas's size in canvas units for the current screen.</summary>
    public static Vector2 Size => new(Screen.Width / Scale, ReferenceHeight);

    /// <summary>The camera this canvas places its objects in, or null when it is laid out on the screen alone.</summary>
    public Camera? BoundCamera => Mode == CanvasMode.Camera ? (Camera is { IsDestroyed: false } own ? own : Camera.Main) : null;
}
