/*
 * Works in three passes: it reads the chosen levels and prints their problems, hands the drives of
 * all of them to the runner in one batch, then builds a row per level from its figures and its two
 * drives. Batching lets the runner spread the drives over the jobs allowed. The orders made in the
 * first pass are the keys by which the last pass finds each result.
 */
using System.Globalization;

namespace Cragrunner.LevelTool;

/// <summary>
/// "summary": one row per level of its figures (<see cref="LevelFigures"/>: length, heights, steepest climb and
/// descent, jumps, water, hurdles, obstacles, pickups, time limit) and of one autopilot drive with the mode's first
/// vehicle at its default stats (a bonus level's own) and of one with the same vehicle and the gas alone held, which
/// shows whether the level asks for more than the gas; the drives made as "verify" makes its runs.
/// </summary>
internal sealed class SummaryCommand(LevelRunner? runner = null) : ILevelCommand
{
    /// <summary>
    /// A caller can pass its own runner in place of the default one, ChildRuns.Run.
    /// </summary>
    private readonly LevelRunner runner = runner ?? ChildRuns.Run;

    public string Name => "summary";

    public string Usage => "summary [MODE|LEVEL...] [--jobs N] [--markdown]";

    public string Summary => string.Create(CultureInfo.InvariantCulture, $"a row per level (default: all): length, heights, steepest climb and descent over {LevelFigures.SlopeRun:0} m, jumps, water, hurdles, obstacles, pickups, time limit, an autopilot drive's time, stars and flips, and the time and stars of a drive with the gas alone");

    public int Run(IReadOnlyList<string> args, LevelToolContext context)
    {
        var rest = args.ToList();
        bool markdown = ToolSwitches.Flag(rest, "--markdown");
        // Flag and Count remove what they recognise from the list, so Unknown must look last; what
        // then remains are the levels.
        if (!ToolSwitches.Count(rest, "--jobs", Environment.ProcessorCount, out int jobs) || ToolSwitches.Unknown(rest) is not null)
        {
            context.Errors.WriteLine($"{Name}: usage: {Usage}");
            return 2;
        }

        if (LevelArgument.Select(rest, context.Content, out string? bad) is not { } levels)
        {
            context.Errors.WriteLine($"{Name}: \"{bad}\" is neither a mode (0 to 3, bonus) nor a level (M:I, bonus:N or a level file)");
            return 2;
        }

        // Drive and Gas are both null for a level that is not driven; it still gets a row of
        // figures.
        var read = new List<(LevelArgument Level, LevelLayout Layout, LevelRunOrder? Drive, LevelRunOrder? Gas)>();
        int problems = 0;
        foreach (LevelArgument level in levels)
        {
            LevelReading reading = LevelReader.Read(level.File, level.Mode, level.Bonus);
            foreach (Platform.ContentProblem problem in reading.Problems)
            {
                context.Output.WriteLine(problem.Line);
                problems++;
            }

            if (reading.Layout is { } layout)
            {
                // Only an available level of the content folder is driven; a level file from
                // elsewhere shows "-" in the drive columns.
                bool played = reading.IsAvailable && level.IsContentLevel(context.Content);
                read.Add((level, layout, played ? LevelRunOrder.FirstVehicle(level, layout) : null, played ? LevelRunOrder.FirstVehicle(level, layout, gasAlone: true) : null));
            }
        }

        // Each level gives its normal drive, then its gas drive; the nulls fall out, so the runner
        // gets only real orders.
        LevelRunOrder[] orders = [.. read.SelectMany(r => (LevelRunOrder?[])[r.Drive, r.Gas]).OfType<LevelRunOrder>()];
        // Results are matched to orders by position, so the runner must return them in the order
        // it was given.
        var drives = orders.Zip(runner(orders, context.Content, jobs)).ToDictionary(p => p.First, p => p.Second);

        // The headings, the column numbers counted from 0 and the values passed to Add below must
        // stay in step. Level, name and obstacles (0, 1 and 9) hold words and stay left-aligned.
        var table = new TextTable("level", "name", "length m", "height m", "climb°", "descent°", "jumps", "water", "hurdles", "obstacles", "coins", "value", "stars", "boosts", "limit s", "drive s", "drive stars", "flips", "gas s", "gas stars")
        {
            RightAligned = { 2, 3, 4, 5, 6, 7, 8, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19 },
        };
        foreach ((LevelArgument level, LevelLayout layout, LevelRunOrder? order, LevelRunOrder? gasOrder) in read)
        {
            LevelFigures f = LevelFigures.Of(layout, level.Mode, level.Index ?? 0, level.Bonus);
            LevelRun? drive = order is null ? null : drives[order];
            LevelRun? gas = gasOrder is null ? null : drives[gasOrder];
            table.Add(
                level.Name,
                layout.Name,
                Text($"{f.Length:0}"),
                Text($"{f.Lowest:0.0} to {f.Highest:0.0}"),
                Text($"{f.SteepestClimb:0.0}"),
                Text($"{f.SteepestDescent:0.0}"),
                Text($"{f.Jumps}"),
                Text($"{f.Water}"),
                Text($"{f.Hurdles}"),
                f.ObstacleText,
                Text($"{f.Coins}"),
                Text($"{f.Value}"),
                Text($"{f.Stars}"),
                Text($"{f.Boosts}"),
                f.TimeLimit is int limit ? Text($"{limit}") : "none",
                DriveTime(drive),
                drive is null ? "-" : Text($"{drive.Stars}"),
                drive is null ? "-" : Text($"{drive.Flips}"),
                DriveTime(gas),
                gas is null ? "-" : Text($"{gas.Stars}"));
        }

        table.Write(context.Output, markdown);
        // Only problems found while reading give 1; a drive that misses the goal is shown in its
        // row and does not fail the command.
        return problems == 0 ? 0 : 1;
    }

    /// <summary>
    /// A drive that was not in time puts its outcome before the seconds, so one that reached the
    /// goal too late reads like "Late 95.2".
    /// </summary>
    private static string DriveTime(LevelRun? drive) =>
        drive is null ? "-" : drive.InTime ? Text($"{drive.Seconds:0.0}") : Text($"{VerifyCommand.OutcomeText(drive)} {drive.Seconds:0.0}");

    /// <summary>
    /// Taking a FormattableString delays the formatting until the invariant culture is applied, so
    /// decimals have a point on every machine; a plain string parameter would already be formatted
    /// in the current culture.
    /// </summary>
    private static string Text(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
