using System.Diagnostics;

namespace Cragrunner.Desktop.Tests;

/// <summary>The game in its window, played with real mouse and keyboard input as a player would.</summary>
public sealed class RealInputTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private readonly string folder = Directory.CreateTempSubdirectory("cragrunner-input-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<string> WaysToPressIt => ["held click", "tap", "Shift+Tab, held Enter", "Shift+Tab, Enter"];

    [RealInputTheory]
    [MemberData(nameof(WaysToPressIt))]
    public void PressingTheLoadingScreenButtonPutsUpTheLoadingScreenWhichBringsTheSandboxBack(string how)
    {
        string display = DisplayServer.Name!;
        string log = Path.Combine(folder, "cragrunner.log");
        using Process game = StartGame(display, "--sandbox", "messages", "--seconds", "60", "--data-dir", folder);
        try
        {
            Assert.True(WaitFor(() => CountLines(log, "(sandbox: messages) loaded") >= 1), "the sandbox never opened");
            string? window = XInput.WindowOf(game.Id, display, Patience);
            Assert.NotNull(window);
            Thread.Sleep(500);

            // The "Loading screen" button: left column, sixth from the top, at 1280×720. Stepping back from no focus
            // lands on the last button, the card's close button, and once more on it (forward would land on "Popup").
            switch (how)
            {
                case "held click": XInput.Click(display, window, 330, 450); break;
                case "tap": XInput.Tap(display, window, 330, 450); break;
                case "Shift+Tab, held Enter": BackTwice(display, window); XInput.HoldKey(display, window, "Return"); break;
                default: BackTwice(display, window); XInput.Keys(display, window, "Return"); break;
            }

            Assert.True(WaitFor(() => CountLines(log, "(sandbox: messages) loaded") >= 2), $"the {how} did not put up the loading screen and come back:\n" + File.ReadAllText(log));
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
            }
        }
    }

    private static Process StartGame(string display, params string[] args)
    {
        Process process = Process.Start(ProgramRun.StartInfo(display, args))!;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>Two quick Shift+Tabs, a frame or more apart, from no focus to the "Loading screen" button.</summary>
    private static void BackTwice(string display, string window)
    {
        // The sandbox opens with a popup over the screen and its card sliding in; let both settle first.
        Thread.Sleep(2500);
        for (int i = 0; i < 2; i++)
        {
            XInput.Keys(display, window, "shift+Tab");
            Thread.Sleep(200);
        }
    }

    private static bool WaitFor(Func<bool> condition) => Eventually.Holds(condition, Patience);

    private static int CountLines(string file, string text)
    {
        if (!File.Exists(file))
        {
            return 0;
        }

        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        int count = 0;
        while (reader.ReadLine() is { } line)
        {
            count += line.Contains(text, StringComparison.Ordinal) ? 1 : 0;
        }

        return count;
    }
}
