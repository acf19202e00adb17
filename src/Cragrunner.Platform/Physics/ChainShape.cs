using nkast.Aether.Physics2D.Common;
using AetherChain = nkast.Aether.Physics2D.Collision.Shapes.ChainShape;
using AetherShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using Vector2 = System.Numerics.Vector2;

namespace Cragrunner.Platform;

/// <summary>
/// A line of points for terrain, smooth to roll over. Where the line turns back sharper than
/// <see cref="SplitAngle"/> it is split into separate chains, which the world cannot take as one.
/// </summary>
public sealed class ChainShape : Shape
{
    /// <summary>The sharpest bend, in degrees between the two segments, a single chain keeps.</summary>
    public const float SplitAngle = 170f;

    public Vector2[] Points = [];

    internal override void Build(List<AetherShape> into, Vector2 origin, float radians)
    {
        if (Points.Length < 2)
        {
            Log.Error($"'{SceneObject.Path}' ChainShape.Points: {Points.Length} points, a chain needs at least 2; it has no shape");
            return;
        }

        var run = new Vertices { PhysicsUnits.ToAether(InBody(Points[0], origin, radians)) };
        for (int i = 1; i < Points.Length; i++)
        {
            if (i >= 2 && TurnsTooSharp(Points[i - 2], Points[i - 1], Points[i]))
            {
                into.Add(new AetherChain(run, false));
                run = new Vertices { run[^1] };
            }

            run.Add(PhysicsUnits.ToAether(InBody(Points[i], origin, radians)));
        }

        into.Add(new AetherChain(run, false));
    }

    /// <summary>True when the turn at <paramref name="b"/> folds the line back more than <see cref="SplitAngle"/> allows.</summary>
    internal static bool TurnsTooSharp(Vector2 a, Vector2 b, Vector2 c)
    {
        Vector2 d1 = b - a;
        Vector2 d2 = c - b;
        float cos = Vector2.Dot(d1, d2) / MathF.Max(d1.Length() * d2.Length(), 1e-9f);
        float turn = MathF.Acos(Math.Clamp(cos, -1f, 1f)) * PhysicsUnits.DegreesPerRadian;
        return turn > SplitAngle;
    }
}
