namespace Cragrunner;

/// <summary>One note of a score: when (in beats from the loop's start), how long, which pitch (a MIDI number), how hard.</summary>
internal readonly record struct Note(Patch Patch, float Beat, float Beats, int Pitch, float Velocity)
{
    internal static float Frequency(int pitch) => 440f * MathF.Pow(2f, (pitch - 69) / 12f);
}
