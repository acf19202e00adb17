/*
 * Starts the built program as a separate process and watches its window through the X server: a
 * pixel of the screen, the size hints and the geometry. Each test finds the window by process id,
 * then polls until the expected state shows or the patience runs out. The splash test also holds
 * back the preferences file, which keeps the boot waiting while the window is looked at. Every
 * test kills its process in a finally block, before Dispose deletes the data folder.
 */
using System.Diagnostics;

namespace Cragrunner.Desktop.Tests;

/// <summary>The game's window as it opens and as its own keys change it, seen from outside with real X input.</summary>
public sealed class WindowOpeningTests : IDisposable
{
    private const string NoPreferences = "{\"ints\": {}, \"floats\": {}}";
    /// <summary>
    /// This limits each wait on its own, not the whole test.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    /// <summary>
    /// xUnit makes a new instance for each case, so each run has its own log and preferences.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("cragrunner-opening-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [RealInputFact]
    public void TheWindowOpensOnTheSplashSkyAndKeepsItWhileTheGameBoots()
    {
        const int sky = 0x2B3A67;
        string display = DisplayServer.Name!;
        // The hold must be in place before the process starts, or the boot could get past its
        // preferences unhindered.
        var preferences = new HeldPreferences(folder);
        using Process process = Start(display);
        try
        {
            string window = WindowOf(process, display);
            (int x, int y, int width, int height) = XInput.Geometry(display, window);
            using var screen = new ScreenPixel(display);
            // The geometry is read once and turned into a screen point: a window 1280x720 at (0,
            // 0) is sampled at (640, 360).
            int Centre() => screen.At(x + (width / 2), y + (height / 2));

            // The boot waits for the player's preferences for as long as they take to read: the window does not wait with it.
            Assert.True(Eventually.Holds(() => Centre() == sky, Patience), $"the middle of the window was {Centre():X6}, never the sky");
            // The log still lacks this line, which shows that the sky was seen during the boot and
            // not after it.
            Assert.DoesNotContain("game started", GameLog.Text(Path.Combine(folder, "cragrunner.log")), StringComparison.Ordinal);

            // The splash itself draws its truck over the middle: the sky there was the window's opening alone.
            Assert.True(preferences.Release(NoPreferences).Wait(Patience), "the game never read its preferences");
            // Only once the preferences are released may the middle change, so this shows the boot
            // going on to draw the splash.
            Assert.True(Eventually.Holds(() => Centre() != sky, Patience), "the splash never drew over the sky the window opened on");
        }
        finally
        {
            process.Kill(entireProcessTree: true);
        }
    }

    /// <summary>
    /// Each side is the lesser of the size asked for and 640x480: 800x320 gives 640x320, while
    /// 400x300 keeps both of its own sides.
    /// </summary>
    public static TheoryData<string, int, int> SmallestSizes => new()
    {
        { "1280x720", 640, 480 },
        { "1920x1080", 640, 480 },
        { "400x300", 400, 300 },
        { "800x320", 640, 320 },
    };

    [RealInputTheory]
    [MemberData(nameof(SmallestSizes))]
    public void TheWindowCannotBeSqueezedBelowItsSmallestSize(string size, int width, int height)
    {
        string display = DisplayServer.Name!;
        using Process process = Start(display, "--size", size);
        try
        {
            string window = WindowOf(process, display);
            (int Width, int Height)? smallest = null;
            // The result is dropped on purpose: the last reading stays in the variable, so the
            // assertion below reports the actual size on a timeout. A window with no hint yet
            // reads as null and is polled again.
            Eventually.Holds(() => (smallest = SizeHints.Smallest(display, window)) == (width, height), Patience);

            Assert.Equal((width, height), smallest);
        }
        finally
        {
            process.Kill(entireProcessTree: true);
        }
    }

    public static TheoryData<string> FullScreenKeys => ["F11", "alt+Return"];

    [RealInputTheory]
    [MemberData(nameof(FullScreenKeys))]
    public void AQuickTapOfTheFullScreenKeysFillsTheScreen(string keys)
    {
        string display = DisplayServer.Name!;
        using Process process = Start(display, "--size", "800x600");
        try
        {
            string window = WindowOf(process, display);
            Thread.Sleep(1000);
            // The starting size is checked first, so that the full size seen later can be put down
            // to the keys.
            Assert.Equal((800, 600), (XInput.Geometry(display, window).Width, XInput.Geometry(display, window).Height));

            // Press and release follow with no wait between them, so the game has to notice a tap
            // that may be shorter than a frame.
            XInput.Keys(display, window, keys);

            (int width, int height) = XInput.ScreenSize(display);
            (int X, int Y, int Width, int Height) now = default;
            // The left side of the tuple makes the reading and the right side reuses it, so width
            // and height come from the same moment.
            Eventually.Holds(() => ((now = XInput.Geometry(display, window)).Width, now.Height) == (width, height), Patience);

            Assert.Equal((width, height), (now.Width, now.Height));
        }
        finally
        {
            process.Kill(entireProcessTree: true);
        }
    }

    private static string WindowOf(Process process, string display)
    {
        string? window = XInput.WindowOf(process.Id, display, Patience);
        // The message tells a game that ended early, with its exit code, from one that runs
        // without showing a window.
        Assert.True(window is not null, $"no window on {display} after {Patience.TotalSeconds:0} s; the game {(process.HasExited ? $"ended with exit code {process.ExitCode}" : "is still running")}");
        return window;
    }

    private Process Start(string display, params string[] args)
    {
        // The time limit makes the game end by itself after 20 seconds should the kill never be
        // reached.
        Process process = Process.Start(ProgramRun.StartInfo(display, [.. args, "--seconds", "20", "--data-dir", folder]))!;
        // Both redirected streams are drained in the background; a full pipe would otherwise block
        // the game.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }
}
