/*
 * Joins shapes by taking the smallest of their distances, so a point inside any part is inside the
 * whole, and by growing one box round all their boxes. At least one part is needed, as the box
 * starts from the first.
 */
using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>Several shapes as one, so a gradient runs across the whole outline (clouds, hills).</summary>
public sealed class ArtUnion(params IArtShape[] parts) : IArtShape
{
    public (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            (Vector2 min, Vector2 max) = parts[0].Bounds;
            foreach (IArtShape part in parts)
            {
                min = Vector2.Min(min, part.Bounds.Min);
                max = Vector2.Max(max, part.Bounds.Max);
            }

            return (min, max);
        }
    }

    public float Distance(Vector2 p)
    {
        float d = float.MaxValue;
        foreach (IArtShape part in parts)
        {
            d = MathF.Min(d, part.Distance(p));
        }

        return d;
    }
}
