/*
 * Spends coins on the vehicle selection and checks that price, balance, stored value and message
 * agree afterwards. Each case opens the screen with a chosen balance, browses if needed, presses
 * upgrade or buy, and reads both the screen and storage. Purchases are all or nothing: the exact
 * price goes through and leaves 0, while one coin less changes nothing but the popup. Stats are
 * kept by vehicle and mode, so an upgrade must not appear under another pair.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public class VehicleSelectionSpendingTests
{
    [Fact]
    public void UpgradingClimbsByATenthAtRisingPricesUntilTheLimitThenReadsUpgraded()
    {
        using var stage = new VehicleSelectionStage();
        stage.Open(coins: 30000);
        string speed = VehicleSelectionStage.Upgrade("Speed");
        // Each entry is the price shown after a press, so the first press, which costs 2000,
        // leaves "2500$". Seven steps of a tenth take Speed from 0.3 to its limit of 1, where the
        // label replaces the price.
        string[] pricesAfter = ["2500$", "3000$", "3500$", "4000$", "4500$", "5000$", "Upgraded"];
        foreach (string price in pricesAfter)
        {
            stage.Game.Press(speed);
            Assert.Equal(price, stage.PriceOf("Speed"));
        }

        Assert.False(stage.UpgradeShown("Speed"));
        // The seven prices add up to 24500, which leaves 5500 of the 30000 coins.
        Assert.Equal(30000 - (2000 + 2500 + 3000 + 3500 + 4000 + 4500 + 5000), PlayerPrefsManager.AvailableCredit);
        Assert.Equal("5500$", stage.Text("AvailableCredit"));
        // Compared to four decimals because seven float additions need not land exactly on 1.
        // Boost is checked next to show that only the pressed stat moved.
        Assert.Equal(1f, stage.Game.StoredFloats()["StatSpeed00"], 4);
        Assert.Equal(0.3f, stage.Game.StoredFloats()["StatBoost00"]);
    }

    /// <summary>Coins before one Speed upgrade from 0.3: what is stored and left, and the message shown.</summary>
    public static TheoryData<int, float, int, string> Upgrades => new()
    {
        { 2000, 0.4f, 0, string.Empty },
        { 1999, 0.3f, 1999, "Not Enogh Credit!" },
    };

    /// <summary>
    /// At 2000 coins the upgrade from 0.3 goes through and leaves 0; at 1999 the stat stays at 0.3
    /// and the coins are kept. Messages are compared character for character, so the expected text
    /// follows the game's spelling.
    /// </summary>
    [Theory]
    [MemberData(nameof(Upgrades))]
    public void AnUpgradeTakesExactlyItsPriceAndOneCoinShortChangesNothing(int coins, float stored, int left, string message)
    {
        using var stage = new VehicleSelectionStage();
        stage.Open(coins: coins);
        stage.Game.Press(VehicleSelectionStage.Upgrade("Speed"));

        Assert.Equal(stored, stage.Game.StoredFloats()["StatSpeed00"]);
        Assert.Equal(left, PlayerPrefsManager.AvailableCredit);
        Assert.Equal(message, VehicleSelectionStage.Popup);
    }

    /// <summary>Coins before buying the 4000-coin second vehicle of mode 0.</summary>
    public static TheoryData<int, bool, int, string> Purchases => new()
    {
        { 4000, true, 0, "Vehicle Unlocked!!" },
        { 3999, false, 3999, "Not Enough Credit!!" },
    };

    /// <summary>
    /// The 4000-coin vehicle sits one press to the right. Success and refusal are read in five
    /// places, among them the buy button, which hides once the vehicle is owned, and the stored
    /// unlock flag, which stays 0 when one coin is missing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Purchases))]
    public void BuyingTakesExactlyThePriceAndOneCoinShortLeavesTheVehicleLocked(int coins, bool unlocked, int left, string message)
    {
        using var stage = new VehicleSelectionStage();
        stage.Open(coins: coins);
        stage.Game.Press(VehicleSelectionStage.Right);
        stage.Game.Press(VehicleSelectionStage.Buy);

        Assert.Equal(unlocked, stage.Screen.ShownVehicleIsUnlocked);
        Assert.Equal(!unlocked, stage.BuyShown);
        Assert.Equal(left, PlayerPrefsManager.AvailableCredit);
        Assert.Equal(left + "$", stage.Text("AvailableCredit"));
        Assert.Equal(message, VehicleSelectionStage.Popup);
        Assert.Equal(unlocked ? 1 : 0, stage.Game.StoredInts()["CharacterUnlockStatusVehicle_0_1"]);
    }

    [Fact]
    public void ALockedVehicleCannotBeUpgradedAndSpendsNothing()
    {
        using var stage = new VehicleSelectionStage();
        // The balance covers the 2500 this upgrade would cost, so the refusal can only come from
        // the lock and not from lack of credit.
        stage.Open(coins: 10000);
        stage.Game.Press(VehicleSelectionStage.Right);
        stage.Game.Press(VehicleSelectionStage.Upgrade("Speed"));

        Assert.Equal("Vehicle Locked!", VehicleSelectionStage.Popup);
        Assert.Equal(10000, PlayerPrefsManager.AvailableCredit);
        // The key's first digit is the vehicle and the second the mode: "StatSpeed10" is vehicle 1
        // in mode 0, still at its default of 0.4.
        Assert.Equal(0.4f, stage.Game.StoredFloats()["StatSpeed10"]);
    }

    /// <summary>
    /// The 2000 coins pay for exactly one Speed upgrade in mode 0. The first vehicle of mode 1 must
    /// still show 2000 and hold 0.3, while mode 0 keeps its 0.4.
    /// </summary>
    [Fact]
    public void UpgradesBelongToOneVehicleInOneMode()
    {
        using var stage = new VehicleSelectionStage();
        stage.Open(mode: 0, coins: 2000);
        stage.Game.Press(VehicleSelectionStage.Upgrade("Speed"));
        // The first screen is left before the second is opened, because both use the same root
        // name and the stage finds rows by path.
        stage.Game.Press(VehicleSelectionStage.Back);
        stage.Game.Step();

        stage.Open(mode: 1);
        Assert.Equal("2000$", stage.PriceOf("Speed"));
        IReadOnlyDictionary<string, float> floats = stage.Game.StoredFloats();
        Assert.Equal(0.4f, floats["StatSpeed00"]);
        Assert.Equal(0.3f, floats["StatSpeed01"]);
    }
}
