using System.Numerics;

namespace Cragrunner.Desktop;

/// <summary>Four screen corners in order round a quad, each with its texture coordinate.</summary>
internal readonly record struct QuadCorners(Vector2 P0, Vector2 Uv0, Vector2 P1, Vector2 Uv1, Vector2 P2, Vector2 Uv2, Vector2 P3, Vector2 Uv3)
{
    /// <summary>
    /// The quad of a local rectangle (y up) mapped to the screen, textured with a region of the texture (v down):
    /// the rectangle's top edge shows the region's top rows.
    /// </summary>
    internal static QuadCorners Of(in Matrix3x2 toScreen, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1) => new(
        Vector2.Transform(new Vector2(x0, y1), toScreen), new Vector2(u0, v0),
        Vector2.Transform(new Vector2(x0, y0), toScreen), new Vector2(u0, v1),
        Vector2.Transform(new Vector2(x1, y0), toScreen), new Vector2(u1, v1),
        Vector2.Transform(new Vector2(x1, y1), toScreen), new Vector2(u1, v0));
}
