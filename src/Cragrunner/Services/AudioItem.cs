using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>One named sound of the audio service's table, with its level, its spacing for positional plays and its clips.</summary>
[Authored]
public sealed class AudioItem
{
    /// <summary>The name callers ask for, compared exactly.</summary>
    public string name = "";

    /// <summary>The entry's own level, 0 to 1, multiplied by the effects or music level.</summary>
    public float volume = 1f;

    /// <summary>Shortest spacing, in seconds of game time, between two positional plays of this entry.</summary>
    public float MinTimeBetweenCall;

    public bool loop;

    /// <summary>The variants; one is chosen at random for each play (music takes a given index).</summary>
    public List<AudioClip> clip = new();

    /// <summary>When, in seconds of game time, this entry last started a positional play; written by the service.</summary>
    public float lastTimePlayed;
}
