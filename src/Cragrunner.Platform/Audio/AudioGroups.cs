namespace Cragrunner.Platform;

/// <summary>The game's two output groups. Every source plays through the effects group unless it is given another.</summary>
public static class AudioGroups
{
    /// <summary>The mix level of the music group: about −6 dB, so effects stay clear over the music.</summary>
    public const float DefaultMusicLevel = 0.5f;

    public static AudioGroup Music { get; } = new("Music", DefaultMusicLevel);

    public static AudioGroup Effects { get; } = new("Effects", 1f);

    /// <summary>Both groups back to their default levels and full volume, as the game boots.</summary>
    internal static void Reset()
    {
        Music.Reset();
        Effects.Reset();
    }
}
