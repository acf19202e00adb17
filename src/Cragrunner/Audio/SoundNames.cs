namespace Cragrunner;

/// <summary>The names the game asks the audio service for, letter for letter.</summary>
public static class SoundNames
{
    public const string DefaultButtonSfx = "DefaultButtonSfx";
    public const string PlayButtonSfx = "PlayButtonSfx";
    public const string CoinCollectedSound = "CoinCollectedSound";
    public const string CoinCollected = "coinCollected";
    public const string BellSound = "BellSound";
    public const string Nitrous = "Nitrous";
    public const string LevelClearSound = "LevelClearSound";
    public const string LevelClearSfx = "LevelClearSfx";
    public const string LevelFailSound = "LevelFailSound";
    public const string LevelFailedSfx = "LevelFailedSfx";
    public const string Music = "Music";

    /// <summary>Every name of the sound table: each must have an entry with at least one clip.</summary>
    public static readonly string[] All =
    [
        DefaultButtonSfx, PlayButtonSfx, CoinCollectedSound, CoinCollected, BellSound, Nitrous, LevelClearSound,
        LevelClearSfx, LevelFailSound, LevelFailedSfx, Music,
    ];
}
