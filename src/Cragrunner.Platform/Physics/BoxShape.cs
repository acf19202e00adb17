/*
 * Builds a box as a four-cornered convex polygon, each corner placed by InBody from the given
 * origin and angle.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Common;
using AetherPolygon = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using AetherShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using Vector2 = System.Numerics.Vector2;

namespace Cragrunner.Platform;

/// <summary>A box of <see cref="Size"/> metres centred on the offset.</summary>
public sealed class BoxShape : Shape
{
    public Vector2 Size = Vector2.One;

    internal override void Build(List<AetherShape> into, Vector2 origin, float radians)
    {
        // Corners are offsets from the middle: Size (2, 1) gives h (1, 0.5), running
        // counter-clockwise from (-1, -0.5).
        Vector2 h = Size / 2f;
        var corners = new Vertices(4)
        {
            PhysicsUnits.ToAether(InBody(new Vector2(-h.X, -h.Y), origin, radians)),
            PhysicsUnits.ToAether(InBody(new Vector2(h.X, -h.Y), origin, radians)),
            PhysicsUnits.ToAether(InBody(new Vector2(h.X, h.Y), origin, radians)),
            PhysicsUnits.ToAether(InBody(new Vector2(-h.X, h.Y), origin, radians)),
        };
        // When Wind returns false, nothing joins the list, so callers can't count on one shape per
        // box.
        if (PolygonShape.Wind(corners, this, "Size"))
        {
            into.Add(new AetherPolygon(corners, Density));
        }
    }
}
