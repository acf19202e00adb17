using System.Globalization;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The player's saved progress: the only place where stored keys are composed and values encoded. The keys and
/// encodings are the save format, so existing progress keeps reading correctly; they are spelled letter for letter.
/// Keys that depend on the current mode, level or vehicle read <see cref="Constants"/> at the moment of the call.
/// Inverted flags store 0 for true (so they are true on a fresh install); plain flags store 1 for true.
/// </summary>
public static class PlayerPrefsManager
{
    private const string CurrentModeKey = "CurrentMode";
    private const string CurrentLevelPrefix = "CurrentLevel";
    private const string CurrentCharacterPrefix = "CurrentCharacter";
    private const string UnlockLevelsPrefix = "UnlockLevels";
    private const string StarsPrefix = "Stars";
    private const string TotalGameStarsKey = "TotalGameStarts";
    private const string AvailableCreditKey = "AvailableCredit";
    private const string StatPrefix = "Stat";
    private const string StatLimitInfix = "Limit";
    private const string CharacterUnlockPrefix = "CharacterUnlockStatus";
    private const string ModeUnlockPrefix = "ModeUnlockStatus";
    private const string MusicKey = "MusicStatus";
    private const string SfxKey = "SfxStatus";
    private const string TutorialKey = "Tutorial";
    private const string StartupRewardKey = "StartupRewardStatus";
    private const string RateUsKey = "RateUsStatus";
    private const string GameProgressKey = "GameProgress";
    private const string TotalStarsKey = "TotalStars";
    private const string OpenFirstTimeKey = "OpenFirstTime";
    private const string FacebookShareKey = "FacebookShareDone";

    /// <summary>Mode last chosen.</summary>
    public static int CurrentMode
    {
        get => Preferences.GetInt(CurrentModeKey);
        set => Preferences.SetInt(CurrentModeKey, value);
    }

    /// <summary>Level index last chosen or reached in the current mode.</summary>
    public static int CurrentLevel
    {
        get => Preferences.GetInt(InCurrentMode(CurrentLevelPrefix));
        set => Preferences.SetInt(InCurrentMode(CurrentLevelPrefix), value);
    }

    /// <summary>Vehicle index last chosen in the current mode.</summary>
    public static int CurrentCharacter
    {
        get => Preferences.GetInt(InCurrentMode(CurrentCharacterPrefix));
        set => Preferences.SetInt(InCurrentMode(CurrentCharacterPrefix), value);
    }

    /// <summary>Sum of the best star counts of all levels of all modes.</summary>
    public static int TotalGameStars
    {
        get => Preferences.GetInt(TotalGameStarsKey);
        set => Preferences.SetInt(TotalGameStarsKey, value);
    }

    /// <summary>Coin balance.</summary>
    public static int AvailableCredit => Preferences.GetInt(AvailableCreditKey);

    /// <summary>The start-up coin reward can still be claimed.</summary>
    public static bool StartupRewardStatus
    {
        get => GetInvertedFlag(StartupRewardKey);
        set => SetInvertedFlag(StartupRewardKey, value);
    }

    public static int GameProgress
    {
        get => Preferences.GetInt(GameProgressKey);
        set => Preferences.SetInt(GameProgressKey, value);
    }

    public static int TotalStars
    {
        get => Preferences.GetInt(TotalStarsKey);
        set => Preferences.SetInt(TotalStarsKey, value);
    }

    public static bool FacebookShareDone
    {
        get => GetInvertedFlag(FacebookShareKey);
        set => SetInvertedFlag(FacebookShareKey, value);
    }

    /// <summary>Highest unlocked level index in the current mode: levels 0 to this value are playable.</summary>
    public static int GetUnlockLevels() => Preferences.GetInt(InCurrentMode(UnlockLevelsPrefix));

    public static void SetUnlockLevels(int unlockLevels) => Preferences.SetInt(InCurrentMode(UnlockLevelsPrefix), unlockLevels);

#pragma warning disable IDE1006 // the game's own name for it
    public static void incrementUnlockLevel() => SetUnlockLevels(GetUnlockLevels() + 1);
#pragma warning restore IDE1006

    /// <summary>Highest unlocked level index in the mode whose object is named <paramref name="modeName"/> (ending in its digit).</summary>
    public static int GetUnlockLevels(string modeName) => Preferences.GetInt(UnlockLevelsPrefix + ModeDigit(modeName));

    public static void SetUnlockLevels(int unlockLevels, string modeName) => Preferences.SetInt(UnlockLevelsPrefix + ModeDigit(modeName), unlockLevels);

    /// <summary>Best star count of the current level in the current mode.</summary>
    public static int GetLevelStars() => GetLevelStars(Constants.CurrentLevel);

    public static void SetLevelStars(int Value) => SetLevelStars(Value, Constants.CurrentLevel);

    public static int GetLevelStars(int LevelNo) => Preferences.GetInt(StarsKey(LevelNo));

    /// <summary>Best stars of a level of any mode, not only the current one.</summary>
    public static int GetLevelStarsOfMode(int mode, int levelNo) => Preferences.GetInt(StarsKey(mode, levelNo));

    public static void SetLevelStars(int Value, int LevelNo) => Preferences.SetInt(StarsKey(LevelNo), Value);

    /// <summary>Adds coins; a balance at the top of the stored range stays there rather than wrapping round to a debt.</summary>
    public static void AddCredit(int Amount) =>
        Preferences.SetInt(AvailableCreditKey, (int)Math.Clamp((long)AvailableCredit + Amount, int.MinValue, int.MaxValue));

    /// <summary>Spends coins if the balance covers them; spending the whole balance succeeds.</summary>
    public static bool UseCredit(int Amount)
    {
        int balance = AvailableCredit;
        if (balance < Amount)
        {
            return false;
        }

        Preferences.SetInt(AvailableCreditKey, balance - Amount);
        return true;
    }

    /// <summary>Upgrade value of a stat ("Speed", "Suspension", "Boost") of the current vehicle in the current mode.</summary>
    public static float GetCurrentCharacterStatsBarValue(string StatName) => Preferences.GetFloat(StatKey(StatName));

    public static void SetCurrentCharacterStatsBarValue(string StatName, float Value) => Preferences.SetFloat(StatKey(StatName), Value);

    /// <summary>Upper limit of a stat for the current vehicle, the same in every mode.</summary>
    public static void SetPlayerStatLimit(string StateName, float limitValue) => Preferences.SetFloat(StatLimitKey(StateName), limitValue);

    public static float GetPlayerStatLimit(string StateName) => Preferences.GetFloat(StatLimitKey(StateName));

    /// <summary>The vehicle whose object is named <paramref name="CharacterName"/> is unlocked (per mode while vehicles are chosen per mode).</summary>
    public static bool GetChracterUnlockStatus(string CharacterName) => GetPlainFlag(CharacterUnlockKey(CharacterName));

    public static void SetChracterUnlockStatus(string CharacterName, bool isUnlocked) => SetPlainFlag(CharacterUnlockKey(CharacterName), isUnlocked);

    public static bool GetModeUnlockStatus(string modeName) => GetPlainFlag(ModeUnlockPrefix + modeName);

    public static void SetModeUnlockStatus(string modeName, bool isUnlocked) => SetPlainFlag(ModeUnlockPrefix + modeName, isUnlocked);

    public static void SetMusicStatus(bool OnStatus) => SetInvertedFlag(MusicKey, OnStatus);

    public static bool GetMusicStatus() => GetInvertedFlag(MusicKey);

    public static void SetSfxStatus(bool OnStatus) => SetInvertedFlag(SfxKey, OnStatus);

    public static bool GetSfxStatus() => GetInvertedFlag(SfxKey);

    /// <summary>Whether the tutorial is still to be shown.</summary>
    public static void SetCanShowTutorial(bool OnStatus) => SetInvertedFlag(TutorialKey, OnStatus);

    public static bool GetCanShowTutorialStatus() => GetInvertedFlag(TutorialKey);

    /// <summary>Gates the rate-us prompt; true while nothing (or 0) is stored.</summary>
    public static bool GetRateUsStatus() => GetInvertedFlag(RateUsKey);

    /// <summary>Stores 0 for true and 1 for false, so that the getter reads back what was set.</summary>
    public static void SetRateUsStatus(bool OnStatus) => SetInvertedFlag(RateUsKey, OnStatus);

    public static void SetOpenFirstTimeStatus(bool OnStatus) => SetInvertedFlag(OpenFirstTimeKey, OnStatus);

    public static bool GetOpenFirstTimeStatus() => GetInvertedFlag(OpenFirstTimeKey);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string InCurrentMode(string prefix) => prefix + Number(Constants.CurrentMode);

    private static string StarsKey(int levelNo) => StarsKey(Constants.CurrentMode, levelNo);

    private static string StarsKey(int mode, int levelNo) => StarsPrefix + Number(mode) + Number(levelNo);

    private static string StatKey(string statName) => StatPrefix + statName + Number(Constants.CurrentCharacter) + Number(Constants.CurrentMode);

    private static string StatLimitKey(string statName) => statName + StatLimitInfix + Number(Constants.CurrentCharacter);

    private static string CharacterUnlockKey(string characterName) => Constants.modeSpecificCharacterSelection
        ? CharacterUnlockPrefix + characterName + Number(Constants.CurrentMode)
        : CharacterUnlockPrefix + characterName;

    /// <summary>Mode objects are named so that their name ends in their mode digit; any other name is an authoring error.</summary>
    private static string ModeDigit(string modeName) => modeName is { Length: > 0 } && char.IsAsciiDigit(modeName[^1])
        ? Number(modeName[^1] - '0')
        : throw new FormatException($"mode object \"{modeName}\" does not end in its mode digit, so its stored unlock levels cannot be found");

    private static bool GetInvertedFlag(string key) => Preferences.GetInt(key) == 0;

    private static void SetInvertedFlag(string key, bool value) => Preferences.SetInt(key, value ? 0 : 1);

    private static bool GetPlainFlag(string key) => Preferences.GetInt(key) != 0;

    private static void SetPlainFlag(string key, bool value) => Preferences.SetInt(key, value ? 1 : 0);
}
