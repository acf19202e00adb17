using System.Diagnostics.CodeAnalysis;

namespace Cragrunner;

/// <summary>
/// The state every component shares for the life of the process: the player's current choices, the level run in
/// progress, the pressed on-screen controls, the level time tables and the scene the next loading screen loads.
/// Components read and write the fields directly. What must outlive the process goes through <see cref="PlayerPrefsManager"/>.
/// </summary>
public static class Constants
{
    /// <summary>Time limit of every level after the hand-tuned opening ones.</summary>
    private const int LongLevelSeconds = 200;

    // Player choices.

    /// <summary>Selected game mode, 0 to 3.</summary>
    public static int CurrentMode;

    /// <summary>Index of the level to play or being played, within the current mode.</summary>
    public static int CurrentLevel;

    /// <summary>Index of the selected vehicle within the current mode's vehicle list.</summary>
    public static int CurrentCharacter;

    /// <summary>When true, vehicle unlock flags are stored per mode.</summary>
    public static bool modeSpecificCharacterSelection;

    /// <summary>Copy of the mode selection screen's setting of the same name; nothing reads it.</summary>
    public static bool ModeSelectedCharacters;

    /// <summary>Which screen opened the coin store: "MainMenu", "CharacterSelection" or "ModeSelection".</summary>
    public static string StoreCalledByScreen;

    /// <summary>A bonus level is being played.</summary>
    public static bool BonusLevel;

    /// <summary>Scene index the splash and the loading screen load next: 1 menus, 2 level scene.</summary>
    public static int scenetoload;

    // The level run in progress, reset by the level manager at each level start.

    /// <summary>The run has failed, or its failure is under way.</summary>
    public static bool isGameOver;

    /// <summary>Why the run failed: 0 time ran out, 1 vehicle lost.</summary>
    public static int gameOverReason;

    /// <summary>The goal was reached; the level-clear menu is pending or shown.</summary>
    public static bool isParkingComplete;

    /// <summary>The pause menu is open.</summary>
    public static bool isGamePause;

    /// <summary>Arms the vehicle controllers' upside-down failure check.</summary>
    public static bool fail;

    /// <summary>Time limit of the level in play, in seconds.</summary>
    public static int CurrentLevelTime;

    /// <summary>Seconds left in the level (the remaining time, not the time played).</summary>
    public static float LevelPlayTime;

    /// <summary>Points of the run.</summary>
    public static int Score;

    /// <summary>Coin and star pickups of the run.</summary>
    public static int Coins;

    /// <summary>Flips of the run.</summary>
    public static int Flips;

    /// <summary>Stars awarded for the level just cleared, 1 to 3.</summary>
    public static int starsPerLevel;

    // The vehicle and the on-screen controls.

    public static bool left;

    public static bool right;

    public static bool brake;

    public static bool accelerate;

    /// <summary>True while either lean button is held.</summary>
    public static bool leftORright;

    /// <summary>Boost is in effect.</summary>
    public static bool playBoostParticle;

    /// <summary>A wheel is on the ground.</summary>
    public static bool grounded;

    /// <summary>Angular velocity of the sensing wheel.</summary>
    public static float WheelAngularVelocity;

    /// <summary>Selects the trolley controller's drive-force mode; nothing sets it.</summary>
    public static bool trolley;

    /// <summary>Tries left after a crash; nothing changes it.</summary>
    public static int crashTriesLeft;

    // Tables and fixed settings.

    /// <summary>Time limit in seconds per level index, mode 0.</summary>
    public static int[] timePerLevel1;

    /// <summary>Time limit in seconds per level index, mode 1.</summary>
    public static int[] timePerLevel2;

    /// <summary>Time limit in seconds per level index, mode 2. Mode 3 has no table.</summary>
    public static int[] timePerLevel3;

    /// <summary>Level index at whose start the rate-us prompt may be offered.</summary>
    public static int rateUsManagerShowingLevel;

    /// <summary>Level count that the stored game-progress counter refers to.</summary>
    public static int totalLevelsInGame;

    static Constants()
    {
        RestoreInitialValues();
    }

    /// <summary>
    /// Puts every field back to the value it has when the process starts, time tables rebuilt. The game never
    /// calls this: a fresh process already starts so. Tests call it to stand in for a fresh process.
    /// </summary>
    [MemberNotNull(nameof(StoreCalledByScreen), nameof(timePerLevel1), nameof(timePerLevel2), nameof(timePerLevel3))]
    internal static void RestoreInitialValues()
    {
        CurrentMode = 0;
        CurrentLevel = 0;
        CurrentCharacter = 0;
        modeSpecificCharacterSelection = false;
        ModeSelectedCharacters = false;
        StoreCalledByScreen = "";
        BonusLevel = false;
        scenetoload = 0;

        isGameOver = false;
        gameOverReason = 0;
        isParkingComplete = false;
        isGamePause = false;
        fail = false;
        CurrentLevelTime = 0;
        LevelPlayTime = 0f;
        Score = 0;
        Coins = 0;
        Flips = 0;
        starsPerLevel = 0;

        left = false;
        right = false;
        brake = false;
        accelerate = false;
        leftORright = false;
        playBoostParticle = false;
        grounded = false;
        WheelAngularVelocity = 0f;
        trolley = false;
        crashTriesLeft = 0;

        timePerLevel1 = LevelTimes(29, 90, 120, 120, 120, 120);
        timePerLevel2 = LevelTimes(29, 90, 110, 120, 120, 110, 120, 135, 140, 160, 175, 190, 190, 200, 200, 200, 200, 200, 100, 100);
        timePerLevel3 = LevelTimes(30, 100, 110, 120, 120, 120, 130, 140, 150, 160, 80, 60, 190);
        rateUsManagerShowingLevel = 2;
        totalLevelsInGame = 90;
    }

    /// <summary>A mode's time table: the opening levels' own limits, then the long limit up to the mode's level count.</summary>
    private static int[] LevelTimes(int levelCount, params int[] openingLevels)
    {
        int[] table = new int[levelCount];
        Array.Fill(table, LongLevelSeconds);
        openingLevels.CopyTo(table, 0);
        return table;
    }
}
