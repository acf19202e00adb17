using System.Numerics;

namespace Cragrunner;

/// <summary>
/// Lays described segments end to end into a surface. The segments first give a line of corners; each corner is then
/// rounded by an arc tangent to both sides (hills and bumps fully round, other joins at the run's smoothing radius),
/// except the authored sharp ones: a ramp's lip and a drop's edges. Arcs turn at most <see cref="ArcStep"/> degrees
/// from one point to the next, so the vehicle rolls over every join.
/// </summary>
internal static class TerrainPath
{
    /// <summary>The largest turn, in degrees, between two neighbouring pieces of a rounded corner.</summary>
    internal const float ArcStep = 4f;

    private const float Sharp = 0f;
    private const float Round = float.PositiveInfinity;

    internal static Vector2[] Build(Vector2 from, float smoothing, IReadOnlyList<TerrainSegment> segments)
    {
        var corners = new List<(Vector2 At, float Radius)> { (from, Sharp) };
        SegmentKind? before = null;
        foreach (TerrainSegment s in segments)
        {
            int joinAt = corners.Count - 1;
            corners[joinAt] = (corners[joinAt].At, before is null ? Sharp : JoinRadius(before.Value, s.Kind, smoothing));
            Append(corners, s);
            before = s.Kind;
        }

        return Rounded(corners);
    }

    private static float JoinRadius(SegmentKind before, SegmentKind after, float smoothing) =>
        before is SegmentKind.Ramp or SegmentKind.Drop || after is SegmentKind.Drop ? Sharp
        : before is SegmentKind.Hill or SegmentKind.Bumps || after is SegmentKind.Hill or SegmentKind.Bumps ? Round
        : smoothing;

    private static void Append(List<(Vector2 At, float Radius)> corners, TerrainSegment s)
    {
        Vector2 at = corners[^1].At;
        switch (s.Kind)
        {
            case SegmentKind.Slope or SegmentKind.Ramp:
                corners.Add((at + new Vector2(s.Length, s.Length * MathF.Tan(s.Angle * MathF.PI / 180f)), Sharp));
                break;
            case SegmentKind.Hill or SegmentKind.Bumps:
                float width = s.Length / s.Count;
                float peak = PeakFor(width, s.Height);
                for (int i = 0; i < s.Count; i++)
                {
                    float x = at.X + (i * width);
                    corners.Add((new Vector2(x + (width / 2f), at.Y + peak), Round));
                    corners.Add((new Vector2(x + width, at.Y), i < s.Count - 1 ? Round : Sharp));
                }

                break;
            case SegmentKind.Drop:
                corners.Add((at + new Vector2(s.Length, -s.Height), Sharp));
                break;
            default:
                corners.Add((at + new Vector2(s.Length, 0f), Sharp));
                break;
        }
    }

    /// <summary>
    /// How high a hill's corner must stand so that, once rounded, its top reaches <paramref name="height"/>: the
    /// rounding cuts the corner by r(1/cos φ − 1), with φ half the turn and r the arc's radius.
    /// </summary>
    private static float PeakFor(float width, float height)
    {
        float peak = height;
        for (int i = 0; i < 30; i++)
        {
            float half = MathF.Atan(MathF.Abs(peak) * 2f / width);
            if (half < 1e-4f)
            {
                return height;
            }

            float tangent = 0.5f * MathF.Sqrt((width * width / 4f) + (peak * peak));
            float cut = tangent / MathF.Tan(half) * ((1f / MathF.Cos(half)) - 1f);
            peak = height + (MathF.Sign(height) * cut);
        }

        return peak;
    }

    private static Vector2[] Rounded(List<(Vector2 At, float Radius)> corners)
    {
        var points = new List<Vector2> { corners[0].At };
        for (int k = 1; k < corners.Count - 1; k++)
        {
            Corner(points, corners[k - 1].At, corners[k].At, corners[k + 1].At, corners[k].Radius);
        }

        if (corners.Count > 1)
        {
            Add(points, corners[^1].At);
        }

        return [.. points];
    }

    private static void Corner(List<Vector2> points, Vector2 a, Vector2 b, Vector2 c, float radius)
    {
        Vector2 inDir = b - a;
        Vector2 outDir = c - b;
        float l1 = inDir.Length();
        float l2 = outDir.Length();
        if (l1 < 1e-5f || l2 < 1e-5f)
        {
            Add(points, b);
            return;
        }

        inDir /= l1;
        outDir /= l2;
        float turn = MathF.Atan2((inDir.X * outDir.Y) - (inDir.Y * outDir.X), Vector2.Dot(inDir, outDir));
        float half = MathF.Abs(turn) / 2f;
        if (radius <= 0f || half < 1e-4f)
        {
            Add(points, b);
            return;
        }

        float tangent = MathF.Min(float.IsPositiveInfinity(radius) ? float.MaxValue : radius * MathF.Tan(half), 0.5f * MathF.Min(l1, l2));
        float r = tangent / MathF.Tan(half);
        Vector2 start = b - (inDir * tangent);
        Vector2 normal = turn > 0f ? new Vector2(-inDir.Y, inDir.X) : new Vector2(inDir.Y, -inDir.X);
        Vector2 centre = start + (normal * r);
        int steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(turn) * 180f / MathF.PI / ArcStep));
        Vector2 spoke = start - centre;
        for (int i = 0; i <= steps; i++)
        {
            float angle = turn * i / steps;
            float cos = MathF.Cos(angle);
            float sin = MathF.Sin(angle);
            Add(points, centre + new Vector2((spoke.X * cos) - (spoke.Y * sin), (spoke.X * sin) + (spoke.Y * cos)));
        }
    }

    private static void Add(List<Vector2> points, Vector2 p)
    {
        if (points.Count == 0 || Vector2.DistanceSquared(points[^1], p) > 1e-6f)
        {
            points.Add(p);
        }
    }
}
