/*
 * Checks the economy walk by hand-worked sums and the economy command by the runs it asks for and
 * the table it prints. The walk tests need no content: they pass made-up levels, mode prices and a
 * start-up reward to EconomyWalk and compare balances and reach. The command test runs on a copy
 * of the content cut to one level a mode, with a runner delegate that notes the orders and answers
 * with invented runs, so no level is really played.
 */
using Cragrunner.LevelTool;

namespace Cragrunner.Tests.LevelTool;

/// <summary>
/// The economy a player walks through: coins from the start-up reward and each level cleared in order, each mode bought
/// as its levels come up, and when each price is first within reach; and the tool's command over the shipped levels
/// (its runs given here, as its child processes would give them).
/// </summary>
public sealed class EconomyTests : IDisposable
{
    private readonly ContentCopy copy = new ContentCopy().HoldLevels(1);
    private readonly StringWriter output = new();
    private readonly StringWriter errors = new();

    /// <summary>
    /// Each entry is a level's name, its mode and the coins it brings; the balances in the tests
    /// are sums of these.
    /// </summary>
    private static readonly (string, int, int)[] ThreeLevels = [("0:0", 0, 3000), ("0:1", 0, 4000), ("1:0", 1, 5000)];

    [Theory]
    [InlineData(4000, 1, "0:0")]
    [InlineData(9000, 2, "0:1")]
    [InlineData(9001, 0, null)]
    public void APriceIsWithinReachAfterTheFirstLevelWhoseBalanceHoldsIt(int price, int levels, string? level)
    {
        var walk = new EconomyWalk(ThreeLevels, [0, 6000], startupReward: 2000);

        // The balance starts at 2000 and goes to 5000, then 9000; mode 1 costs 6000, leaving 3000,
        // and its level lifts that to 8000. So 9000 is held only after the second level, and 9001
        // never.
        Assert.Equal(level is null ? null : (levels, level), walk.AffordableAfter(price));
        Assert.Equal([5000, 9000, 8000], walk.Levels.Select(l => l.Balance));
        Assert.Equal(2, walk.ModesBoughtAfter[1]);
        Assert.Null(walk.ShortOfMode);
    }

    [Fact]
    public void EverythingTogetherCountsAllCoinsHadWhateverTheModesCost()
    {
        var walk = new EconomyWalk(ThreeLevels, [0, 6000], startupReward: 2000);

        // 2000 + 3000 + 4000 + 5000 is 14000 with nothing taken off for the modes, so one coin
        // more is out of reach.
        Assert.Equal((3, "1:0"), walk.AllAffordableAfter(14000));
        Assert.Null(walk.AllAffordableAfter(14001));
    }

    [Fact]
    public void AModeTooDearWhenItsLevelsComeUpStopsTheWalkAndSaysByHowMuch()
    {
        var walk = new EconomyWalk(ThreeLevels, [0, 10000], startupReward: 2000);

        // After 0:1 the balance is 9000 against a price of 10000, so the walk ends before 1:0 is
        // counted.
        Assert.Equal((1, 1000), (walk.ShortOfMode, walk.ShortBy));
        Assert.Equal(["0:0", "0:1"], walk.Levels.Select(l => l.Level));
    }

    [Fact]
    public void TheCommandPlaysEveryLevelForCoinsAndEveryVehicleOfTheUpgradeModesBothWays()
    {
        var asked = new List<LevelRunOrder>();
        LevelRunner runner = (orders, content, jobs) =>
        {
            // Orders are gathered over however many times the command calls the runner.
            asked.AddRange(orders);
            // Level 2:0 fails to show that a failed run is still listed and leaves the exit code
            // at 0; upgrades cut 50 s to 40 s.
            return [.. orders.Select(o => new LevelRun(o.Level.Name, o.Vehicle, o.Level.Name == "2:0" ? "Failed" : "Goal", o.Upgraded ? 40f : 50f, 100f, 2, 50, o.Upgraded ? 1 : 0, Points: 6000))];
        };

        int code = new EconomyCommand(runner).Run([], new LevelToolContext(copy.Folder, output, errors));

        Assert.Equal(0, code);
        int vehicles = VehicleCatalogue.CountFor(0) + VehicleCatalogue.CountFor(1);
        // Modes 0 and 1 run each vehicle plain and upgraded, which already covers their coin runs;
        // the 2 are the plain runs of 2:0 and 3:0.
        Assert.Equal(2 + (2 * vehicles), asked.Count);
        Assert.Equal(["0:0", "1:0", "2:0", "3:0"], asked.Where(o => o.Vehicle == 0 && !o.Upgraded).Select(o => o.Level.Name));
        string[] lines = output.ToString().Split('\n', StringSplitOptions.TrimEntries);
        string failed = Assert.Single(lines, l => l.StartsWith("2:0", StringComparison.Ordinal));
        Assert.Equal(["2:0", "Failed", "2", "0"], failed.Split(' ', StringSplitOptions.RemoveEmptyEntries)[..4]);
        Assert.Contains(lines, l => l.StartsWith("every mode and vehicle together", StringComparison.Ordinal));
        // Level 0:0 has more than one row, and the percent sign picks the one comparing upgrades:
        // (50 - 40) / 50 is 20.0%.
        string first = Assert.Single(lines, l => l.StartsWith("0:0 ", StringComparison.Ordinal) && l.Contains('%', StringComparison.Ordinal));
        Assert.Contains("20.0%", first, StringComparison.Ordinal);
    }

    public void Dispose()
    {
        copy.Dispose();
        // The catalogue is static and outlives the test, so it is loaded again from its default
        // file for the tests that follow.
        VehicleCatalogue.Load(VehicleFile.DefaultPath);
    }
}
