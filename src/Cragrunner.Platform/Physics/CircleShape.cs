using System.Numerics;
using AetherCircle = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
using AetherShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace Cragrunner.Platform;

/// <summary>A circle of <see cref="Radius"/> metres centred on the offset, scaled by its object's x scale.</summary>
public sealed class CircleShape : Shape
{
    public float Radius = 0.5f;

    internal override void Build(List<AetherShape> into, Vector2 origin, float radians)
    {
        float radius = Radius * MathF.Abs(Transform.LossyScale.X);
        into.Add(new AetherCircle(radius, Density) { Position = PhysicsUnits.ToAether(InBody(Vector2.Zero, origin, radians)) });
    }
}
