using System.Numerics;
using Cragrunner.Platform;
using Raylib_cs;

namespace Cragrunner.Desktop;

/// <summary>
/// Puts triangles and textured quads on the screen through the library's batch, in screen pixels (y down). Every
/// primitive is wound counter-clockwise as seen on the screen whatever order its corners come in, since the other
/// winding is culled; a mirrored sprite or a flipped pose therefore still shows.
/// </summary>
internal static class ScreenBatch
{
    internal static Color ToColor(Colour c, float opacity = 1f) => new(
        (byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.A * opacity, 0f, 1f) * 255f + 0.5f));

    /// <summary>A flat triangle.</summary>
    internal static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color colour)
    {
        if (Clockwise(a, b, c))
        {
            (b, c) = (c, b);
        }

        Rlgl.CheckRenderBatchLimit(3);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A triangle shading smoothly between the colours of its corners.</summary>
    internal static void Triangle(Vector2 a, Color ca, Vector2 b, Color cb, Vector2 c, Color cc)
    {
        if (Clockwise(a, b, c))
        {
            (b, c, cb, cc) = (c, b, cc, cb);
        }

        Rlgl.CheckRenderBatchLimit(3);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(ca.R, ca.G, ca.B, ca.A);
        Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.Color4ub(cb.R, cb.G, cb.B, cb.A);
        Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.Color4ub(cc.R, cc.G, cc.B, cc.A);
        Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Switches blending on or off for what is drawn next; what the batch holds is drawn first, under the setting it
    /// was given with. Opaque fills drawn unblended cost the software rasteriser far less per pixel.
    /// </summary>
    internal static void Blending(bool on)
    {
        Rlgl.DrawRenderBatchActive();
        if (on)
        {
            Rlgl.EnableColorBlend();
        }
        else
        {
            Rlgl.DisableColorBlend();
        }
    }

    /// <summary>A flat rectangle given in local coordinates, placed on the screen by a matrix.</summary>
    internal static void Rect(in Matrix3x2 toScreen, RectLocal r, Color colour)
    {
        Vector2 a = Vector2.Transform(new Vector2(r.X0, r.Y1), toScreen);
        Vector2 b = Vector2.Transform(new Vector2(r.X0, r.Y0), toScreen);
        Vector2 c = Vector2.Transform(new Vector2(r.X1, r.Y0), toScreen);
        Vector2 d = Vector2.Transform(new Vector2(r.X1, r.Y1), toScreen);
        Triangle(a, b, c, colour);
        Triangle(a, c, d, colour);
    }

    /// <summary>
    /// A textured quad: corners in order round the quad (either way round) with their texture coordinates.
    /// </summary>
    internal static void Quad(uint texture, in QuadCorners corners, Color colour)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        if (Clockwise(corners.P0, corners.P1, corners.P2))
        {
            Corner(corners.P0, corners.Uv0);
            Corner(corners.P3, corners.Uv3);
            Corner(corners.P2, corners.Uv2);
            Corner(corners.P1, corners.Uv1);
        }
        else
        {
            Corner(corners.P0, corners.Uv0);
            Corner(corners.P1, corners.Uv1);
            Corner(corners.P2, corners.Uv2);
            Corner(corners.P3, corners.Uv3);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// True when the corners turn clockwise as seen on the screen. With y pointing down, the turn the window keeps
    /// (counter-clockwise to the eye) has a negative cross product.
    /// </summary>
    internal static bool Clockwise(Vector2 a, Vector2 b, Vector2 c) =>
        ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X)) > 0f;

    private static void Corner(Vector2 p, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
