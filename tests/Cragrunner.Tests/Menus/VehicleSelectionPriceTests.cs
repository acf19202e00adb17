/*
 * Covers what the vehicle selection displays before anything is spent: upgrade prices, fills, the
 * buy button and the defaults written on first opening. The price rule is checked directly through
 * CharacterSelection.FindStatsNextPrice, and then as the text the stat rows show once the screen
 * is open. The prices follow 500 + 5000 × value, so a tenth more in a stat adds 500. Cases that
 * need other authored numbers change them through the stage's tune callback, before the screen's
 * set-up reads them.
 */
namespace Cragrunner.Tests;

public class VehicleSelectionPriceTests
{
    /// <summary>A stat's value, the next upgrade's price, and that price as its row shows it.</summary>
    public static TheoryData<float, int> Prices => new()
    {
        { 0.3f, 2000 },
        { 0.4f, 2500 },
        { 0.5f, 3000 },
        { 0.2f, 1500 },
        { 0.70000005f, 4000 },
        { 0.9000001f, 5000 },
        { 0f, 500 },
    };

    /// <summary>
    /// For example, 0.3 gives 500 + 1500 = 2000. The values 0.70000005 and 0.9000001 carry the
    /// small error of repeated float additions and must still give whole prices of 4000 and 5000,
    /// so the result cannot simply be cut down or rounded up.
    /// </summary>
    [Theory]
    [MemberData(nameof(Prices))]
    public void EachUpgradeCostsFiveHundredMoreThanTheOneBefore(float value, int price) =>
        Assert.Equal(price, CharacterSelection.FindStatsNextPrice(value));

    [Fact]
    public void AFreshInstallShowsTheFirstVehicleWithItsDefaultsPricedAndStoresTheAuthoredUnlocks()
    {
        using var stage = new VehicleSelectionStage();
        stage.Open();

        Assert.Equal("Vehicle_0_0", stage.ShownModel());
        Assert.Equal("Ridge Runner", stage.Text("Showcase/CharacterNameText"));
        Assert.Equal("0$", stage.Text("AvailableCredit"));
        Assert.Equal("Price: 0$", stage.PriceTag);
        Assert.False(stage.BuyShown);
        foreach (string stat in new[] { "Speed", "Suspension", "Boost" })
        {
            Assert.Equal("2000$", stage.PriceOf(stat));
            Assert.Equal(0.3f, stage.FillOf(stat));
            Assert.True(stage.UpgradeShown(stat));
        }

        IReadOnlyDictionary<string, int> ints = stage.Game.StoredInts();
        // Opening the screen is enough to store unlock states: 1 for the first vehicle and 0 for
        // the second. In these keys the mode comes before the vehicle, so "Vehicle_0_1" is vehicle
        // 1 of mode 0.
        Assert.Equal(1, ints["CharacterUnlockStatusVehicle_0_0"]);
        Assert.Equal(0, ints["CharacterUnlockStatusVehicle_0_1"]);
        IReadOnlyDictionary<string, float> floats = stage.Game.StoredFloats();
        // Stat keys end with the vehicle and then the mode, the reverse of the unlock keys. Both
        // are 0 here, so the order does not show in this key.
        Assert.Equal(0.3f, floats["StatSpeed00"]);
        Assert.Equal(1f, floats["SpeedLimit0"]);
        stage.Game.AssertNoFailures();
    }

    [Fact]
    public void ALockedVehicleShowsItsPriceOnTheBuyButtonAndItsOwnStatPrices()
    {
        using var stage = new VehicleSelectionStage();
        stage.Open();
        stage.Game.Press(VehicleSelectionStage.Right);

        Assert.Equal("Mud Hopper", stage.Text("Showcase/CharacterNameText"));
        Assert.True(stage.BuyShown);
        Assert.Equal("Price: 4000$", stage.PriceTag);
        // The second vehicle has its own defaults: Speed at 0.4 costs 2500 and Suspension at 0.2
        // costs 1500. A row still showing the first vehicle's 2000 would mean browsing did not
        // refresh it.
        Assert.Equal("2500$", stage.PriceOf("Speed"));
        Assert.Equal("1500$", stage.PriceOf("Suspension"));
        Assert.Equal(0.2f, stage.FillOf("Suspension"));
    }

    /// <summary>Authored default and limit of the Speed row, and what the row reads at the start.</summary>
    public static TheoryData<float, float, string, bool> Starts => new()
    {
        { 0.3f, 1f, "2000$", true },
        { 0.5f, 0.5f, "Upgraded", false },
        { 0.6f, 0.5f, "Upgraded", false },
        { 0.2f, 0.3f, "1500$", true },
    };

    /// <summary>
    /// Reaching the limit and passing it count alike: 0.5 of 0.5 and 0.6 of 0.5 both read
    /// "Upgraded" and hide the button. At 0.2 of 0.3 one step is left, priced 1500.
    /// </summary>
    [Theory]
    [MemberData(nameof(Starts))]
    public void AStatWhoseDefaultReachesItsLimitReadsUpgradedFromTheStart(float start, float limit, string reads, bool canUpgrade)
    {
        using var stage = new VehicleSelectionStage();
        stage.Open(tune: s =>
        {
            // Index 0 in both arrays is the Speed stat, which is why the assertions read that row.
            // The callback runs before the stage steps the game, so the set-up works with these
            // numbers.
            CharacterSelection.Character first = s.Lineups[0].Characters[0];
            (first.DefaultStatValue[0], first.StatLimit[0]) = (start, limit);
        });

        Assert.Equal(reads, stage.PriceOf("Speed"));
        Assert.Equal(canUpgrade, stage.UpgradeShown("Speed"));
    }
}
