using System.Text.Json;

namespace Cragrunner.Desktop.Tests;

/// <summary>The figures the program writes with --report, read back as the bench reads them.</summary>
public sealed class RunReportTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("cragrunner-report-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<bool, string[]> Runs => new()
    {
        { true, ["--frames", "12"] },
        { true, ["--frames", "12", "--sandbox", "ads"] },
        { false, ["--headless", "--frames", "12"] },
    };

    [WindowTheory]
    [MemberData(nameof(Runs))]
    public void ARunReportsItsFirstFrameItsFrameTimesAndItsPeakMemory(bool window, string[] options)
    {
        string report = Path.Combine(folder, "report.json");

        ProgramRun run = ProgramRun.Start(DisplayServer.Name, [.. options, "--report", report, "--data-dir", folder]);

        Assert.True(run.ExitCode == 0, run.ToString());
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(report));
        JsonElement root = doc.RootElement;
        Assert.InRange(root.GetProperty("peakMemoryKb").GetInt64(), 10_000, 4_000_000);
        string[] phases = [.. root.GetProperty("phases").EnumerateArray().Select(p => p.GetProperty("name").GetString()!)];
        if (!window)
        {
            Assert.False(root.TryGetProperty("firstFrameMs", out _), "a headless run presents no frame");
            Assert.Equal(["main"], phases);
            return;
        }

        // Twelve frames presented give eleven times between them, each a real, positive time.
        double[] frames = [.. root.GetProperty("frameMs").EnumerateArray().Select(f => f.GetDouble())];
        Assert.Equal(11, frames.Length);
        Assert.All(frames, ms => Assert.InRange(ms, 0.01, 60_000));
        // The fonts and the sound card are made ready while the game finishes booting, so the boot's end comes last.
        Assert.Equal(["main", "window open", "sky shown", "fonts begin", "fonts ready", "renderer ready", "game booted"], phases);
        double[] at = [.. root.GetProperty("phases").EnumerateArray().Select(p => p.GetProperty("atMs").GetDouble())];
        Assert.Equal(at.Order(), at);
        Assert.InRange(root.GetProperty("firstFrameMs").GetDouble(), at[^1], 60_000);
    }
}
