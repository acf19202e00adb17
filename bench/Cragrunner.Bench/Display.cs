using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Cragrunner.Bench;

/// <summary>
/// The X display the bench draws on: DISPLAY when set, else a private Xvfb on a free display number, stopped when
/// the bench ends. Null when there is neither.
/// </summary>
internal sealed class Display : IDisposable
{
    private readonly Process? server;

    private Display(string? name, Process? server)
    {
        Name = name;
        this.server = server;
    }

    internal string? Name { get; }

    /// <summary>Whether the display is the bench's own Xvfb rather than the one it was given.</summary>
    internal bool IsOwn => server is not null;

    /// <summary>The display to use; an own Xvfb's screen is at least 1920x1080 and holds a window of the size given.</summary>
    internal static Display Open(int width, int height)
    {
        string? given = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(given))
        {
            return new Display(given, null);
        }

        string? xvfb = (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin").Split(':')
            .Select(folder => Path.Combine(folder, "Xvfb")).FirstOrDefault(File.Exists);
        for (int number = 141; xvfb is not null && number < 200; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                continue;
            }

            var start = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (string arg in (string[])[$":{number}", "-screen", "0", $"{Math.Max(width, 1920)}x{Math.Max(height, 1080)}x24", "-nolisten", "tcp"])
            {
                start.ArgumentList.Add(arg);
            }

            Process server = Process.Start(start)!;
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            if (WaitForSocket(server, number))
            {
                return new Display($":{number}", server);
            }

            server.Dispose();
        }

        return new Display(null, null);
    }

    public void Dispose()
    {
        // Asked to stop rather than killed, the server removes its lock and socket, so the number is free again.
        if (server is { HasExited: false } && (Terminate(server.Id, 15) != 0 || !server.WaitForExit(2000)))
        {
            server.Kill();
        }

        server?.Dispose();
    }

    private static bool WaitForSocket(Process server, int number)
    {
        for (int i = 0; i < 200; i++)
        {
            if (File.Exists($"/tmp/.X11-unix/X{number}") && Answers($"/tmp/.X11-unix/X{number}"))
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

    private static bool Answers(string socket)
    {
        using var probe = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            probe.Connect(new UnixDomainSocketEndPoint(socket));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Terminate(int pid, int signal);
}
