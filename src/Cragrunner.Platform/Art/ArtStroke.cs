/*
 * Measures a stroke from the nearest point on its centre line, less half the thickness; holding
 * that point between the two ends is what rounds them.
 */
using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>A straight line of some thickness with round ends (arrows, crosses, spokes).</summary>
public readonly record struct ArtStroke(Vector2 From, Vector2 To, float Thickness) : IArtShape
{
    public ArtStroke(float x1, float y1, float x2, float y2, float thickness)
        : this(new Vector2(x1, y1), new Vector2(x2, y2), thickness)
    {
    }

    public (Vector2 Min, Vector2 Max) Bounds =>
        (Vector2.Min(From, To) - new Vector2(Thickness * 0.5f), Vector2.Max(From, To) + new Vector2(Thickness * 0.5f));

    public float Distance(Vector2 p)
    {
        Vector2 along = To - From;
        float length2 = along.LengthSquared();
        // A stroke whose ends coincide would divide by zero, so t stays 0 and it becomes a round
        // dot.
        float t = length2 > 0f ? Math.Clamp(Vector2.Dot(p - From, along) / length2, 0f, 1f) : 0f;
        return Vector2.Distance(p, From + (along * t)) - (Thickness * 0.5f);
    }
}
