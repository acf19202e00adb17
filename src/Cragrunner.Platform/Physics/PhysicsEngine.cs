namespace Cragrunner.Platform;

/// <summary>The physics library the world steps with, as a recorded run names it: a run driven with another cannot be replayed.</summary>
public static class PhysicsEngine
{
    public static string Version { get; } = typeof(nkast.Aether.Physics2D.Dynamics.World).Assembly.GetName().Version?.ToString() ?? "unknown";
}
