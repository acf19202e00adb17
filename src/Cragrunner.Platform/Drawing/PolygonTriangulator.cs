using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// Cuts a simple polygon (convex or not, either winding) into triangles by clipping ears. Every triangle comes out
/// counter-clockwise with y up, the winding the window draws; clockwise ones would be culled.
/// </summary>
public static class PolygonTriangulator
{
    /// <summary>Twice the signed area: positive when the points run counter-clockwise (y up).</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        float sum = 0f;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            sum += (points[j].X * points[i].Y) - (points[i].X * points[j].Y);
        }

        return sum;
    }

    /// <summary>Triangle corner indices, three per triangle; null when the points do not make a simple polygon.</summary>
    public static int[]? Triangulate(ReadOnlySpan<Vector2> points)
    {
        int n = points.Length;
        if (n < 3 || SignedArea(points) == 0f)
        {
            return null;
        }

        var ring = new List<int>(n);
        bool counterClockwise = SignedArea(points) > 0f;
        for (int i = 0; i < n; i++)
        {
            ring.Add(counterClockwise ? i : n - 1 - i);
        }

        var triangles = new List<int>((n - 2) * 3);
        int guard = n * n;
        int at = 0;
        while (ring.Count > 3 && guard-- > 0)
        {
            int count = ring.Count;
            int a = ring[(at + count - 1) % count], b = ring[at % count], c = ring[(at + 1) % count];
            if (IsEar(points, ring, a, b, c))
            {
                triangles.Add(a);
                triangles.Add(b);
                triangles.Add(c);
                ring.RemoveAt(at % count);
                at = Math.Max(0, (at % count) - 1);
            }
            else
            {
                at = (at + 1) % count;
            }
        }

        if (ring.Count != 3)
        {
            return null;
        }

        triangles.Add(ring[0]);
        triangles.Add(ring[1]);
        triangles.Add(ring[2]);
        return triangles.ToArray();
    }

    private static bool IsEar(ReadOnlySpan<Vector2> p, List<int> ring, int a, int b, int c)
    {
        if (Cross(p[a], p[b], p[c]) <= 0f)
        {
            return false;
        }

        foreach (int other in ring)
        {
            if (other != a && other != b && other != c && Inside(p[other], p[a], p[b], p[c]))
            {
                return false;
            }
        }

        return true;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));

    private static bool Inside(Vector2 q, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(a, b, q) >= 0f && Cross(b, c, q) >= 0f && Cross(c, a, q) >= 0f;
}
