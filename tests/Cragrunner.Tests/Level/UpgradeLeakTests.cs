using Cragrunner.Platform;

namespace Cragrunner.Tests.Level;

public sealed class UpgradeLeakTests
{
    private const string Boost = "HudMenu/Canvas/BoostButton";

    /// <summary>
    /// One process, as a player plays it: a first-mode level with the "Boost" upgrade bought, back to the menus, then a
    /// level of mode 3 and one of mode 2, each started from the menus. The upgrade drains the first level's meter
    /// slower; the later modes take no upgrades, so their meters drain at the default rate, and so does their drive.
    /// </summary>
    [Fact]
    public void TheFirstModesBoostUpgradeDoesNotCarryIntoLevelsOfModesThreeAndTwo()
    {
        using var game = new GameHarness();
        PlayerPrefsManager.SetCurrentCharacterStatsBarValue("Boost", 0.5f);
        PlayerPrefsManager.SetCurrentCharacterStatsBarValue("Speed", 0.5f);
        PlayerPrefsManager.SetCanShowTutorial(false);
        PlayerPrefsManager.StartupRewardStatus = false;
        PlayerPrefsManager.AddCredit(100000);
        game.StepUntil(() => SceneObject.Find(MainMenuStage.Menu) is not null, 6f, "the main menu");

        (int Mode, float Rate, float Drive)[] plays =
        [
            (0, 0.5f, 62f),
            (3, boostSliderController.DefaultBoostTime, CarController.DefaultSpeed),
            (2, boostSliderController.DefaultBoostTime, CarController.DefaultSpeed),
        ];
        foreach ((int mode, float rate, float drive) in plays)
        {
            PlayFromTheMenus(game, mode);
            Assert.Equal((mode, rate, drive), (Constants.CurrentMode, boostSliderController.boostTime, CarController.speed));

            Image meter = game.Find<Image>(Boost + "/slider");
            game.Hold(Boost);
            int frames = 30;
            game.Step(frames - 1);
            float drained = 1f - meter.FillAmount;
            game.Release(Boost);
            Assert.Equal(rate * frames * GameHarness.FrameTime, drained, 1e-3f);

            game.Press("HudMenu/Canvas/PauseButton");

            // The pause card slides into place before its buttons stand still under the pointer.
            game.StepSeconds(0.6f);
            game.Press("PauseMenu/Panel/MainMenuButton");
            game.StepUntil(() => Scenes.Current == GameContent.MenuScene && SceneObject.Find(MainMenuStage.Menu) is not null, 8f, "the main menu again");
            game.Step();
        }

        game.AssertNoFailures();
    }

    /// <summary>Main menu, the mode's card (bought first if locked), the first level, the shown vehicle, up to the running level.</summary>
    private static void PlayFromTheMenus(GameHarness game, int mode)
    {
        game.Press(MainMenuStage.Menu + "/PlayButton");
        game.StepUntil(() => SceneObject.Find(ModeStage.Card(mode)) is not null, 2f, "the mode selection");
        game.Step();
        if (game.Find(ModeStage.Card(mode) + "/UnlockButton").ActiveSelf)
        {
            game.Press(ModeStage.BuyButton(mode));
        }

        game.Press(ModeStage.Card(mode));
        game.StepUntil(() => SceneObject.Find(LevelSelectionStage.ButtonPath(0)) is not null, 2f, "the level selection");
        game.Step(3);
        game.Press(LevelSelectionStage.ButtonPath(0));
        game.StepUntil(() => SceneObject.Find(VehicleSelectionStage.Play) is not null, 2f, "the vehicle selection");
        game.Step(2);
        game.Press(VehicleSelectionStage.Play);
        game.StepUntil(() => Scenes.Current == GameContent.LevelScene && SceneObject.FindWithTag(VehicleBuilder.ChassisTag) is not null, 8f, "the level with its vehicle");
        game.Step();
    }
}
