namespace Cragrunner;

/// <summary>Guards the hand-written melodies: a line that does not fill its bar exactly is a slip in the tune.</summary>
internal static class Bars
{
    internal static void Check(float endBeat, float expected, string track, int bar)
    {
        if (MathF.Abs(endBeat - expected) > 1e-3f)
        {
            throw new InvalidOperationException($"music '{track}': bar {bar + 1} lasts {endBeat - expected + 4f} beats instead of 4");
        }
    }
}
