using System.Globalization;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// What a finished level leaves in the player's progress: the next level unlocked, the stars earned by the share of
/// time left, and the analytics line of the level's end.
/// </summary>
public static class LevelResult
{
    /// <summary>The furthest level a clear or a skip ever unlocks.</summary>
    public const int UnlockCeiling = 28;

    /// <summary>After the last level, index 27, play goes on here.</summary>
    public const int LevelAfterLast = 1;

    /// <summary>Stars for the time left when the goal was reached: above 55 % of the limit 3, above 45 % 2, else 1.</summary>
    public static int StarsFor(float secondsLeft, int timeLimit)
    {
        // Kept in single precision: 40.5 s of 90 is then 45 % exactly, and earns one star, not two.
        float percentLeft = secondsLeft / timeLimit * 100f;
        return percentLeft > 55f ? 3 : percentLeft > 45f ? 2 : 1;
    }

    /// <summary>
    /// Clearing the furthest unlocked level of the mode unlocks the next one, never beyond the ceiling; each clear
    /// that raises the unlock counts one step of game progress.
    /// </summary>
    public static void UnlockAfterClear()
    {
        int stored = PlayerPrefsManager.GetUnlockLevels();
        if (stored != Constants.CurrentLevel || Constants.BonusLevel)
        {
            return;
        }

        if (stored >= UnlockCeiling)
        {
            PlayerPrefsManager.SetUnlockLevels(UnlockCeiling - 1);
        }

        int unlocked = Math.Min(stored, UnlockCeiling - 1) + 1;
        PlayerPrefsManager.SetUnlockLevels(unlocked);
        if (unlocked > stored)
        {
            PlayerPrefsManager.GameProgress += 1;
        }
    }

    /// <summary>A skipped level unlocks one more, even when it was not the furthest, up to the same ceiling as a clear.</summary>
    public static void UnlockAfterSkip() =>
        PlayerPrefsManager.SetUnlockLevels(Math.Min(PlayerPrefsManager.GetUnlockLevels() + 1, UnlockCeiling));

    /// <summary>Keeps the best stars of the current level, adding only what a better result gains to the total.</summary>
    public static void RecordStars(int stars)
    {
        int best = PlayerPrefsManager.GetLevelStars();
        if (stars > best)
        {
            PlayerPrefsManager.TotalGameStars += stars - best;
            PlayerPrefsManager.SetLevelStars(stars);
        }
    }

    /// <summary>Moves the current level, held and stored, one on; past the last level both go to <see cref="LevelAfterLast"/>.</summary>
    public static void StepToNextLevel(bool wrapAfterLast)
    {
        PlayerPrefsManager.CurrentLevel += 1;
        Constants.CurrentLevel += 1;
        if (wrapAfterLast && Constants.CurrentLevel >= UnlockCeiling)
        {
            Constants.CurrentLevel = LevelAfterLast;
            PlayerPrefsManager.CurrentLevel = LevelAfterLast;
        }
    }

    public static void Report(ProgressionStatus status) =>
        Analytics.Progression(status, "Level", Constants.CurrentLevel.ToString(CultureInfo.InvariantCulture), Constants.CurrentMode);
}
