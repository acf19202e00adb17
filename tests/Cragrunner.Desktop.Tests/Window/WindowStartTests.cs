/*
 * Runs the built program to its end on an Xvfb server started for the test alone, and judges it by
 * exit code, report and error output. One test starts it repeatedly on the same server, each run
 * ending before the next begins, so the server is left without clients in between. The other takes
 * GLX away from the server and expects a refusal with code 3.
 */
using System.Text.Json;

namespace Cragrunner.Desktop.Tests;

/// <summary>
/// Starting the program on a display server of its own, as plain as a player's: nothing else connected, so the server
/// resets whenever its last client leaves, the game's own display check included.
/// </summary>
public sealed class WindowStartTests : IDisposable
{
    private const int Starts = 10;

    private readonly string folder = Directory.CreateTempSubdirectory("cragrunner-start-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [OwnDisplayFact]
    public void EveryStartOnADisplayWithNoOtherClientOpensTheWindow()
    {
        using OwnDisplay display = DisplayServer.StartOwn() ?? throw new Xunit.Sdk.XunitException("Xvfb did not start");

        for (int start = 1; start <= Starts; start++)
        {
            // Each start has its own data folder and report, so a report left by an earlier start
            // cannot make a later one pass.
            string data = Path.Combine(folder, $"data{start}");
            string report = Path.Combine(folder, $"report{start}.json");

            ProgramRun run = ProgramRun.Start(display.Name, "--frames", "3", "--report", report, "--data-dir", data);

            Assert.True(run.ExitCode == 0, $"start {start} of {Starts}: {run}");
            // Exit code 0 alone does not show that a window opened, so the report must name that
            // phase too.
            Assert.Contains("window open", Phases(report));
        }
    }

    [OwnDisplayFact]
    public void ADisplayThatCannotGiveTheWindowDrawingEndsTheStartWithOneLineAndCodeThree()
    {
        using OwnDisplay display = DisplayServer.StartOwn("-extension", "GLX") ?? throw new Xunit.Sdk.XunitException("Xvfb did not start");
        string data = Path.Combine(folder, "data");

        ProgramRun run = ProgramRun.Start(display.Name, "--frames", "3", "--data-dir", data);

        Assert.True(run.ExitCode == 3, run.ToString());
        // Only lines with the program's own prefix count, and there must be exactly one; other
        // text on the error stream does not fail this check.
        string[] said = [.. run.Errors.Split('\n').Where(l => l.StartsWith("cragrunner: ", StringComparison.Ordinal))];
        Assert.True(said.Length == 1, run.ToString());
        // The match stops after "(GLX", which ties the message to the missing extension and leaves
        // the rest of its wording free.
        Assert.Contains("no display: set DISPLAY or run under xvfb-run (GLX", said[0], StringComparison.Ordinal);
        // Both streams are searched, so a warning from the window library fails the test wherever
        // it is printed.
        Assert.DoesNotContain("WARNING", run.Output + run.Errors, StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(data, "preferences.json")), "a run that never opened its window should store nothing");
    }

    private static string[] Phases(string report)
    {
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(report));
        // Names keep the order of the report. A report without phases throws here, which fails the
        // test.
        return [.. doc.RootElement.GetProperty("phases").EnumerateArray().Select(p => p.GetProperty("name").GetString()!)];
    }
}
