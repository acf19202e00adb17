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

        Wind(vertices);
        into.Add(new AetherPolygon(vertices, Density));
    }

    /// <summary>Turns the points counter-clockwise, as the world wants them (a mirrored object gives them the other way).</summary>
    internal static void Wind(Vertices vertices)
    {
        if (vertices.GetSignedArea() < 0f)
        {
            vertices.Reverse();
        }
    }
}
