using AetherCircle = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
using AetherPolygon = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using AetherShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Cragrunner.Platform;

/// <summary>
/// How thin a body's shapes are and how far their corners sit from its centre of mass, in metres: what decides how far
/// it may move in one step before it could pass through a surface. Measured from the world's shapes when first needed
/// after the body's shapes changed.
/// </summary>
internal struct BodyExtents
{
    /// <summary>The smallest distance from a shape's middle to its edge; 0 for lines (chains and edges).</summary>
    internal float Thinness;

    /// <summary>The farthest a point that turning moves (a shape's middle or a corner) sits from the centre of mass.</summary>
    internal float Reach;

    internal bool Known;

    internal static BodyExtents Of(AetherBody handle)
    {
        var extents = new BodyExtents { Thinness = float.MaxValue, Known = true };
        AetherVector centre = handle.LocalCenter;
        for (int i = 0; i < handle.FixtureList.Count; i++)
        {
            extents.Add(handle.FixtureList[i].Shape, centre);
        }

        return extents;
    }

    private void Add(AetherShape shape, AetherVector centre)
    {
        switch (shape)
        {
            case AetherCircle circle:
                // A circle turning about its own middle sweeps no new ground; only its middle's swing counts.
                Thinness = MathF.Min(Thinness, circle.Radius);
                Reach = MathF.Max(Reach, (circle.Position - centre).Length());
                break;
            case AetherPolygon polygon:
                AetherVector middle = polygon.MassData.Centroid;
                for (int i = 0; i < polygon.Vertices.Count; i++)
                {
                    AetherVector inward = polygon.Vertices[i] - middle;
                    Thinness = MathF.Min(Thinness, (polygon.Normals[i].X * inward.X) + (polygon.Normals[i].Y * inward.Y));
                    Reach = MathF.Max(Reach, (polygon.Vertices[i] - centre).Length());
                }

                break;
            default:
                Thinness = 0f;
                Reach = float.MaxValue;
                break;
        }
    }
}
