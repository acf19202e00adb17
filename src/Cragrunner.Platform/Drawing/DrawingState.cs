namespace Cragrunner.Platform;

/// <summary>Puts the drawing model (world, art catalogue, clear colour) back to its start when the game boots afresh.</summary>
internal static class DrawingState
{
    internal static void Reset()
    {
        DrawList.Reset();
        ParticleEffects.Reset();
        DrawPoses.Reset();
        ArtCatalogue.Reset();
        NoCamera.Reset();
    }
}
