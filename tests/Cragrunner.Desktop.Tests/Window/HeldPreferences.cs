using System.Runtime.InteropServices;

namespace Cragrunner.Desktop.Tests;

/// <summary>
/// The player's preferences file in a data folder as a named pipe: the game's boot waits to read it until the test hands
/// it over, as on a slow disk, so whatever the program does while the game boots can be looked at for as long as needed.
/// </summary>
internal sealed class HeldPreferences
{
    private const uint ReadAndWriteForOwnerReadForOthers = 0b110_100_100;

    private readonly string path;

    internal HeldPreferences(string folder)
    {
        path = Path.Combine(folder, "preferences.json");
        if (MakeFifo(path, ReadAndWriteForOwnerReadForOthers) != 0)
        {
            throw new InvalidOperationException($"cannot make the named pipe {path} (error {Marshal.GetLastPInvokeError()})");
        }
    }

    /// <summary>
    /// Hands the waiting boot its preferences. The pipe takes them only once the game opens it to read, so this finishes
    /// when the boot has them; a game that never reads them leaves it unfinished.
    /// </summary>
    internal Task Release(string json) => Task.Run(() => File.WriteAllText(path, json));

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo(string path, uint mode);
}
