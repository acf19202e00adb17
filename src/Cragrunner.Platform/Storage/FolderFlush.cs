using System.Runtime.InteropServices;

namespace Cragrunner.Platform;

/// <summary>
/// Flushes a folder's own entries to the disk, so that a rename inside it survives a power cut. Done on Linux, where a
/// folder can be opened and flushed like a file; elsewhere, and when the file system will not, the rename stands as
/// the system left it.
/// </summary>
internal static class FolderFlush
{
    private const int ReadOnly = 0;

    public static void Flush(string folder)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            FlushOnLinux(folder);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Debug($"folder {folder} not flushed: {e.Message}");
        }
    }

    private static void FlushOnLinux(string folder)
    {
        int handle = Open(folder, ReadOnly);
        if (handle < 0)
        {
            Log.Debug($"folder {folder} not flushed: it cannot be opened (error {Marshal.GetLastPInvokeError()})");
            return;
        }

        if (Sync(handle) != 0)
        {
            Log.Debug($"folder {folder} not flushed (error {Marshal.GetLastPInvokeError()})");
        }

        _ = Close(handle);
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Sync(int handle);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int handle);
}
