namespace Cragrunner.Platform;

/// <summary>
/// Tells the window where to draw each world object this frame. By default objects are drawn where their transforms
/// stand; the physics layer supplies its own source so bodies are drawn between their last two steps
/// (<see cref="Clock.PhysicsBlend"/>) and move smoothly at any frame rate.
/// </summary>
public interface IPoseSource
{
    Pose PoseOf(Transform transform);
}
