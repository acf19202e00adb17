using nkast.Aether.Physics2D.Common;
using AetherPolygon = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using AetherShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using Vector2 = System.Numerics.Vector2;

namespace Cragrunner.Platform;

/// <summary>A convex polygon of 3 to 8 points in the object's own axes, in either winding.</summary>
public sealed class PolygonShape : Shape
{
    public const int MaxPoints = 8;

    public Vector2[] Points = [];

    internal override void Build(List<AetherShape> into, Vector2 origin, float radians)
    {
        if (Points.Length < 3 || Points.Length > MaxPoints)
        {
            Log.Error($"'{SceneObject.Path}' PolygonShape.Points: {Points.Length} points, a polygon needs 3 to {MaxPoints}; it has no shape");
            return;
        }

        var vertices = new Vertices(Points.Length);
        foreach (Vector2 p in Points)
        {
            vertices.Add(PhysicsUnits.ToAether(InBody(p, origin, radians)));
        }

        if (Wind(vertices, this, "Points"))
        {
            into.Add(new AetherPolygon(vertices, Density));
        }
    }

    /// <summary>
    /// Turns the points counter-clockwise, as the world wants them (a mirrored object gives them the other way); false,
    /// with an error naming the shape's field, when they enclose no area, which would give the body no mass to move.
    /// </summary>
    internal static bool Wind(Vertices vertices, Shape shape, string field)
    {
        float area = vertices.GetSignedArea();
        if (!(MathF.Abs(area) > MinArea))
        {
            Log.Error($"'{shape.SceneObject.Path}' {shape.GetType().Name}.{field}: the points enclose no area; it has no shape");
            return false;
        }

        if (area < 0f)
        {
            vertices.Reverse();
        }

        return true;
    }

    /// <summary>Square metres below which a shape is a line or a point, not a solid.</summary>
    private const float MinArea = 1e-6f;
}
