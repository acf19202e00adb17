using Cragrunner.Platform;

namespace Cragrunner;

public partial class CharacterSelection
{
    /// <summary>Shows the current mode's stand and stat panel and makes its vehicles and rows the screen's own.</summary>
    private void TakeLineup()
    {
        if (Lineups.Length == 0)
        {
            return;
        }

        int mode = Constants.CurrentMode;
        if (mode < 0 || mode >= Lineups.Length)
        {
            Log.Warning($"'{SceneObject.Path}': mode {mode} has no vehicles here; mode 0's are shown");
            mode = 0;
        }

        foreach (VehicleLineup lineup in Lineups)
        {
            lineup.Stand?.SetActive(false);
            lineup.StatsPanel?.SetActive(false);
        }

        VehicleLineup shown = Lineups[mode];
        shown.Stand?.SetActive(true);
        shown.StatsPanel?.SetActive(true);
        (CharacterArray, CharacterStatsArray) = (shown.Characters, shown.StatRows);
    }

    /// <summary>
    /// The stored current vehicle of the mode; one beyond the mode's list (the content shrank, or its file is broken)
    /// is clamped for this visit only, so the player's choice comes back once the content serves it again.
    /// </summary>
    private int StoredCurrentVehicle()
    {
        int stored = PlayerPrefsManager.CurrentCharacter;
        int clamped = Math.Clamp(stored, 0, CharacterArray.Length - 1);
        if (clamped != stored)
        {
            Log.Warning($"the stored vehicle {stored} of mode {Constants.CurrentMode} is not one of its {CharacterArray.Length} vehicles; vehicle {clamped} is shown, and {stored} stays stored");
        }

        return clamped;
    }
}
