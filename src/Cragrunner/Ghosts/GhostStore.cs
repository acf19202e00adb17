using System.Globalization;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The fastest run of each level with each vehicle, one file each under "ghosts/" in the data folder, written as
/// safely as the preferences (<see cref="KeptFile"/>). A damaged file is set aside with a log line and its backup
/// used; a run driven by other physics is left unshown until a new run takes its place.
/// </summary>
public static class GhostStore
{
    public static string FileOf(int mode, int level, int vehicle) =>
        DataFolder.File(Path.Combine("ghosts", string.Create(CultureInfo.InvariantCulture, $"mode{mode}-level{level:00}-vehicle{vehicle}.ghost")));

    /// <summary>The stored run, or null: none, damaged (set aside, its backup tried), or driven by other physics.</summary>
    public static GhostRun? Load(int mode, int level, int vehicle, ulong fingerprint)
    {
        string file = FileOf(mode, level, vehicle);
        GhostRun? run = Kept(file).Load<GhostRun>(bytes => Decode(bytes, mode, level, vehicle), () => null!, "no ghost");
        if (run is not null && run.Fingerprint != fingerprint)
        {
            Log.Info($"{file} was driven with other physics or another version of the level; it is not shown, and the next clear replaces it");
            return null;
        }

        return run;
    }

    public static bool Save(GhostRun run) => Kept(FileOf(run.Mode, run.Level, run.Vehicle)).Write(GhostCoding.Write(run));

    private static KeptFile Kept(string file) => new(file, "best run") { IsText = false };

    private static GhostRun Decode(ReadOnlyMemory<byte> bytes, int mode, int level, int vehicle)
    {
        GhostRun run;
        try
        {
            run = GhostCoding.Read(bytes.ToArray());
        }
        catch (InvalidDataException e)
        {
            throw new DamagedFileException(e.Message, e);
        }

        if ((run.Mode, run.Level, run.Vehicle) != (mode, level, vehicle) || run.Steps == 0)
        {
            throw new DamagedFileException($"it holds {run.Steps} steps of level {run.Mode}:{run.Level} with vehicle {run.Vehicle}");
        }

        return run;
    }
}
