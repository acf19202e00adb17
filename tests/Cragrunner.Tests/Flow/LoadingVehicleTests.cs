/*
 * Checks that the loading screen pictures the vehicle the coming level will use. The mode,
 * vehicle, scene and bonus flag are set in Constants after the menu's first step and before the
 * screen is instantiated, since the screen picks its vehicle as it is made. Ordinary levels are
 * compared with the catalogue's design for the player's choice, and bonus levels with the vehicle
 * named in the layout that is then played.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public class LoadingVehicleTests
{
    /// <summary>
    /// The last row covers a stored index beyond mode 0's vehicles: 9 is expected to show vehicle
    /// 2. The row before it shows that the chosen vehicle also appears on the way to the menus.
    /// </summary>
    public static TheoryData<int, int, int, int, int> Cases => new()
    {
        // current mode, current vehicle, scene to load, the vehicle shown (mode, index)
        { 0, 0, GameContent.LevelScene, 0, 0 },
        { 0, 2, GameContent.LevelScene, 0, 2 },
        { 1, 0, GameContent.LevelScene, 1, 0 },
        { 1, 1, GameContent.LevelScene, 1, 1 },
        { 2, 2, GameContent.LevelScene, 2, 2 },
        { 3, 1, GameContent.LevelScene, 3, 1 },
        { 1, 2, GameContent.MenuScene, 1, 2 },
        { 0, 9, GameContent.LevelScene, 0, 2 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheLoadingScreenShowsTheVehicleAboutToBeDriven(int mode, int vehicle, int scene, int shownMode, int shownIndex)
    {
        using var game = new GameHarness();
        game.StepUntil(() => Scenes.Current == 1, 5f, "the menu scene");

        // After the main menu's set-up, which clears the run's flags.
        game.Step();
        (Constants.CurrentMode, Constants.CurrentCharacter, Constants.scenetoload) = (mode, vehicle, scene);

        SceneObject screen = Assets.Instantiate(GameContent.LoadingScreenPath)!;

        VehicleDesign expected = VehicleCatalogue.Design(shownMode, shownIndex);
        Assert.Equal(expected.Name, screen.FindChild("Vehicle")!.GetComponent<LoadingVehicle>()!.shown);
        Assert.Equal(expected.BodySprite, screen.FindChild("Vehicle/Model/Body")!.GetComponent<Image>()!.Sprite);
        game.Step();
        Assert.True(screen.FindChild("Vehicle/Model/FrontWheel")!.ActiveInHierarchy);
        game.AssertNoFailures();
    }

    [Fact]
    public void IntoABonusLevelItShowsTheBonusLevelsOwnVehicleAndThatLevelIsPlayed()
    {
        var seen = new HashSet<int>();
        // The seed decides which bonus level is drawn, so several are tried to cover more than
        // one.
        for (int seed = 1; seed <= 8; seed++)
        {
            using var game = new GameHarness(seed);
            game.StepUntil(() => Scenes.Current == 1, 5f, "the menu scene");
            game.Step();
            (Constants.CurrentMode, Constants.CurrentCharacter, Constants.BonusLevel) = (0, 1, true);
            Constants.scenetoload = GameContent.LevelScene;

            SceneObject screen = Assets.Instantiate(GameContent.LoadingScreenPath)!;
            // The name is kept now because the level is only known once it has loaded, and the
            // screen may be gone by then.
            string shown = screen.FindChild("Vehicle")!.GetComponent<LoadingVehicle>()!.shown;
            game.StepUntil(() => MyPlayerControl.Instance is { IsDestroyed: false } && Scenes.Current == GameContent.LevelScene, 8f, "the bonus level");

            string level = GameManager.Instance!.Level!.Name;
            // The level number is the name's last character, so a name ending in 3 gives 3; this
            // works for single digits only, as 10 would read as 0.
            int n = level[^1] - '0';
            seen.Add(n);
            // A bonus layout without a vehicle of its own throws here, so the test relies on the
            // drawn level naming one.
            LevelVehicleChoice own = LevelCatalogue.BonusLayout(n)!.Vehicle!.Value;
            Assert.True(VehicleCatalogue.Design(own.Mode, own.Index).Name == shown, $"seed {seed}: {level} shown {shown}");
        }

        // If the seeds all drew one level, the comparisons above would not show that the screen
        // follows the draw.
        Assert.True(seen.Count > 1, "eight seeds drew the same bonus level");
    }
}
