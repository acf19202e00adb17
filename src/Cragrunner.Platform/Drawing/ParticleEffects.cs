namespace Cragrunner.Platform;

/// <summary>Steps every running particle effect once a frame, after the frame hooks, in scaled time.</summary>
public static class ParticleEffects
{
    private static readonly List<ParticleEffect> Running = new();

    public static int RunningCount => Running.Count;

    internal static void Add(ParticleEffect effect) => Running.Add(effect);

    internal static void Remove(ParticleEffect effect) => Running.Remove(effect);

    internal static void Advance(float seconds)
    {
        for (int i = 0; i < Running.Count; i++)
        {
            Running[i].Advance(seconds);
        }
    }

    internal static void Reset() => Running.Clear();
}
