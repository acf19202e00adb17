/*
 * Tests the player's progress against fixed ranges and returns a sentence for the first rule that
 * is broken, so later ones go unread until it holds. Current mode, level and vehicle are each held
 * twice, in Constants for the running game and in PlayerPrefsManager as stored, and both copies
 * must be in range, though they need not agree. SoakRun calls this at each check and ends the soak
 * on a non-null answer.
 */
using System.Globalization;

namespace Cragrunner.Soak;

/// <summary>What the player's progress must always hold: a balance never below zero, unlocks and stars in range, a current level and vehicle that exist in the current mode.</summary>
internal static class ProgressCheck
{
    private const int Modes = 4;
    private const int Levels = 28;

    /// <summary>What is broken, or null.</summary>
    internal static string? Broken()
    {
        if (PlayerPrefsManager.AvailableCredit < 0)
        {
            return $"the coin balance is {PlayerPrefsManager.AvailableCredit}";
        }

        if (Constants.Coins < 0 || Constants.Score < 0)
        {
            return $"the run counts {Constants.Coins} coins and {Constants.Score} points";
        }

        for (int mode = 0; mode < Modes; mode++)
        {
            int unlocked = PlayerPrefsManager.GetUnlockLevels(mode.ToString(CultureInfo.InvariantCulture));
            // This is a count, so 28 is allowed here, while a level index stops at 27.
            if (unlocked is < 0 or > Levels)
            {
                return $"mode {mode} stores {unlocked} unlocked levels";
            }

            for (int level = 0; level < Levels; level++)
            {
                int stars = PlayerPrefsManager.GetLevelStarsOfMode(mode, level);
                if (stars is < 0 or > 3)
                {
                    return $"level {mode}:{level} stores {stars} stars";
                }
            }
        }

        int current = Constants.CurrentMode;
        // The mode must pass before the vehicle check below, which asks the catalogue how many
        // vehicles that mode has.
        if (current is < 0 or >= Modes || PlayerPrefsManager.CurrentMode is < 0 or >= Modes)
        {
            return $"the current mode is {current} (stored {PlayerPrefsManager.CurrentMode})";
        }

        if (Constants.CurrentLevel is < 0 or >= Levels || PlayerPrefsManager.CurrentLevel is < 0 or >= Levels)
        {
            return $"the current level of mode {current} is {Constants.CurrentLevel} (stored {PlayerPrefsManager.CurrentLevel})";
        }

        int vehicles = VehicleCatalogue.CountFor(current);
        // With 5 vehicles the indexes 0 to 4 pass; with none, every index fails.
        if (Constants.CurrentCharacter < 0 || Constants.CurrentCharacter >= vehicles || PlayerPrefsManager.CurrentCharacter < 0 || PlayerPrefsManager.CurrentCharacter >= vehicles)
        {
            return $"the current vehicle of mode {current} is {Constants.CurrentCharacter} (stored {PlayerPrefsManager.CurrentCharacter}) of {vehicles}";
        }

        return null;
    }
}
