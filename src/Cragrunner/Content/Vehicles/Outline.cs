using System.Numerics;

namespace Cragrunner;

/// <summary>Measures of a chassis outline: its area, whether it is convex, as a physics polygon must be, and whether it holds a wheel.</summary>
internal static class Outline
{
    internal static float Area(ReadOnlySpan<Vector2> points) => MathF.Abs(SignedArea(points));

    /// <summary>True when every turn along the outline goes the same way and it encloses some area.</summary>
    internal static bool IsConvex(ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 3 || Area(points) < 1e-4f)
        {
            return false;
        }

        float sign = 0f;
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 a = points[i];
            Vector2 b = points[(i + 1) % points.Length];
            Vector2 c = points[(i + 2) % points.Length];
            float cross = ((b.X - a.X) * (c.Y - b.Y)) - ((b.Y - a.Y) * (c.X - b.X));
            if (MathF.Abs(cross) < 1e-6f)
            {
                continue;
            }

            if (sign != 0f && MathF.Sign(cross) != sign)
            {
                return false;
            }

            sign = MathF.Sign(cross);
        }

        return true;
    }

    /// <summary>The four corners of a plain box chassis of this size, centred on the chassis.</summary>
    internal static Vector2[] Box(Vector2 size) =>
        [new(-size.X / 2f, -size.Y / 2f), new(size.X / 2f, -size.Y / 2f), new(size.X / 2f, size.Y / 2f), new(-size.X / 2f, size.Y / 2f)];

    /// <summary>True when a circle lies wholly inside a convex outline: no part of it reaches past any edge.</summary>
    internal static bool Holds(ReadOnlySpan<Vector2> points, Vector2 centre, float radius)
    {
        float winding = MathF.Sign(SignedArea(points));
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 a = points[i];
            Vector2 edge = points[(i + 1) % points.Length] - a;
            float inward = winding * ((edge.X * (centre.Y - a.Y)) - (edge.Y * (centre.X - a.X))) / edge.Length();
            if (inward < radius)
            {
                return false;
            }
        }

        return true;
    }

    private static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        float sum = 0f;
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 a = points[i];
            Vector2 b = points[(i + 1) % points.Length];
            sum += (a.X * b.Y) - (b.X * a.Y);
        }

        return sum / 2f;
    }
}
