using System.Numerics;
using Cragrunner.Platform;
using Raylib_cs;

namespace Cragrunner.Desktop;

/// <summary>
/// The physics debug view: every live shape's outline, joints and the last step's contact points, drawn over the world
/// through the camera in colours that stand out against the game's art. The lines are read into kept buffers each
/// frame, so drawing them allocates nothing.
/// </summary>
internal sealed class PhysicsPainter
{
    internal const float LineWidth = 2f;
    internal const float ContactSize = 7f;
    internal const float AnchorSize = 6f;

    internal static readonly Color SolidColour = new(57, 255, 106, 255);
    internal static readonly Color TriggerColour = new(255, 176, 32, 255);
    internal static readonly Color JointColour = new(58, 208, 255, 255);
    internal static readonly Color AxisColour = new(255, 79, 216, 255);
    internal static readonly Color ContactColour = new(255, 40, 40, 255);

    private readonly PhysicsOutlines outlines = new();

    internal void Draw(Camera camera)
    {
        outlines.Collect();
        Matrix3x2 view = camera.WorldToScreenMatrix();
        foreach (OutlineSegment line in outlines.Segments)
        {
            Vector2 from = Vector2.Transform(line.From, view);
            Vector2 to = Vector2.Transform(line.To, view);
            Color colour = ColourOf(line.Kind);
            Raylib.DrawLineEx(from, to, LineWidth, colour);
            if (line.Kind == OutlineKind.Joint)
            {
                // A wheel's two anchors sit on each other until the spring moves it, so each is marked on its own.
                Mark(from, AnchorSize, colour);
                Mark(to, AnchorSize, colour);
            }
        }

        foreach (Vector2 point in outlines.ContactPoints)
        {
            Mark(Vector2.Transform(point, view), ContactSize, ContactColour);
        }
    }

    private static void Mark(Vector2 at, float size, Color colour) =>
        Raylib.DrawRectangleV(at - new Vector2(size * 0.5f), new Vector2(size), colour);

    private static Color ColourOf(OutlineKind kind) => kind switch
    {
        OutlineKind.Trigger => TriggerColour,
        OutlineKind.Joint => JointColour,
        OutlineKind.JointAxis => AxisColour,
        _ => SolidColour,
    };
}
