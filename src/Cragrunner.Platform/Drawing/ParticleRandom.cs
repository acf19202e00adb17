namespace Cragrunner.Platform;

/// <summary>
/// A tiny generator for particle scatter, one per effect, so effects never draw from the game's own random numbers
/// (a dust cloud must not change where the next coin lands in a seeded run).
/// </summary>
internal struct ParticleRandom
{
    private uint state;

    internal ParticleRandom(int seed) => state = (uint)seed * 2654435761u | 1u;

    /// <summary>From 0 up to 1.</summary>
    internal float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 16777216f);
    }

    internal float Range(float min, float max) => min + ((max - min) * Next());
}
