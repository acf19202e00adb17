/*
 * Measures a rounded box by folding the plane about its centre, so one corner stands for all four,
 * and measuring to a box shrunk by the corner radius.
 */
using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>A box with rounded corners, from its top-left corner (y down) and size.</summary>
public readonly record struct ArtBox(float X, float Y, float Width, float Height, float Radius = 0f) : IArtShape
{
    public (Vector2 Min, Vector2 Max) Bounds => (new Vector2(X, Y), new Vector2(X + Width, Y + Height));

    public float Distance(Vector2 p)
    {
        // Caps the radius at half the shorter side: a 10 by 32 box given 20 uses 5.
        float r = MathF.Min(Radius, MathF.Min(Width, Height) * 0.5f);
        Vector2 half = new(Width * 0.5f, Height * 0.5f);
        Vector2 q = Vector2.Abs(p - new Vector2(X, Y) - half) - half + new Vector2(r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }
}
