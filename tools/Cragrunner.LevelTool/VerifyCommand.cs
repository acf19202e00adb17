using System.Diagnostics;
using System.Globalization;

namespace Cragrunner.LevelTool;

/// <summary>
/// "verify": the autopilot plays every level asked for with every vehicle of its mode (a bonus level with its own),
/// each run in a process of its own, one per core unless "--jobs" says otherwise, and a table says how each went.
/// Any run that misses the goal or the level's time limit fails the command, by name. With "--gas" the vehicle is
/// driven with the gas alone, to see which levels ask for more: then the runs that miss are counted, not failed.
/// </summary>
internal sealed class VerifyCommand(LevelRunner? runner = null) : ILevelCommand
{
    private readonly LevelRunner runner = runner ?? ChildRuns.Run;

    public string Name => "verify";

    public string Usage => "verify [MODE|LEVEL...] [--upgraded] [--gas] [--jobs N] [--markdown]";

    public string Summary => "the autopilot plays each level (default: all) with every vehicle of its mode, fully upgraded with --upgraded, with the gas alone held with --gas, N at once (default one per core); exit code 1 when any run misses the goal in time (never with --gas)";

    public int Run(IReadOnlyList<string> args, LevelToolContext context)
    {
        var rest = args.ToList();
        bool upgraded = ToolSwitches.Flag(rest, RunOneCommand.UpgradedSwitch);
        bool gasAlone = ToolSwitches.Flag(rest, RunOneCommand.GasSwitch);
        bool markdown = ToolSwitches.Flag(rest, "--markdown");
        if (!ToolSwitches.Count(rest, "--jobs", Environment.ProcessorCount, out int jobs) || ToolSwitches.Unknown(rest) is not null)
        {
            context.Errors.WriteLine($"{Name}: usage: {Usage}");
            return 2;
        }

        if (Plays(rest, context) is not { } levels)
        {
            return 2;
        }

        var orders = new List<LevelRunOrder>();
        var unavailable = new List<LevelRun>();
        foreach (LevelArgument level in levels)
        {
            LevelReading reading = LevelReader.Read(level.File, level.Mode, level.Bonus);
            if (reading.IsAvailable && reading.Layout is { } layout)
            {
                orders.AddRange(LevelRunOrder.EveryVehicle(level, layout, upgraded, gasAlone));
            }
            else
            {
                unavailable.Add(new LevelRun(level.Name, 0, LevelRun.ErrorOutcome, 0f, 0f, 0, 0, 0, reading.Problems.FirstOrDefault()?.Line ?? "no level in the file"));
            }
        }

        var clock = Stopwatch.StartNew();
        IReadOnlyList<LevelRun> runs = runner(orders, context.Content, jobs);
        clock.Stop();

        var table = new TextTable("level", "vehicle", "outcome", "time", "stars", "coins", "flips") { RightAligned = { 3, 4, 5, 6 } };
        foreach ((LevelRun run, string vehicle) in runs.Zip(orders, (r, o) => (r, $"{o.Vehicle} {o.VehicleName}")).Concat(unavailable.Select(u => (u, "-"))))
        {
            table.Add(run.Level, vehicle, OutcomeText(run), run.TimeText, Number(run.Stars), Number(run.Coins), Number(run.Flips));
        }

        table.Write(context.Output, markdown);
        string[] missed = [.. runs.Zip(orders).Where(p => !p.First.InTime).Select(p => $"{p.First.Level} with {p.Second.VehicleName} ({Why(p.First)})").Concat(unavailable.Select(u => $"{u.Level} ({u.Error})"))];
        string made = string.Create(CultureInfo.InvariantCulture, $"{runs.Count} run{(runs.Count == 1 ? string.Empty : "s")} in {clock.Elapsed.TotalSeconds:0.0} s, {jobs} at a time");
        if (gasAlone)
        {
            context.Output.WriteLine($"{made} with the gas alone: {runs.Count(r => r.InTime)} reached the goal in time, {missed.Length} did not{(missed.Length == 0 ? string.Empty : ": " + string.Join("; ", missed))}");
            return unavailable.Count == 0 ? 0 : 1;
        }

        if (missed.Length == 0)
        {
            context.Output.WriteLine($"{made}: every run reached the goal in time");
            return 0;
        }

        context.Output.WriteLine($"{made}: {missed.Length} did not reach the goal in time: {string.Join("; ", missed)}");
        return 1;
    }

    /// <summary>The levels named, each one the game itself can load; null, with a line why, for any other.</summary>
    internal static IReadOnlyList<LevelArgument>? Plays(IReadOnlyList<string> args, LevelToolContext context)
    {
        if (LevelArgument.Select(args, context.Content, out string? bad) is not { } levels)
        {
            context.Errors.WriteLine($"\"{bad}\" is neither a mode (0 to 3, bonus) nor a level (M:I, bonus:N or a level file)");
            return null;
        }

        if (levels.FirstOrDefault(l => !l.IsContentLevel(context.Content)) is { } outside)
        {
            context.Errors.WriteLine($"{outside.File} is not one of the content folder's levels; the autopilot plays only those (M:I or bonus:N)");
            return null;
        }

        return levels;
    }

    internal static string OutcomeText(LevelRun run) => run.Outcome == nameof(AutopilotOutcome.Goal) && !run.InTime ? "Late" : run.Outcome;

    private static string Why(LevelRun run) =>
        run.Error ?? string.Create(CultureInfo.InvariantCulture, $"{OutcomeText(run)} after {run.Seconds:0.0} of {run.Limit:0} s");

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
