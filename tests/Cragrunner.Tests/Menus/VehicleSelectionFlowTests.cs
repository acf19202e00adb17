/*
 * Drives the vehicle selection screen headless, through the game's own buttons, and checks what it
 * shows, stores and hands on to the level. Each test builds a VehicleSelectionStage, which boots
 * to the menu scene, sets any mode, coins or stored vehicle, calls Open, presses buttons and reads
 * the result. Two values are compared throughout: Constants.CurrentCharacter, which the running
 * game uses, and PlayerPrefsManager.CurrentCharacter, which is stored; they agree after browsing
 * but may differ after a bad stored value. Both are static, so the stage is disposed at the end of
 * every test.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public class VehicleSelectionFlowTests
{
    /// <summary>
    /// False both when nothing has that name and when the object found is already destroyed, so a
    /// screen on its way out doesn't count as open.
    /// </summary>
    private static bool Open(string name) => SceneObject.Find(name) is { IsDestroyed: false };

    /// <summary>The vehicle shown by browsing right this many times, with coins to buy it first or not.</summary>
    public static TheoryData<int, bool, bool> Plays => new()
    {
        { 0, false, true },
        { 1, false, false },
        { 1, true, true },
        { 2, false, false },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void PlayLoadsTheLevelWithTheShownVehicleOnlyWhenItIsUnlocked(int rights, bool buyFirst, bool loads)
    {
        using var stage = new VehicleSelectionStage();
        // With 4000 coins the second vehicle can be bought; with none it stays locked, which is
        // what the rows with buyFirst false rely on.
        stage.Open(coins: buyFirst ? 4000 : 0);
        for (int i = 0; i < rights; i++)
        {
            stage.Game.Press(VehicleSelectionStage.Right);
        }

        if (buyFirst)
        {
            stage.Game.Press(VehicleSelectionStage.Buy);
        }

        stage.Game.Press(VehicleSelectionStage.Play);

        // Loading and the selection screen exclude each other: a locked vehicle leaves the screen
        // up with the popup, an unlocked one replaces it with the loading screen.
        Assert.Equal(loads, Open("Loading"));
        Assert.Equal(!loads, Open(VehicleSelectionStage.Root));
        Assert.Equal(!loads, VehicleSelectionStage.Popup == "Vehicle Locked!");
        // Browsing selects and stores even a locked vehicle, so both values equal the number of
        // presses. That holds because no row goes past index 2, the last of three vehicles, where
        // browsing would wrap to 0.
        Assert.Equal(rights, Constants.CurrentCharacter);
        Assert.Equal(rights, PlayerPrefsManager.CurrentCharacter);
    }

    [Fact]
    public void AnUnlockedVehicleIsTheOneTheLevelBuilds()
    {
        using var stage = new VehicleSelectionStage();
        stage.Open(coins: 4000);
        stage.Game.Press(VehicleSelectionStage.Right);
        stage.Game.Press(VehicleSelectionStage.Buy);
        // Play loads whatever scene is named here, so it has to be set before the press.
        Constants.scenetoload = GameContent.LevelScene;
        stage.Game.Press(VehicleSelectionStage.Play);
        // Waits for the chassis as well as the scene, so that the checks run on a level that
        // really has a vehicle in it.
        stage.Game.StepUntil(() => Scenes.Current == GameContent.LevelScene && SceneObject.FindWithTag(VehicleBuilder.ChassisTag) is not null, 8f, "the level with a vehicle");

        Assert.Equal(1, Constants.CurrentCharacter);
        Assert.Equal("Mud Hopper", VehicleCatalogue.ForMode(0)[Constants.CurrentCharacter].Name);
    }

    /// <summary>Browse presses from the first vehicle of mode 0 (three vehicles), and the vehicle shown after each.</summary>
    public static TheoryData<string[], int[]> Browsing => new()
    {
        { [VehicleSelectionStage.Left], [2] },
        { [VehicleSelectionStage.Right, VehicleSelectionStage.Right, VehicleSelectionStage.Right], [1, 2, 0] },
        { [VehicleSelectionStage.Left, VehicleSelectionStage.Left, VehicleSelectionStage.Right], [2, 1, 2] },
    };

    [Theory]
    [MemberData(nameof(Browsing))]
    public void BrowsingWrapsBothWaysAndStoresTheShownVehicleAtEveryStep(string[] presses, int[] shown)
    {
        using var stage = new VehicleSelectionStage();
        stage.Open();
        // Checked after each press rather than at the end, so a wrong step can't be hidden by a
        // later one. From vehicle 0, Left gives 2, Left again 1, and Right 2.
        for (int i = 0; i < presses.Length; i++)
        {
            stage.Game.Press(presses[i]);
            Assert.Equal(VehicleSelectionTemplate.ModelName(0, shown[i]), stage.ShownModel());
            Assert.Equal(shown[i], PlayerPrefsManager.CurrentCharacter);
            Assert.Equal(VehicleCatalogue.ForMode(0)[shown[i]].Name, stage.Text("Showcase/CharacterNameText"));
        }
    }

    /// <summary>A stored current vehicle of mode 0, and the one shown for it; the stored one is kept as it was.</summary>
    public static TheoryData<int, int, bool> StoredVehicles => new()
    {
        { 2, 2, false },
        { 7, 2, true },
        { -3, 0, true },
    };

    [Theory]
    [MemberData(nameof(StoredVehicles))]
    public void TheStoredVehicleIsShownAndOneBeyondTheListIsClampedWithoutStoringTheClamp(int stored, int shown, bool warned)
    {
        using var stage = new VehicleSelectionStage();
        // The mode comes first because the choice is stored per mode, here under the key
        // CurrentCharacter0.
        Constants.CurrentMode = 0;
        PlayerPrefsManager.CurrentCharacter = stored;
        stage.Open();

        Assert.Equal(VehicleSelectionTemplate.ModelName(0, shown), stage.ShownModel());
        // For a stored 7 the game runs with 2, the last index, while the stored value stays 7 and
        // a problem naming it is logged; -3 gives 0 in the same way. A stored 2 is in range and
        // logs nothing.
        Assert.Equal(shown, Constants.CurrentCharacter);
        Assert.Equal(stored, PlayerPrefsManager.CurrentCharacter);
        Assert.Equal(stored, stage.Game.StoredInts()["CurrentCharacter0"]);
        Assert.Equal(warned, stage.Game.Problems.Any(p => p.Contains($"stored vehicle {stored} of mode 0", StringComparison.Ordinal)));
    }

    /// <summary>Which panel each mode shows: stat rows in modes 0 and 1 only.</summary>
    public static TheoryData<int, bool> Modes => new() { { 0, true }, { 1, true }, { 2, false }, { 3, false } };

    [Theory]
    [MemberData(nameof(Modes))]
    public void OnlyModesZeroAndOneCarryStatRows(int mode, bool stats)
    {
        using var stage = new VehicleSelectionStage();
        stage.Open(mode);

        Assert.Equal(stats, stage.Game.Find(VehicleSelectionStage.Root + "/StatsPanel").ActiveInHierarchy);
        Assert.Equal(!stats, stage.Game.Find(VehicleSelectionStage.Root + "/NoStatsPanel").ActiveInHierarchy);
        // Opening a mode with stat rows also writes floats whose keys begin with Stat; a mode
        // without them must leave none behind.
        Assert.Equal(stats, stage.Game.StoredFloats().Keys.Any(k => k.StartsWith("Stat", StringComparison.Ordinal)));
        Assert.Equal(VehicleSelectionTemplate.ModelName(mode, 0), stage.ShownModel());
        Assert.Equal(VehicleCatalogue.ForMode(mode)[0].Name, stage.Text("Showcase/CharacterNameText"));
    }
}
