using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// The triangles of a terrain strip in its own coordinates, three corners each, counter-clockwise with y up: first the
/// body (surface down to the flat bottom), then the grass band along the surface, drawn over it.
/// </summary>
public sealed class TerrainMesh
{
    private TerrainMesh(Vector2[] corners, int bodyCorners, float bottom)
    {
        Corners = corners;
        BodyCornerCount = bodyCorners;
        Bottom = bottom;
    }

    public Vector2[] Corners { get; }

    /// <summary>How many of <see cref="Corners"/> belong to the body; the rest are the grass band.</summary>
    public int BodyCornerCount { get; }

    /// <summary>The y of the body's flat bottom: the lowest surface point less the depth.</summary>
    public float Bottom { get; }

    public int TriangleCount => Corners.Length / 3;

    /// <summary>Builds the mesh of a surface (two points or more, finite); the caller has checked the numbers.</summary>
    public static TerrainMesh Build(ReadOnlySpan<Vector2> surface, float depth, float grassThickness)
    {
        float lowest = float.MaxValue;
        foreach (Vector2 p in surface)
        {
            lowest = MathF.Min(lowest, p.Y);
        }

        float bottom = lowest - depth;
        int segments = surface.Length - 1;
        bool grass = grassThickness > 0f;
        var corners = new Vector2[segments * 6 * (grass ? 2 : 1)];
        int at = 0;
        for (int i = 0; i < segments; i++)
        {
            Vector2 a = surface[i], b = surface[i + 1];
            at = Quad(corners, at, a, b, new Vector2(a.X, bottom), new Vector2(b.X, bottom));
        }

        int body = at;
        for (int i = 0; grass && i < segments; i++)
        {
            Vector2 a = surface[i], b = surface[i + 1];
            Vector2 down = new(0f, grassThickness);
            at = Quad(corners, at, a, b, a - down, b - down);
        }

        return new TerrainMesh(corners, body, bottom);
    }

    /// <summary>Two triangles for the band under one segment, wound counter-clockwise whichever way the segment runs.</summary>
    private static int Quad(Vector2[] into, int at, Vector2 topA, Vector2 topB, Vector2 lowA, Vector2 lowB)
    {
        bool leftToRight = topB.X >= topA.X;
        Vector2 tl = leftToRight ? topA : topB, tr = leftToRight ? topB : topA;
        Vector2 bl = leftToRight ? lowA : lowB, br = leftToRight ? lowB : lowA;
        into[at++] = tl;
        into[at++] = bl;
        into[at++] = br;
        into[at++] = tl;
        into[at++] = br;
        into[at++] = tr;
        return at;
    }
}
