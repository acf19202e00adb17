/*
 * Measures a circle as the distance to its centre less the radius: with radius 5, a point 7 away
 * gives 2.
 */
using System.Numerics;

namespace Cragrunner.Platform;

public readonly record struct ArtCircle(Vector2 Centre, float Radius) : IArtShape
{
    public ArtCircle(float x, float y, float radius)
        : this(new Vector2(x, y), radius)
    {
    }

    public (Vector2 Min, Vector2 Max) Bounds => (Centre - new Vector2(Radius), Centre + new Vector2(Radius));

    public float Distance(Vector2 p) => Vector2.Distance(p, Centre) - Radius;
}
