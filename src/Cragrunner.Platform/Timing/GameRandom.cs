namespace Cragrunner.Platform;

/// <summary>
/// The game's random numbers: seeded from the clock, or from a given seed (the command line, the tests) so runs repeat.
/// </summary>
public static class GameRandom
{
    private static Random generator = new(Environment.TickCount);

    /// <summary>The seed in use.</summary>
    public static int Seed { get; private set; } = Environment.TickCount;

    public static void UseSeed(int seed)
    {
        Seed = seed;
        generator = new Random(seed);
    }

    public static void UseClockSeed() => UseSeed(Environment.TickCount);

    /// <summary>A whole number from <paramref name="min"/> up to, not including, <paramref name="maxExclusive"/>; min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : generator.Next(min, maxExclusive);

    /// <summary>A number from <paramref name="min"/> up to <paramref name="max"/> (the top itself is vanishingly rare).</summary>
    public static float Range(float min, float max) => min + ((max - min) * (float)generator.NextDouble());

    /// <summary>A number from 0 to 1.</summary>
    public static float Value => (float)generator.NextDouble();
}
