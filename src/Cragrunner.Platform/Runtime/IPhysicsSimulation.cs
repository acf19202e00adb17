namespace Cragrunner.Platform;

/// <summary>The 2D world the frame loop steps: push forces, the world step, then the contact hooks.</summary>
public interface IPhysicsSimulation
{
    /// <summary>Advances the world by one fixed step of <paramref name="seconds"/>.</summary>
    void Step(float seconds);
}
