using System.Numerics;

namespace Cragrunner;

/// <summary>
/// Lays the course's surface left to right, a stretch at a time, from a pen that remembers where the last one ended.
/// Slopes ease in and out over a short bend, so a wheel rolls onto them instead of striking a corner.
/// </summary>
internal sealed class DrivingPath
{
    /// <summary>Metres of the half-angle segment at each end of a slope.</summary>
    private const float Bend = 0.8f;

    private readonly List<Vector2> points = new();

    internal DrivingPath(Vector2 start) => points.Add(start);

    internal Vector2 At => points[^1];

    internal Vector2[] Points => [.. points];

    internal void To(float x, float y) => points.Add(new Vector2(x, y));

    internal void Flat(float length) => To(At.X + length, At.Y);

    /// <summary>A climb (height above 0) or a descent (below 0) at a steady angle, eased at both ends.</summary>
    internal void Slope(float degrees, float height)
    {
        float radians = degrees * MathF.PI / 180f;
        float sign = MathF.Sign(height);
        Vector2 ease = new Vector2(MathF.Cos(radians / 2f), sign * MathF.Sin(radians / 2f)) * Bend;
        float run = (MathF.Abs(height) - (2f * MathF.Abs(ease.Y))) / MathF.Tan(radians);
        points.Add(At + ease);
        To(At.X + run, At.Y + height - (2f * ease.Y));
        points.Add(At + ease);
    }

    /// <summary>Rough ground: bumps of growing height, a whole number of them over the length.</summary>
    internal void Bumps(float length, int count, float lowest, float highest)
    {
        Vector2 from = At;
        const int perBump = 8;
        for (int i = 1; i <= count * perBump; i++)
        {
            float t = (float)i / (count * perBump);
            float height = lowest + ((highest - lowest) * t);
            float wave = 0.5f - (0.5f * MathF.Cos(t * count * 2f * MathF.PI));
            To(from.X + (t * length), from.Y + (height * wave));
        }
    }
}
