/*
 * Measures a polygon in one walk round its edges, which finds both the nearest edge and whether
 * the point is inside. Rounding then widens the outline, in Distance and Bounds alike. Star makes
 * corners for the second constructor. At least one corner is needed, since Bounds starts from the
 * first.
 */
using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>A closed polygon, either winding, its corners rounded by <see cref="Rounding"/> (the outline grows by it).</summary>
public sealed class ArtPolygon : IArtShape
{
    private readonly Vector2[] corners;

    public ArtPolygon(float rounding, params float[] xy)
    {
        // Numbers are taken in x, y pairs; an odd one at the end is dropped.
        corners = new Vector2[xy.Length / 2];
        for (int i = 0; i < corners.Length; i++)
        {
            corners[i] = new Vector2(xy[2 * i], xy[(2 * i) + 1]);
        }

        Rounding = rounding;
    }

    public ArtPolygon(float rounding, Vector2[] corners)
    {
        this.corners = corners;
        Rounding = rounding;
    }

    public float Rounding { get; }

    public (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            Vector2 min = corners[0], max = corners[0];
            foreach (Vector2 c in corners)
            {
                min = Vector2.Min(min, c);
                max = Vector2.Max(max, c);
            }

            return (min - new Vector2(Rounding), max + new Vector2(Rounding));
        }
    }

    public float Distance(Vector2 p)
    {
        float nearest = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            Vector2 a = corners[j], b = corners[i];
            Vector2 edge = b - a;
            float t = Math.Clamp(Vector2.Dot(p - a, edge) / edge.LengthSquared(), 0f, 1f);
            nearest = MathF.Min(nearest, Vector2.DistanceSquared(p, a + (edge * t)));
            // Counts edges crossed by a level line running right from the point; an odd count
            // means inside, whichever the winding. The first test also keeps level edges out of
            // the division.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + ((p.Y - a.Y) / (b.Y - a.Y) * edge.X))
            {
                inside = !inside;
            }
        }

        // With rounding 3, a point 2 outside an edge gives 2 - 3 = -1, so it is painted.
        return ((inside ? -1f : 1f) * MathF.Sqrt(nearest)) - Rounding;
    }

    /// <summary>The corners of a star (or any regular spiked ring) around a centre, first point straight up.</summary>
    public static Vector2[] Star(Vector2 centre, float outer, float inner, int points)
    {
        var c = new Vector2[points * 2];
        for (int i = 0; i < c.Length; i++)
        {
            // Starts at -90 degrees, which is up because y runs down; five points give ten corners
            // 36 degrees apart, outer and inner by turns.
            float angle = (-MathF.PI / 2f) + (i * MathF.PI / points);
            float r = i % 2 == 0 ? outer : inner;
            c[i] = centre + new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }

        return c;
    }
}
