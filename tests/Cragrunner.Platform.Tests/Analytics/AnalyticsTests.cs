/*
 * Checks that progression events reach a file of JSON lines in the data folder, and that a failing
 * file does not disturb the game. Analytics is static, so its path, count and initialised flag are
 * shared between tests, and each test starts a new EngineFixture to begin afresh. Events are read
 * back from disk straight after the calls, without a frame being stepped, so each must be written
 * by the time its call returns.
 */
using System.Text.Json;

namespace Cragrunner.Platform.Tests.Analytics;

public class AnalyticsTests
{
    [Fact]
    public void ProgressionEventsAreAppendedAsReadableJsonLinesInTheDataFolder()
    {
        using var engine = new EngineFixture();
        // The Platform prefix is needed because inside this namespace the bare name Analytics
        // means the namespace itself.
        Platform.Analytics.Initialise();
        Platform.Analytics.Progression(ProgressionStatus.Started, "Level", "0", mode: 1);
        Platform.Analytics.Progression(ProgressionStatus.Completed, "Level", "0", mode: 1);
        // The quote and line break must be escaped: written raw, the break would split the event
        // over two lines and the count of three would fail.
        Platform.Analytics.Progression(ProgressionStatus.Failed, "Le\"vel\n", "12");

        string[] lines = File.ReadAllLines(Path.Combine(engine.DataFolder, "analytics.jsonl"));
        Assert.Equal(3, lines.Length);
        var read = lines.Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal(["started", "completed", "failed"], read.Select(e => e.GetProperty("status").GetString()));
        Assert.Equal(["Level", "Level", "Le\"vel\n"], read.Select(e => e.GetProperty("environment").GetString()));
        Assert.Equal("12", read[2].GetProperty("stage").GetString());
        Assert.Equal(1, read[0].GetProperty("mode").GetInt32());
        // An event given no mode still has the property, holding null, so readers can rely on it
        // being there.
        Assert.Equal(JsonValueKind.Null, read[2].GetProperty("mode").ValueKind);
        DateTimeOffset when = DateTimeOffset.Parse(read[0].GetProperty("time").GetString()!, System.Globalization.CultureInfo.InvariantCulture);
        // Five minutes either way tolerates a slow run but still catches a local time written as
        // if it were UTC in zones an hour or more away.
        Assert.InRange(when, DateTimeOffset.UtcNow.AddMinutes(-5), DateTimeOffset.UtcNow.AddMinutes(5));
        Assert.Equal(3, Platform.Analytics.Written);
    }

    [Fact]
    public void AFileThatCannotBeWrittenIsLoggedOnceAndTheGameGoesOn()
    {
        using var engine = new EngineFixture();
        // A folder cannot be opened as a file, so every write fails.
        Platform.Analytics.FilePath = engine.DataFolder;
        Platform.Analytics.Initialise();

        for (int i = 0; i < 3; i++)
        {
            Platform.Analytics.Progression(ProgressionStatus.Started, "Level", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        // Three failed events must give a single warning that names the path, and none may count
        // as written.
        string warning = Assert.Single(engine.Warnings, w => w.StartsWith("analytics", StringComparison.Ordinal));
        Assert.Contains(engine.DataFolder, warning);
        Assert.Equal(0, Platform.Analytics.Written);
        engine.Step();
        Assert.Equal(0, GameLoop.FailureCount);
    }

    [Fact]
    public void ANewBootWritesToItsOwnDataFolderAgain()
    {
        using (var first = new EngineFixture())
        {
            // Leaves the static state initialised and pointing at an unwritable path, which the
            // next engine must not inherit.
            Platform.Analytics.FilePath = first.DataFolder;
            Platform.Analytics.Initialise();
            Platform.Analytics.Progression(ProgressionStatus.Started, "Level", "0");
        }

        using var second = new EngineFixture();
        Assert.False(Platform.Analytics.IsInitialised);
        // Initialise is not called here: an event must be written to the default file without it.
        // The first engine's event failed, so the count of 1 can only come from this one.
        Platform.Analytics.Progression(ProgressionStatus.Started, "Level", "0");

        Assert.Equal(1, Platform.Analytics.Written);
        Assert.True(File.Exists(Path.Combine(second.DataFolder, "analytics.jsonl")));
    }
}
