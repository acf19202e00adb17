using System.Globalization;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The fastest run of each level with each vehicle, one file each under "ghosts/" in the data folder, written as
/// safely as the preferences. A damaged file is set aside with a log line; a run driven by other physics is left
/// unshown until a new run takes its place.
/// </summary>
public static class GhostStore
{
    public static string FileOf(int mode, int level, int vehicle) =>
        DataFolder.File(Path.Combine("ghosts", string.Create(CultureInfo.InvariantCulture, $"mode{mode}-level{level:00}-vehicle{vehicle}.ghost")));

    /// <summary>The stored run, or null: none, damaged (set aside), of another level or vehicle, or driven by other physics.</summary>
    public static GhostRun? Load(int mode, int level, int vehicle, ulong fingerprint)
    {
        string file = FileOf(mode, level, vehicle);
        if (DataFile.Read(file) is not { } bytes)
        {
            return null;
        }

        GhostRun run;
        try
        {
            run = GhostCoding.Read(bytes);
        }
        catch (InvalidDataException e)
        {
            DataFile.SetAside(file, e.Message);
            return null;
        }

        if ((run.Mode, run.Level, run.Vehicle) != (mode, level, vehicle) || run.Steps == 0)
        {
            DataFile.SetAside(file, $"it holds level {run.Mode}:{run.Level} with vehicle {run.Vehicle}");
            return null;
        }

        if (run.Fingerprint != fingerprint)
        {
            Log.Info($"{file} was driven with other physics or another version of the level; it is not shown, and the next clear replaces it");
            return null;
        }

        return run;
    }

    public static bool Save(GhostRun run) => DataFile.TryReplace(FileOf(run.Mode, run.Level, run.Vehicle), GhostCoding.Write(run));
}
