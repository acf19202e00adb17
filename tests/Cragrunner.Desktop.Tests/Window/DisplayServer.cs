using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Cragrunner.Desktop.Tests;

/// <summary>
/// The X display the window tests draw on: the one in DISPLAY when there is one, else a private Xvfb started on a
/// free display number for the run and stopped at its end. Without either, window tests are skipped.
/// </summary>
internal static class DisplayServer
{
    internal const string HowToRun = "no display and no Xvfb: apt-get install xvfb xauth fonts-dejavu-core, or set DISPLAY";

    private static readonly Lazy<string?> Display = new(Start);

    /// <summary>Whether window tests can run here at all.</summary>
    internal static bool Available =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || FindXvfb() is not null;

    /// <summary>The display name (":99"), starting Xvfb on first use; null when none could be had.</summary>
    internal static string? Name => Display.Value;

    /// <summary>Points this process's own windows at the display (the window library reads the C environment).</summary>
    internal static void UseInThisProcess(string display)
    {
        Environment.SetEnvironmentVariable("DISPLAY", display);
        _ = SetEnv("DISPLAY", display, 1);
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnv(string name, string value, int overwrite);

    /// <summary>Whether a display server of a test's own can be started here.</summary>
    internal static bool CanStartOwn => FindXvfb() is not null;

    /// <summary>
    /// Starts an Xvfb of the caller's own on a free display number, as plain as a player's: no client until the caller
    /// connects one, and the server's usual reset whenever its last client leaves. Null when none could be started.
    /// </summary>
    internal static OwnDisplay? StartOwn(params string[] options)
    {
        string? program = FindXvfb();
        if (program is null)
        {
            return null;
        }

        for (int number = 91; number < 140; number++)
        {
            if (IsTaken(number))
            {
                continue;
            }

            var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (string arg in new[] { $":{number}", "-screen", "0", "1920x1080x24", "-nolisten", "tcp" }.Concat(options))
            {
                start.ArgumentList.Add(arg);
            }

            Process server = Process.Start(start)!;
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            if (WaitForSocket(server, number))
            {
                return new OwnDisplay(server, $":{number}");
            }

            server.Dispose();
        }

        return null;
    }

    private static string? Start()
    {
        string? existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            return existing;
        }

        OwnDisplay? own = StartOwn();
        if (own is null)
        {
            return null;
        }

        AppDomain.CurrentDomain.ProcessExit += (_, _) => own.Dispose();
        return own.Name;
    }

    /// <summary>
    /// A display number is taken while the server named in its lock file runs. A lock left by a server that was killed
    /// is stale: a new server takes the number over (it clears such locks itself).
    /// </summary>
    private static bool IsTaken(int number)
    {
        string lockFile = $"/tmp/.X{number}-lock";
        if (!File.Exists(lockFile))
        {
            return File.Exists($"/tmp/.X11-unix/X{number}");
        }

        try
        {
            return !int.TryParse(File.ReadAllText(lockFile).Trim(), out int pid) || Directory.Exists($"/proc/{pid}");
        }
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
    }

    /// <summary>
    /// Waits for the server to take connections on its socket, or for it to give up on the number (taken after all).
    /// A socket file left by a killed server is there before the new one listens, so only a connection counts.
    /// </summary>
    private static bool WaitForSocket(Process server, int number)
    {
        for (int i = 0; i < 200; i++)
        {
            if (Listening($"/tmp/.X11-unix/X{number}"))
            {
                return true;
            }

            if (server.WaitForExit(25))
            {
                return false;
            }
        }

        server.Kill();
        return false;
    }

    private static bool Listening(string socketFile)
    {
        if (!File.Exists(socketFile))
        {
            return false;
        }

        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Connect(new UnixDomainSocketEndPoint(socketFile));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private static string? FindXvfb()
    {
        foreach (string folder in (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin").Split(':'))
        {
            string candidate = Path.Combine(folder, "Xvfb");
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
