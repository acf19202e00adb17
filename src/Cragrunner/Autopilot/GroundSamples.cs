using System.Numerics;

namespace Cragrunner;

/// <summary>
/// A level's ground surface sampled every 10 cm, the highest run over each x (a bridge over water, not the bed), so the
/// autopilot can ask many times a step without walking the runs.
/// </summary>
public sealed class GroundSamples
{
    private const float Spacing = 0.1f;

    private readonly float left;
    private readonly float[] heights;

    private GroundSamples(float left, float[] heights)
    {
        this.left = left;
        this.heights = heights;
    }

    /// <summary>Samples the runs of ground, each its surface points left to right.</summary>
    public static GroundSamples Of(IReadOnlyList<Vector2[]> runs)
    {
        float lo = float.MaxValue;
        float hi = float.MinValue;
        foreach (Vector2[] run in runs)
        {
            foreach (Vector2 p in run)
            {
                (lo, hi) = (MathF.Min(lo, p.X), MathF.Max(hi, p.X));
            }
        }

        if (lo > hi)
        {
            return new GroundSamples(0f, []);
        }

        float[] heights = new float[(int)MathF.Ceiling((hi - lo) / Spacing) + 1];
        Array.Fill(heights, float.NaN);
        foreach (Vector2[] run in runs)
        {
            for (int i = 1; i < run.Length; i++)
            {
                Lay(heights, lo, run[i - 1], run[i]);
            }
        }

        return new GroundSamples(lo, heights);
    }

    /// <summary>The ground's height at x; null where no run reaches.</summary>
    public float? At(float x)
    {
        float at = (x - left) / Spacing;
        int i = (int)MathF.Floor(at);
        if (i < 0 || i >= heights.Length)
        {
            return null;
        }

        float a = heights[i];
        float b = i + 1 < heights.Length ? heights[i + 1] : a;
        if (float.IsNaN(a) || float.IsNaN(b))
        {
            return float.IsNaN(a) ? (float.IsNaN(b) ? null : b) : a;
        }

        return a + ((b - a) * (at - i));
    }

    /// <summary>The mean slope in degrees (positive climbing to the right) from x to x + run; level where the ground is missing.</summary>
    public float Slope(float x, float run)
    {
        return At(x) is float from && At(x + run) is float to ? MathF.Atan2(to - from, run) * 180f / MathF.PI : 0f;
    }

    private static void Lay(float[] heights, float lo, Vector2 a, Vector2 b)
    {
        if (b.X - a.X < 1e-6f)
        {
            return;
        }

        int first = Math.Max(0, (int)MathF.Ceiling((a.X - lo) / Spacing));
        int last = Math.Min(heights.Length - 1, (int)MathF.Floor((b.X - lo) / Spacing));
        for (int i = first; i <= last; i++)
        {
            float x = lo + (i * Spacing);
            float y = a.Y + ((b.Y - a.Y) * (x - a.X) / (b.X - a.X));
            if (float.IsNaN(heights[i]) || y > heights[i])
            {
                heights[i] = y;
            }
        }
    }
}
