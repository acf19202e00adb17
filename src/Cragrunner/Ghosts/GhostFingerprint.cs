using System.Globalization;
using System.Text;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// What a run's motion depends on besides the driver, as one number: the driving code's revision, the physics
/// library's version, the step, the level's file and the vehicles' file. A recorded run whose number differs was
/// driven by other physics: it would not move as recorded if driven again, so it is not shown.
/// </summary>
public static class GhostFingerprint
{
    /// <summary>Raised whenever a change to the driving or physics code makes the same input move a vehicle differently.</summary>
    public const int DrivingRevision = 1;

    public static ulong Of(int mode, int level) =>
        Of(DataOf(ContentFolder.File(Path.Combine("levels", string.Create(CultureInfo.InvariantCulture, $"mode{mode}"), string.Create(CultureInfo.InvariantCulture, $"{level:00}.json")))), DataOf(VehicleFile.DefaultPath));

    internal static ulong Of(byte[] levelFile, byte[] vehiclesFile)
    {
        ulong hash = 14695981039346656037UL;
        foreach (byte[] part in (byte[][])[Encoding.UTF8.GetBytes(string.Create(CultureInfo.InvariantCulture, $"{DrivingRevision}|{PhysicsEngine.Version}|{Clock.PhysicsStep}|")), levelFile, vehiclesFile])
        {
            foreach (byte b in part)
            {
                hash = (hash ^ b) * 1099511628211UL;
            }

            hash = (hash ^ 0xFF) * 1099511628211UL;
        }

        return hash;
    }

    /// <summary>A file's bytes; none for a file that cannot be read, whose level or vehicles then cannot be played anyway.</summary>
    private static byte[] DataOf(string file)
    {
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
