namespace Cragrunner;

/// <summary>White noise from a fixed seed, so every start-up renders the same sounds.</summary>
internal struct NoiseSource
{
    private uint state;

    internal NoiseSource(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A number from −1 to 1.</summary>
    internal float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state * (1f / 2147483648f)) - 1f;
    }

    /// <summary>A number from 0 to 1.</summary>
    internal float NextUnit() => (Next() + 1f) * 0.5f;
}
