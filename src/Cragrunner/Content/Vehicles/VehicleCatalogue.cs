namespace Cragrunner;

/// <summary>
/// The game's vehicles by mode, as <c>content/vehicles.json</c> gives them: what the vehicle selection shows
/// (<see cref="ForMode"/>) and what the template builder makes. Read when the game registers its content, so a boot
/// after the content folder changed reads the new file.
/// </summary>
public static class VehicleCatalogue
{
    private static List<VehicleDesign>[]? modes;
    private static VehicleSummary[][] summaries = [];

    /// <summary>How many vehicles the mode has (at least one, from 0 to 3); 0 for a mode the game has not.</summary>
    public static int CountFor(int mode) => ForMode(mode).Count;

    /// <summary>The mode's vehicles in the order the selection shows them; empty for a mode the game has not.</summary>
    public static IReadOnlyList<VehicleSummary> ForMode(int mode)
    {
        EnsureLoaded();
        return mode >= 0 && mode < summaries.Length ? summaries[mode] : [];
    }

    /// <summary>Every vehicle of every mode.</summary>
    internal static IEnumerable<VehicleDesign> All
    {
        get
        {
            EnsureLoaded();
            return modes!.SelectMany(m => m);
        }
    }

    internal static VehicleDesign Design(int mode, int index)
    {
        EnsureLoaded();
        return modes![mode][index];
    }

    /// <summary>Reads the file again, for the boot and for tests pointing the game at another copy.</summary>
    internal static void Load(string path)
    {
        modes = VehicleFile.Load(path);
        summaries = [.. modes.Select(list => list.Select((d, i) => Summary(d, i)).ToArray())];
    }

    private static void EnsureLoaded()
    {
        if (modes is null)
        {
            Load(VehicleFile.DefaultPath);
        }
    }

    private static VehicleSummary Summary(VehicleDesign d, int index) =>
        new(d.Mode, index, d.Name, d.Kind, d.Price, d.IsLocked, d.Speed, d.Suspension, d.Boost);
}
