/*
 * Turns autopilot runs into three printed tables: coins by level, purchases, and vehicle times.
 * Run reads the levels of modes 0 to 3, builds two lists of orders from them and hands their union
 * to the runner in one call, then looks results up by order. The first-vehicle runs also feed an
 * EconomyWalk, which the first two tables share; its entries match the levels by position, so the
 * order set at the start must hold throughout.
 */
using System.Globalization;

namespace Cragrunner.LevelTool;

/// <summary>
/// "economy": what the game pays against what it sells, from autopilot runs over the shipped levels: the coins each
/// level's clear credits (the mode's first vehicle at default stats), after how many levels each mode, vehicle and
/// first upgrade can be bought by a player who clears the modes in order (<see cref="EconomyWalk"/>), and, in the modes
/// that sell upgrades, how much faster every stat upgraded makes each vehicle over the mode's levels.
/// </summary>
internal sealed class EconomyCommand(LevelRunner? runner = null) : ILevelCommand
{
    /// <summary>
    /// A runner passed in replaces the child processes; it must keep the order of the orders it
    /// gets, as Run pairs results by position.
    /// </summary>
    private readonly LevelRunner runner = runner ?? ChildRuns.Run;

    public string Name => "economy";

    public string Usage => "economy [--jobs N] [--markdown]";

    public string Summary => "coins per level, after how many levels each mode, vehicle and first upgrade is affordable, and each vehicle's time over its mode at default and fully upgraded stats, from autopilot runs";

    /// <summary>
    /// Gives 2 for a bad call and 1 for a level that cannot be read; runs that fail or do not clear
    /// still give 0 and show up in the tables.
    /// </summary>
    public int Run(IReadOnlyList<string> args, LevelToolContext context)
    {
        var rest = args.ToList();
        bool markdown = ToolSwitches.Flag(rest, "--markdown");
        if (!ToolSwitches.Count(rest, "--jobs", Environment.ProcessorCount, out int jobs) || rest.Count > 0)
        {
            context.Errors.WriteLine($"{Name}: usage: {Usage}");
            return 2;
        }

        var levels = new List<(LevelArgument Level, LevelLayout Layout)>();
        // Modes go in ascending order because the walk only ever moves on to a higher mode. Bonus
        // levels are not asked for, so they add no coins.
        foreach (LevelArgument level in LevelArgument.Select(["0", "1", "2", "3"], context.Content, out _) ?? [])
        {
            LevelReading reading = LevelReader.Read(level.File, level.Mode, level.Bonus);
            // Stops before any run is made: a level left out would lower every later balance.
            if (!reading.IsAvailable || reading.Layout is not { } layout)
            {
                context.Errors.WriteLine($"{Name}: {level.Name} is unavailable: {reading.Problems.FirstOrDefault()?.Line ?? "no level in the file"}");
                return 1;
            }

            levels.Add((level, layout));
        }

        LevelRunOrder[] earning = [.. levels.Select(l => LevelRunOrder.FirstVehicle(l.Level, l.Layout))];
        // Each level here gets every vehicle twice, at default stats and fully upgraded.
        LevelRunOrder[] upgrades = [.. levels.Where(l => CharacterSelection.SellsUpgrades(l.Level.Mode))
            .SelectMany(l => LevelRunOrder.EveryVehicle(l.Level, l.Layout, false).Concat(LevelRunOrder.EveryVehicle(l.Level, l.Layout, true)))];
        // The first vehicle at default stats is in both lists, and records compare by value, so
        // Union keeps one. With three vehicles, a level gives 1 + 6 orders but 6 runs. A duplicate
        // left in would make ToDictionary throw.
        LevelRunOrder[] orders = [.. earning.Union(upgrades)];
        Dictionary<LevelRunOrder, LevelRun> runs = orders.Zip(runner(orders, context.Content, jobs)).ToDictionary(p => p.First, p => p.Second);

        var walk = new EconomyWalk([.. earning.Select(o => (o.Level.Name, o.Level.Mode, Credited(runs[o])))], [.. ModeCatalogue.All.Select(m => m.Price)], MainMenuHandler.StartupReward);
        WriteLevels(context.Output, markdown, earning, runs, walk);
        WritePurchases(context.Output, markdown, walk);
        WriteVehicles(context.Output, markdown, levels.Select(l => l.Level.Mode).Distinct().Where(CharacterSelection.SellsUpgrades), upgrades, runs);
        return 0;
    }

    /// <summary>What a run's clear credits to the balance: its score, or nothing when it did not reach the goal in time.</summary>
    internal static int Credited(LevelRun run) => run.InTime ? run.Points : 0;

    private static void WriteLevels(TextWriter output, bool markdown, LevelRunOrder[] earning, Dictionary<LevelRunOrder, LevelRun> runs, EconomyWalk walk)
    {
        output.WriteLine("Coins by level: the mode's first vehicle at default stats, the autopilot driving; a run that does not clear earns nothing.");
        var table = new TextTable("level", "outcome", "stars", "coins", "balance after", "earned so far") { RightAligned = { 2, 3, 4, 5 } };
        for (int i = 0; i < earning.Length; i++)
        {
            // The walk ends early at a mode it cannot pay for, so it may hold fewer levels than
            // were run; the rest show their coins but "-" for the balances.
            LevelRun run = runs[earning[i]];
            (string balance, string earned) = i < walk.Levels.Count ? (Text($"{walk.Levels[i].Balance}"), Text($"{walk.Levels[i].Earned}")) : ("-", "-");
            table.Add(run.Level, VerifyCommand.OutcomeText(run), Text($"{run.Stars}"), Text($"{Credited(run)}"), balance, earned);
        }

        table.Write(output, markdown);
        output.WriteLine();
    }

    private static void WritePurchases(TextWriter output, bool markdown, EconomyWalk walk)
    {
        output.WriteLine(Text($"Purchases: the start-up reward ({MainMenuHandler.StartupReward}), then every level of each mode cleared once, in order, each mode bought as its levels come up; when the balance first holds the price."));
        var table = new TextTable("item", "price", "affordable after") { RightAligned = { 1 } };
        var prices = new List<(string Item, int Price)>();
        foreach (ModeDesign mode in ModeCatalogue.All.Where(m => m.Price > 0))
        {
            prices.Add(($"mode {mode.Index} {mode.Name}", mode.Price));
        }

        for (int m = 0; m < ModeCatalogue.All.Count; m++)
        {
            for (int v = 0; v < VehicleCatalogue.CountFor(m); v++)
            {
                VehicleDesign design = VehicleCatalogue.Design(m, v);
                if (design.Price > 0)
                {
                    prices.Add(($"vehicle {m}:{v} {design.Name}", design.Price));
                }

                // One upgrade row per selling mode, for its first vehicle, priced as the next step
                // up from the default speed.
                if (CharacterSelection.SellsUpgrades(m) && v == 0)
                {
                    prices.Add(($"first upgrade of {design.Name}", CharacterSelection.FindStatsNextPrice(design.Speed.Default)));
                }
            }
        }

        foreach ((string item, int price) in prices)
        {
            table.Add(item, Text($"{price}"), After(walk.AffordableAfter(price)));
        }

        // Upgrades are kept out of the sum by the start of their label, so rewording that label
        // above would add them in.
        int everything = prices.Where(p => !p.Item.StartsWith("first upgrade", StringComparison.Ordinal)).Sum(p => p.Price);
        // Compared with coins earned, not the balance, which has mode prices already taken off.
        // Starting with 100, earning 50 on each of three levels and paying 120 for a mode before
        // the third leaves 130, yet 250 was earned, enough for a total of 240.
        table.Add("every mode and vehicle together", Text($"{everything}"), After(walk.AllAffordableAfter(everything)));
        table.Write(output, markdown);
        if (walk.ShortOfMode is int shortOf)
        {
            output.WriteLine(Text($"The walk stops before mode {shortOf}: {walk.ShortBy} coins short when its levels come up."));
        }

        output.WriteLine();
    }

    private static void WriteVehicles(TextWriter output, bool markdown, IEnumerable<int> modes, LevelRunOrder[] upgrades, Dictionary<LevelRunOrder, LevelRun> runs)
    {
        output.WriteLine("Vehicles: every level of the mode, the autopilot driving, at default stats and with every stat upgraded to its limit.");
        var table = new TextTable("vehicle", "price", "cleared", "default s", "upgraded s", "time saved", "flips", "flips upgraded") { RightAligned = { 1, 3, 4, 5, 6, 7 } };
        foreach (int mode in modes)
        {
            for (int v = 0; v < VehicleCatalogue.CountFor(mode); v++)
            {
                // Seconds are summed over uncleared runs too, and a run that could not be made
                // adds 0, so the times need reading beside the cleared counts.
                LevelRun[] plain = [.. upgrades.Where(o => o.Level.Mode == mode && o.Vehicle == v && !o.Upgraded).Select(o => runs[o])];
                LevelRun[] full = [.. upgrades.Where(o => o.Level.Mode == mode && o.Vehicle == v && o.Upgraded).Select(o => runs[o])];
                (float slow, float fast) = (plain.Sum(r => r.Seconds), full.Sum(r => r.Seconds));
                VehicleDesign design = VehicleCatalogue.Design(mode, v);
                // Time saved is the share of the default time: 200 s against 150 s gives 1 - 0.75,
                // "25.0%". A zero sum on either side gives "-", which also avoids dividing by
                // zero.
                table.Add(
                    $"{mode}:{v} {design.Name}",
                    Text($"{design.Price}"),
                    Text($"{plain.Count(r => r.InTime)}/{plain.Length}, upgraded {full.Count(r => r.InTime)}/{full.Length}"),
                    Text($"{slow:0.0}"),
                    Text($"{fast:0.0}"),
                    slow > 0f && fast > 0f ? Text($"{1f - (fast / slow):0.0%}") : "-",
                    Text($"{plain.Sum(r => r.Flips)}"),
                    Text($"{full.Sum(r => r.Flips)}"));
            }
        }

        table.Write(output, markdown);
    }

    /// <summary>
    /// The count starts at 1, since the walk records balances only after a level: a price the
    /// start-up reward alone covers still reads "1 level (0:0)".
    /// </summary>
    private static string After((int Levels, string Level)? at) =>
        at is { } a ? Text($"{a.Levels} level{(a.Levels == 1 ? string.Empty : "s")} ({a.Level})") : "never";

    /// <summary>
    /// Taking a FormattableString delays the formatting, so decimals get a point whatever the
    /// machine's culture.
    /// </summary>
    private static string Text(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
