namespace Cragrunner.Platform;

/// <summary>Puts the world-drawing model back to its start when the game boots afresh.</summary>
internal static class DrawingState
{
    internal static void Reset()
    {
        DrawList.Reset();
        ParticleEffects.Reset();
        DrawPoses.Reset();
    }
}
