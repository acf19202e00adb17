using System.ComponentModel;
using System.Diagnostics;

namespace Cragrunner.Platform;

/// <summary>
/// Starts a program directly, never through a shell: each argument reaches it whole, so no quote, space or semicolon
/// in it is read as anything but text. It is not waited for.
/// </summary>
public sealed class ProcessLauncher : IProgramLauncher
{
    public bool Start(string program, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        try
        {
            using Process? process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"{program} could not be started: {e.Message}");
            return false;
        }
    }
}
