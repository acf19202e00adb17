using Cragrunner.Platform;

namespace Cragrunner.Tests.Level;

/// <summary>
/// Leaving a run through a loading screen, whatever the run still had coming: the next scene loads and plays, and
/// nothing from the run left behind opens a menu or stops the clock.
/// </summary>
public sealed class LeavingARunTests
{
    private const string PauseButton = "HudMenu/Canvas/PauseButton";

    [Fact]
    public void APausePressInTheMomentAfterTheVehicleIsLostIsRefusedAndRestartFromTheFailMenuPlaysTheLevelAgain()
    {
        using GameHarness game = OpenLevel();
        LevelGame.Touch("Sea");
        game.Step(2);
        Assert.True(Constants.isGameOver);

        // Within the 0.3 s before the end menu, the HUD is still up and its pause button can be pressed.
        game.Press(PauseButton);
        Assert.Equal((null, 1f, false), (SubMenuHandler.Open, Clock.Scale, Constants.isGamePause));

        game.StepUntil(() => ReviveMenu.Open is not null, 1f, "the revive offer");
        game.StepSeconds(0.6f);
        game.Press("ReviveMenu/Panel/Buttons/NoThanksButton");
        game.StepUntil(() => SubMenuHandler.Open is { IsPauseMenu: false }, 1f, "the fail menu");
        game.StepSeconds(0.6f);
        int loads = Scenes.LoadCount;
        game.Press("LevelFailMenu/Panel/RestartButton");

        AssertPlaysAgain(game, loads, GameContent.LevelScene);
    }

    public static TheoryData<string, bool, int> PendingEnds => new()
    {
        // what ends the run, whether it happens before the loading screen goes up (else while it counts), the scene it loads
        { "Sea", true, GameContent.LevelScene },
        { "ParkingLot", true, GameContent.LevelScene },
        { "time up", true, GameContent.MenuScene },
        { "Sea", false, GameContent.LevelScene },
        { "ParkingLot", false, GameContent.MenuScene },
        { "time up", false, GameContent.LevelScene },
    };

    [Theory]
    [MemberData(nameof(PendingEnds))]
    public void AnEndOfTheRunBeforeOrUnderTheLoadingScreenOpensNothingAndTheNextSceneRuns(string end, bool before, int scene)
    {
        using GameHarness game = OpenLevel();
        if (before)
        {
            End(end);
            game.Step();
        }

        int loads = Scenes.LoadCount;
        Constants.scenetoload = scene;
        Assets.Instantiate(GameContent.LoadingScreenPath);
        game.Step(5);
        if (!before)
        {
            End(end);
        }

        AssertPlaysAgain(game, loads, scene);
    }

    [Fact]
    public void RestartFromThePauseMenuPlaysAgainEvenWhenTheVehicleIsLostWhileTheLoadingScreenCounts()
    {
        using GameHarness game = OpenLevel();
        game.Press(PauseButton);
        game.StepSeconds(0.6f);
        int loads = Scenes.LoadCount;
        game.Press("PauseMenu/Panel/RestartButton");
        game.StepSeconds(0.5f);

        // The world goes on under the loading screen, so the vehicle can still meet water.
        LevelGame.Touch("Sea");

        AssertPlaysAgain(game, loads, GameContent.LevelScene);
    }

    /// <summary>The first level, without the first start's driving card, at its first frame.</summary>
    private static GameHarness OpenLevel()
    {
        var game = new GameHarness(level: LevelRequest.Level(0, 0));
        PlayerPrefsManager.SetCanShowTutorial(false);
        game.StepUntil(() => Scenes.Current == GameContent.LevelScene && MyPlayerControl.Instance is not null, 8f, "the level with its vehicle");
        game.Step();
        return game;
    }

    private static void End(string how)
    {
        if (how == "time up")
        {
            Constants.gameOverReason = 0;
            LevelGame.Vehicle.PlayerNotRevive();
        }
        else
        {
            LevelGame.Touch(how);
        }
    }

    /// <summary>The scene loads afresh and, for a few seconds after, runs at full speed with no menu over it.</summary>
    private static void AssertPlaysAgain(GameHarness game, int loadsBefore, int scene)
    {
        game.StepUntil(() => Scenes.LoadCount > loadsBefore, 8f, "the loading screen's scene change");
        Assert.Equal(scene, Scenes.Current);
        game.StepSeconds(3f);
        Assert.Equal(loadsBefore + 1, Scenes.LoadCount);
        Assert.Equal((1f, null, null), (Clock.Scale, SubMenuHandler.Open, ReviveMenu.Open));
        Assert.Null(SceneObject.Find("Loading"));
        if (scene == GameContent.LevelScene)
        {
            Assert.False(Constants.isGameOver || Constants.isParkingComplete || Constants.isGamePause);
            float left = Constants.LevelPlayTime;
            game.StepSeconds(1f);
            Assert.InRange(left - Constants.LevelPlayTime, 0.9f, 1.1f);
        }

        game.AssertNoFailures();
    }
}
