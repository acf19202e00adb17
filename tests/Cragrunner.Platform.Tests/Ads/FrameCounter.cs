namespace Cragrunner.Platform.Tests.Ads;

/// <summary>Counts the game's frames and physics steps it is given.</summary>
public sealed class FrameCounter : Component
{
    public int Frames;

    public int PhysicsSteps;

    protected internal override void EveryFrame() => Frames++;

    protected internal override void EveryPhysicsStep() => PhysicsSteps++;
}
