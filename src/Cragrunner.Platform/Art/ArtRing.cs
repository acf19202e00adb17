/*
 * Measures a ring as the distance from its middle circle less half the thickness. Radius 11 and
 * thickness 4.5 cover 8.75 to 13.25 from the centre, and the hole counts as outside.
 */
using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>A circle's outline of some thickness (rims, sound waves, shackles).</summary>
public readonly record struct ArtRing(Vector2 Centre, float Radius, float Thickness) : IArtShape
{
    public ArtRing(float x, float y, float radius, float thickness)
        : this(new Vector2(x, y), radius, thickness)
    {
    }

    public (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            float outer = Radius + (Thickness * 0.5f);
            return (Centre - new Vector2(outer), Centre + new Vector2(outer));
        }
    }

    public float Distance(Vector2 p) => MathF.Abs(Vector2.Distance(p, Centre) - Radius) - (Thickness * 0.5f);
}
