using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Cragrunner.Desktop.Tests;

/// <summary>
/// The built program stopped from outside, as a logout, a shutdown, a closed terminal or Ctrl+C stops it: it ends
/// after its frame with code 0, its closing lines and the player's preferences, and soon; a stop asked for while the
/// game still boots ends it the same way once it has booted.
/// </summary>
public sealed class StopSignalTests : IDisposable
{
    /// <summary>
    /// The numbers are those Linux gives these signals, as kill expects them.
    /// </summary>
    private const int Interrupt = 2;
    private const int Hangup = 1;
    private const int Terminate = 15;
    private const string Coins = "AvailableCredit";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>Far longer than a frame and the shutdown after it take on a busy machine, far shorter than never.</summary>
    private static readonly TimeSpan Stopping = TimeSpan.FromSeconds(10);

    private readonly string folder = Directory.CreateTempSubdirectory("cragrunner-stop-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<int, string> HeadlessSignals => new()
    {
        { Terminate, "SIGTERM" },
        { Interrupt, "SIGINT" },
        { Hangup, "SIGHUP" },
    };

    [Theory]
    [MemberData(nameof(HeadlessSignals))]
    public void AHeadlessRunStopsCleanlyOnTheSignal(int signal, string name) =>
        StopsCleanly(null, signal, name, "headless run ended after", "--headless");

    [WindowFact]
    public void AWindowStopsCleanlyOnSigterm() =>
        StopsCleanly(DisplayServer.Name, Terminate, "SIGTERM", "window closed after");

    public static TheoryData<bool, int, string> StopsWhileBooting => new()
    {
        { false, Interrupt, "SIGINT" },
        { true, Terminate, "SIGTERM" },
    };

    [WindowTheory]
    [MemberData(nameof(StopsWhileBooting))]
    public void AStopAskedForWhileTheGameBootsEndsItCleanlyOnceBooted(bool window, int signal, string name)
    {
        string log = Path.Combine(folder, "cragrunner.log");
        var preferences = new HeldPreferences(folder);
        string[] mode = window ? [] : ["--headless"];
        using Process game = Start(window ? DisplayServer.Name : null, [.. mode, "--data-dir", folder]);
        try
        {
            // The boot opens the log before it reads the preferences it is held on.
            Assert.True(Eventually.Holds(() => File.Exists(log), Patience), "the game never began to boot");
            Assert.Equal(0, Kill(game.Id, signal));
            Task given = preferences.Release($"{{\"ints\": {{\"{Coins}\": 1234}}, \"floats\": {{}}}}");
            Assert.True(game.WaitForExit(Patience), $"the game did not stop on {name} once booted:\n{GameLog.Text(log)}");

            string written = GameLog.Text(log);
            Assert.True(game.ExitCode == 0, $"exit {game.ExitCode} on {name} while booting:\n{written}");
            Assert.True(given.IsCompletedSuccessfully, $"the game stopped without reading its preferences:\n{written}");
            Assert.Contains("game started", written, StringComparison.Ordinal);
            Assert.Contains($"stopping on {name}", written, StringComparison.Ordinal);
            Assert.Contains(window ? "window closed after 0 frames" : "headless run ended after 0 frames", written, StringComparison.Ordinal);
            Assert.Contains("game stopped", written, StringComparison.Ordinal);
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
            }
        }
    }

    /// <summary>
    /// Process.Kill sends SIGKILL, which a program cannot handle, so a signal it can answer has to
    /// go through libc.
    /// </summary>
    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int processId, int signal);

    private static Process Start(string? display, params string[] args)
    {
        Process game = Process.Start(ProgramRun.StartInfo(display, args))!;
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        return game;
    }

    private void StopsCleanly(string? display, int signal, string name, string closingLine, params string[] mode)
    {
        string log = Path.Combine(folder, "cragrunner.log");
        string preferences = Path.Combine(folder, "preferences.json");
        File.WriteAllText(preferences, $"{{\"ints\": {{\"{Coins}\": 1234}}, \"floats\": {{}}}}");
        using Process game = Start(display, [.. mode, "--data-dir", folder]);
        try
        {
            // The splash's three seconds have passed when the menu loads: by then the game is well into its frames.
            Assert.True(Eventually.Holds(() => GameLog.Text(log).Contains("(menu) loaded", StringComparison.Ordinal), Patience), "the game never reached its menu");

            Assert.Equal(0, Kill(game.Id, signal));
            Assert.True(game.WaitForExit(Stopping), $"the game did not stop within {Stopping.TotalSeconds:0} s of {name}");

            string written = GameLog.Text(log);
            Assert.True(game.ExitCode == 0, $"exit {game.ExitCode} on {name}:\n{written}");
            Assert.Contains($"stopping on {name}", written, StringComparison.Ordinal);
            Assert.Contains(closingLine, written, StringComparison.Ordinal);
            Assert.Contains("game stopped", written, StringComparison.Ordinal);
            using JsonDocument kept = JsonDocument.Parse(File.ReadAllText(preferences));
            Assert.Equal(1234, kept.RootElement.GetProperty("ints").GetProperty(Coins).GetInt32());
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
            }
        }
    }
}
