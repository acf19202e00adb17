/*
 * Starts the game, waits until its log shows the first scene loaded, sends it a real signal and
 * checks how it ends. Both tests go through StopsCleanly, which takes the display, the signal and
 * the closing line that mode must log. The log and the preferences file in the test's own folder
 * are the evidence, so the order matters: preferences are written before the start, and read back
 * only after the exit.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Cragrunner.Desktop.Tests;

/// <summary>
/// The built program stopped from outside, as a logout, a shutdown, a closed terminal or Ctrl+C stops it: it ends
/// after its frame with code 0, its closing lines and the player's preferences, and quickly.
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

    /// <summary>
    /// Process.Kill sends SIGKILL, which a program cannot handle, so a signal it can answer has to
    /// go through libc.
    /// </summary>
    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int processId, int signal);

    private void StopsCleanly(string? display, int signal, string name, string closingLine, params string[] mode)
    {
        string log = Path.Combine(folder, "cragrunner.log");
        string preferences = Path.Combine(folder, "preferences.json");
        // The doubled braces are escapes: the file reads {"ints": {"AvailableCredit": 1234},
        // "floats": {}}. It must exist before the game starts, so that there is a value to keep.
        File.WriteAllText(preferences, $"{{\"ints\": {{\"{Coins}\": 1234}}, \"floats\": {{}}}}");
        using Process game = Process.Start(ProgramRun.StartInfo(display, [.. mode, "--data-dir", folder]))!;
        // Both streams are redirected; unless they are read, a full pipe would block the game and
        // it would never exit.
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            Assert.True(WaitFor(() => LogText(log).Contains("(start-up) loaded", StringComparison.Ordinal)), "the game never loaded its first scene");
            Thread.Sleep(300);

            var clock = Stopwatch.StartNew();
            // Zero means the signal was sent, not that the game has acted on it.
            Assert.Equal(0, Kill(game.Id, signal));
            Assert.True(game.WaitForExit(Patience), $"the game did not stop on {name}");
            clock.Stop();

            string written = LogText(log);
            Assert.True(game.ExitCode == 0, $"exit {game.ExitCode} on {name}:\n{written}");
            Assert.Contains($"stopping on {name}", written, StringComparison.Ordinal);
            Assert.Contains(closingLine, written, StringComparison.Ordinal);
            Assert.Contains("game stopped", written, StringComparison.Ordinal);
            // The wait above allows 60 s, so a hang and a slow stop fail with different messages.
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(0.5), $"stopping on {name} took {clock.Elapsed.TotalSeconds:0.00} s");
            using JsonDocument kept = JsonDocument.Parse(File.ReadAllText(preferences));
            Assert.Equal(1234, kept.RootElement.GetProperty("ints").GetProperty(Coins).GetInt32());
        }
        finally
        {
            // Reached with the game still running only when an assertion failed; it must not
            // outlive the test.
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
            }
        }
    }

    private static bool WaitFor(Func<bool> condition) => Eventually.Holds(condition, Patience);

    private static string LogText(string file)
    {
        if (!File.Exists(file))
        {
            return string.Empty;
        }

        // The game may still have the log open for writing, so the file is opened in a mode that
        // shares both reading and writing.
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
