using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// A filled shape in the world, in world units around the object's position: a box of <see cref="Size"/>, a circle of
/// <see cref="Radius"/>, or a polygon through <see cref="Points"/> (simple, either winding).
/// </summary>
public sealed class ShapeRenderer : WorldRenderer
{
    public ShapeKind Shape = ShapeKind.Box;

    public Colour Colour = Colour.White;

    /// <summary>A box's width and height.</summary>
    public Vector2 Size = Vector2.One;

    /// <summary>A circle's radius.</summary>
    public float Radius = 0.5f;

    [Authored]
    private Vector2[] points = [];

    private Vector2[]? cutFrom;
    private int[]? triangles;

    /// <summary>A polygon's corners in the object's own coordinates. After changing the array in place, assign it again.</summary>
    public Vector2[] Points
    {
        get => points;
        set
        {
            points = value ?? [];
            cutFrom = null;
        }
    }

    /// <summary>
    /// The polygon's triangles as corner indices, counter-clockwise, cut once and kept; empty (with a log line) when the
    /// points do not make a simple polygon.
    /// </summary>
    public ReadOnlySpan<int> PolygonTriangles
    {
        get
        {
            if (!ReferenceEquals(cutFrom, points))
            {
                cutFrom = points;
                triangles = PolygonTriangulator.Triangulate(points);
                if (triangles is null)
                {
                    Log.Warning($"ShapeRenderer on '{SceneObject.Path}': Points ({points.Length} corners) do not make a simple polygon; nothing is drawn");
                }
            }

            return triangles;
        }
    }
}
