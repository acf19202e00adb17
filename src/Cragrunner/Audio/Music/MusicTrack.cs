using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>One of the game's four music loops and how it was written: its key, tempo, length and instruments.</summary>
public sealed record MusicTrack(int Index, string Title, string Key, int Tonic, bool Minor, float Bpm, int Bars, string Instruments, AudioClip Clip)
{
    /// <summary>Seconds before the loop comes round.</summary>
    public float Seconds => Clip.Length;
}
