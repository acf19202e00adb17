using System.Numerics;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Cragrunner.Platform;

/// <summary>The only conversions at the bridge: angles between degrees and radians, and the two vector types.</summary>
internal static class PhysicsUnits
{
    internal const float DegreesPerRadian = 180f / MathF.PI;

    internal static float ToRadians(float degrees) => degrees / DegreesPerRadian;

    internal static float ToDegrees(float radians) => radians * DegreesPerRadian;

    internal static AetherVector ToAether(Vector2 v) => new(v.X, v.Y);

    internal static Vector2 ToGame(AetherVector v) => new(v.X, v.Y);

    /// <summary>A world point in the frame of a body standing at <paramref name="origin"/>, turned by <paramref name="radians"/>.</summary>
    internal static Vector2 IntoFrame(Vector2 world, Vector2 origin, float radians)
    {
        Vector2 d = world - origin;
        float c = MathF.Cos(-radians);
        float s = MathF.Sin(-radians);
        return new Vector2((c * d.X) - (s * d.Y), (s * d.X) + (c * d.Y));
    }
}
