using Cragrunner.LevelTool;

namespace Cragrunner.Tests.LevelTool;

/// <summary>
/// The level tool's autopilot commands on a copy of the shipped content: verify asks for every level with every vehicle
/// of its mode and fails by name on any run that misses the goal in time (its runs given here, as its child processes
/// would give them), and run-one really plays a level in this process.
/// </summary>
public sealed class LevelToolRunTests : IDisposable
{
    // One level a mode, so the runs asked for stay the same however many levels ship.
    private readonly ContentCopy copy = new ContentCopy().HoldLevels(1);
    private readonly StringWriter output = new();
    private readonly StringWriter errors = new();
    private readonly List<(IReadOnlyList<LevelRunOrder> Orders, int Jobs)> asked = [];

    /// <summary>The one run that goes wrong (none when empty), how, and what the last line must name.</summary>
    public static TheoryData<string, int, string, float, string?> Misses => new()
    {
        { string.Empty, 0, "Goal", 40f, null },
        { "1:0", 2, "Failed", 30.5f, "1:0 with Iron Goat (Failed after 30.5 of 90 s)" },
        { "2:0", 0, "Goal", 101f, "2:0 with Cart Tug (Late after 101.0 of 100 s)" },
        { "3:0", 1, "TimeUp", 100f, "3:0 with Lamp Lighter (TimeUp after 100.0 of 100 s)" },
        { "bonus:2", 2, "Error", 0f, "bonus:2 with Hauler (exit code 134 without a result: out of memory)" },
    };

    [Theory]
    [MemberData(nameof(Misses))]
    public void VerifyPlaysEveryLevelWithEveryVehicleAndFailsByNameOnAnyRunNotInTime(string level, int vehicle, string outcome, float seconds, string? named)
    {
        int code = Verify(order => order.Level.Name == level && order.Vehicle == vehicle
            ? new LevelRun(level, vehicle, outcome, seconds, Limit(order), 0, 3, 0, outcome == "Error" ? "exit code 134 without a result: out of memory" : null)
            : new LevelRun(order.Level.Name, order.Vehicle, "Goal", 40f, Limit(order), 2, 60, 1), "verify", "--jobs", "3");

        (IReadOnlyList<LevelRunOrder> orders, int jobs) = Assert.Single(asked);
        Assert.Equal(3, jobs);
        string[] expected = [.. Enumerable.Range(0, 4).SelectMany(m => Enumerable.Range(0, VehicleCatalogue.CountFor(m)).Select(v => $"{m}:0 {v}")), .. Enumerable.Range(0, 4).Select(n => $"bonus:{n} {BonusVehicle(n)}")];
        Assert.Equal(expected, orders.Select(o => $"{o.Level.Name} {o.Vehicle}"));

        string[] lines = Lines();
        Assert.Equal(["level", "vehicle", "outcome", "time", "stars", "coins", "flips"], lines[0].Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(orders.Count + 2, lines.Length);
        Assert.Contains(lines, l => l.StartsWith("0:0", StringComparison.Ordinal) && l.Contains("1 Mud Hopper", StringComparison.Ordinal) && l.Contains("Goal", StringComparison.Ordinal) && l.Contains("40.0 / 90 s", StringComparison.Ordinal));
        Assert.Equal(named is null ? 0 : 1, code);
        Assert.EndsWith(named is null ? "every run reached the goal in time" : $"1 did not reach the goal in time: {named}", lines[^1], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(new[] { "verify", "1", "--upgraded" }, new[] { "1:0 0 up", "1:0 1 up", "1:0 2 up" })]
    [InlineData(new[] { "verify", "3:0", "bonus:1", "--upgraded" }, new[] { "3:0 0", "3:0 1", "3:0 2", "bonus:1 own" })]
    [InlineData(new[] { "verify", "bonus" }, new[] { "bonus:0 own", "bonus:1 own", "bonus:2 own", "bonus:3 own" })]
    public void VerifyRunsTheLevelsAndModesNamedWithFullUpgradesOnlyWhereTheVehicleSelectionSellsThem(string[] args, string[] runs)
    {
        int code = Verify(order => new LevelRun(order.Level.Name, order.Vehicle, "Goal", 40f, Limit(order), 2, 60, 1), args);

        Assert.Equal(0, code);
        // A bonus level is played with its own vehicle, whichever that is.
        string[] wanted = [.. runs.Select(r => r.EndsWith(" own", StringComparison.Ordinal) ? $"{r[..^4]} {BonusVehicle(int.Parse(r[6..^4], System.Globalization.CultureInfo.InvariantCulture))}" : r)];
        Assert.Equal(wanted, Assert.Single(asked).Orders.Select(o => $"{o.Level.Name} {o.Vehicle}{(o.Upgraded ? " up" : string.Empty)}"));
    }

    /// <summary>With the gas alone a run that misses is counted, not failed: it shows a level that asks for more than the gas.</summary>
    [Fact]
    public void VerifyWithTheGasAloneDrivesEveryVehicleThatWayAndCountsTheMissesWithoutFailing()
    {
        int code = Verify(order => new LevelRun(order.Level.Name, order.Vehicle, order.Vehicle == 1 ? "Failed" : "Goal", 30.5f, Limit(order), 1, 20, 0), "verify", "1", "--gas");

        IReadOnlyList<LevelRunOrder> orders = Assert.Single(asked).Orders;
        Assert.All(orders, o => Assert.Equal(["run-one", "1:0", o.Vehicle.ToString(System.Globalization.CultureInfo.InvariantCulture), "--gas"], o.Arguments));
        Assert.Equal(0, code);
        Assert.EndsWith($"with the gas alone: 2 reached the goal in time, 1 did not: 1:0 with {VehicleCatalogue.Design(1, 1).Name} (Failed after 30.5 of 90 s)", Lines()[^1], StringComparison.Ordinal);
    }

    /// <summary>Each level's row holds a drive by the autopilot and one with the gas alone, both with the mode's first vehicle.</summary>
    [Theory]
    [InlineData("Goal", 48.25f, "48.3", "2")]
    [InlineData("Failed", 30.5f, "Failed 30.5", "0")]
    public void SummaryDrivesEachLevelWellAndWithTheGasAlone(string gasOutcome, float gasSeconds, string gasTime, string gasStars)
    {
        int code = Verify(order => order.GasAlone
            ? new LevelRun(order.Level.Name, 0, gasOutcome, gasSeconds, Limit(order), gasOutcome == "Goal" ? 2 : 0, 20, 0)
            : new LevelRun(order.Level.Name, 0, "Goal", 40f, Limit(order), 3, 60, 1), "summary", "0:0");

        Assert.Equal(0, code);
        Assert.Equal(["0:0 0", "0:0 0 gas"], Assert.Single(asked).Orders.Select(o => $"{o.Level.Name} {o.Vehicle}{(o.GasAlone ? " gas" : string.Empty)}"));
        string[] lines = Lines();
        string[] head = lines[0].Split("  ", StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        string[] row = lines[1].Split("  ", StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(["drive s", "drive stars", "flips", "gas s", "gas stars"], head[^5..]);
        Assert.Equal(["40.0", "3", "1", gasTime, gasStars], row[^5..]);
    }

    [Theory]
    [InlineData("verify", "7")]
    [InlineData("verify", "0:9")]
    [InlineData("verify", "--jobs", "0")]
    [InlineData("summary", "--fast")]
    [InlineData("run-one", "0:0")]
    public void ABadCallIsRefusedWithoutARun(params string[] args)
    {
        Assert.Equal(2, Verify(_ => throw new InvalidOperationException("no run may be made"), args));
        Assert.Empty(asked);
        Assert.NotEqual(string.Empty, errors.ToString());
    }

    /// <summary>The hidden command plays level 0:0 headless with the mode's first vehicle and prints the run as one line of JSON.</summary>
    [Fact]
    public void RunOnePlaysTheLevelAndPrintsItsRunAsOneLineOfJson()
    {
        int code = Cragrunner.LevelTool.LevelTool.Run(["--content", copy.Folder, "run-one", "0:0", "0"], output, errors);

        LevelRun run = LevelRun.FromJson(Assert.Single(Lines()))!;
        Assert.Equal(0, code);
        Assert.Equal(("0:0", 0, "Goal", 90f), (run.Level, run.Vehicle, run.Outcome, run.Limit));
        Assert.True(run.InTime && run.Seconds > 10f, $"{run}");
        Assert.InRange(run.Stars, 1, 3);
        Assert.InRange(run.Coins, 10, LevelFigures.Of(LevelReader.Read(copy.File("levels", "mode0", "00.json"), 0, false).Layout!, 0, 0, bonus: false).Coins);
    }

    public void Dispose()
    {
        copy.Dispose();
        VehicleCatalogue.Load(VehicleFile.DefaultPath);
    }

    /// <summary>The vehicle bonus level <paramref name="n"/> brings, as its file gives it.</summary>
    private int BonusVehicle(int n) => LevelReader.Read(copy.File("levels", "bonus", $"{n}.json"), 0, true).Layout!.Vehicle!.Value.Index;

    private static float Limit(LevelRunOrder order) =>
        order.Level.Bonus ? AutopilotRun.BonusSeconds : LevelTimeLimit.For(order.Level.Mode, order.Level.Index ?? 0, LevelReader.Read(order.Level.File, order.Level.Mode, false).Layout)!.Value;

    /// <summary>Runs the tool with its autopilot commands given runs made by <paramref name="result"/> instead of child processes.</summary>
    private int Verify(Func<LevelRunOrder, LevelRun> result, params string[] args)
    {
        LevelRunner runner = (orders, content, jobs) =>
        {
            asked.Add((orders, jobs));
            return [.. orders.Select(result)];
        };
        ILevelCommand command = args[0] == "summary" ? new SummaryCommand(runner) : args[0] == "verify" ? new VerifyCommand(runner) : new RunOneCommand();
        return command.Run(args[1..], new LevelToolContext(copy.Folder, output, errors));
    }

    private string[] Lines() => output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
