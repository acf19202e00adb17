using System.Numerics;

namespace Cragrunner;

/// <summary>Questions about a level's ground asked while reading it: how high it stands at an x, what lies inside it, whether a run crosses itself.</summary>
internal static class GroundProbe
{
    /// <summary>The highest surface over <paramref name="x"/> of all the runs; null where no run reaches. Allocates nothing, so a camera may ask every frame.</summary>
    internal static float? SurfaceAt(IReadOnlyList<LevelGround> ground, float x)
    {
        float? best = null;
        for (int r = 0; r < ground.Count; r++)
        {
            Vector2[] p = ground[r].Points;
            for (int i = 1; i < p.Length; i++)
            {
                if (HeightOver(p[i - 1], p[i], x) is float y && (best is null || y > best))
                {
                    best = y;
                }
            }
        }

        return best;
    }

    /// <summary>True when the point lies inside a run's filled body: under one of its surface segments and above its bottom.</summary>
    internal static bool IsInside(IReadOnlyList<LevelGround> ground, Vector2 point)
    {
        foreach (LevelGround run in ground)
        {
            Vector2[] p = run.Points;
            for (int i = 1; i < p.Length; i++)
            {
                if (HeightOver(p[i - 1], p[i], point.X) is float y && point.Y < y && point.Y > run.Bottom)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// The index of the first segment (by x) found crossing another that is not its neighbour; null when none does.
    /// Segments are swept left to right, so only those whose x ranges overlap are compared.
    /// </summary>
    internal static int? FirstCrossing(Vector2[] p)
    {
        int[] order = Enumerable.Range(0, Math.Max(p.Length - 1, 0)).OrderBy(i => MathF.Min(p[i].X, p[i + 1].X)).ToArray();
        for (int a = 0; a < order.Length; a++)
        {
            int i = order[a];
            float right = MathF.Max(p[i].X, p[i + 1].X);
            for (int b = a + 1; b < order.Length && MathF.Min(p[order[b]].X, p[order[b] + 1].X) <= right; b++)
            {
                int j = order[b];
                if (Math.Abs(i - j) > 1 && Cross(p[i], p[i + 1], p[j], p[j + 1]))
                {
                    return Math.Max(i, j);
                }
            }
        }

        return null;
    }

    private static float? HeightOver(Vector2 a, Vector2 b, float x)
    {
        float lo = MathF.Min(a.X, b.X);
        float hi = MathF.Max(a.X, b.X);
        if (x < lo || x > hi || hi - lo < 1e-6f)
        {
            return null;
        }

        return a.Y + ((b.Y - a.Y) * (x - a.X) / (b.X - a.X));
    }

    private static bool Cross(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        float d1 = Side(c, d, a);
        float d2 = Side(c, d, b);
        float d3 = Side(a, b, c);
        float d4 = Side(a, b, d);
        return ((d1 > 0f && d2 < 0f) || (d1 < 0f && d2 > 0f)) && ((d3 > 0f && d4 < 0f) || (d3 < 0f && d4 > 0f));
    }

    private static float Side(Vector2 a, Vector2 b, Vector2 p) => ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));
}
