using System.Diagnostics;

namespace Cragrunner.Desktop.Tests;

/// <summary>Real X input for the end-to-end tests, sent with xdotool to the game's own window.</summary>
internal static class XInput
{
    internal const string HowToRun = "xdotool is not installed: apt-get install xdotool";

    internal static bool Available => File.Exists("/usr/bin/xdotool") || File.Exists("/usr/local/bin/xdotool");

    /// <summary>The X window of a process, once it has one; null if none shows within the wait.</summary>
    internal static string? WindowOf(int processId, string display, TimeSpan wait)
    {
        var deadline = DateTime.UtcNow + wait;
        while (DateTime.UtcNow < deadline)
        {
            string found = Run(display, "search", "--onlyvisible", "--pid", processId.ToString(System.Globalization.CultureInfo.InvariantCulture)).Trim();
            if (found.Length > 0)
            {
                return found.Split('\n')[0];
            }

            Thread.Sleep(100);
        }

        return null;
    }

    /// <summary>Where a window is on the screen and how big it is.</summary>
    internal static (int X, int Y, int Width, int Height) Geometry(string display, string window)
    {
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (string line in Run(display, "getwindowgeometry", "--shell", window).Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] pair = line.Split('=');
            if (pair.Length == 2 && int.TryParse(pair[1], System.Globalization.CultureInfo.InvariantCulture, out int value))
            {
                values[pair[0]] = value;
            }
        }

        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    /// <summary>The size of the whole screen.</summary>
    internal static (int Width, int Height) ScreenSize(string display)
    {
        string[] size = Run(display, "getdisplaygeometry").Trim().Split(' ');
        return (int.Parse(size[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(size[1], System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Presses the left button at a point of the window and holds it long enough for a frame to see it.</summary>
    internal static void Click(string display, string window, int x, int y)
    {
        Run(display, "mousemove", "--window", window, x.ToString(System.Globalization.CultureInfo.InvariantCulture), y.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Thread.Sleep(100);
        Run(display, "mousedown", "1");
        Thread.Sleep(150);
        Run(display, "mouseup", "1");
    }

    /// <summary>Presses and lets go of the left button at a point of the window at once, as a touchpad tap does.</summary>
    internal static void Tap(string display, string window, int x, int y)
    {
        Run(display, "mousemove", "--window", window, x.ToString(System.Globalization.CultureInfo.InvariantCulture), y.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Thread.Sleep(100);
        Run(display, "click", "1");
    }

    /// <summary>Gives the window the keyboard, then types keys or chords ("shift+Tab") with no wait between their presses and releases.</summary>
    internal static void Keys(string display, string window, params string[] keys)
    {
        Run(display, "windowfocus", "--sync", window);
        Run(display, ["key", .. keys]);
    }

    /// <summary>Gives the window the keyboard and holds a key down long enough for a frame to see it.</summary>
    internal static void HoldKey(string display, string window, string key)
    {
        Run(display, "windowfocus", "--sync", window);
        Run(display, "keydown", key);
        Thread.Sleep(150);
        Run(display, "keyup", key);
    }

    /// <summary>Gives the window the keyboard and puts a key down until <see cref="KeyUp"/>.</summary>
    internal static void KeyDown(string display, string window, string key)
    {
        Run(display, "windowfocus", "--sync", window);
        Run(display, "keydown", key);
    }

    internal static void KeyUp(string display, string key) => Run(display, "keyup", key);

    private static string Run(string display, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["DISPLAY"] = display;
        using Process process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit(5000);
        return output;
    }
}
