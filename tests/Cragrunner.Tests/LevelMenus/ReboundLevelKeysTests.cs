/*
 * Rebinds a control and then plays through the keys, checking that the new key acts, the replaced
 * one does not, and the pause menu names the current keys. The pause and restart cases run on the
 * frozen MenuStage with the HUD added. The autopilot case needs a real level, because the vehicle
 * must be driving before a key can take it over.
 */
using Cragrunner.Platform;
using Cragrunner.Tests.Level;

namespace Cragrunner.Tests;

/// <summary>Pausing, resuming, restarting and taking the wheel back from the autopilot follow the keys as the player bound them.</summary>
public sealed class ReboundLevelKeysTests
{
    /// <summary>
    /// An action has two slots, and binding one leaves the other. K in slot 1 of Pause replaces P
    /// and keeps Esc. Restart's slot 1 replaces no key, so its row has Key.None and the old-key
    /// check is skipped.
    /// </summary>
    public static TheoryData<ControlAction, int, Key, Key, string> Rebinds => new()
    {
        // action, slot, the key bound there, a key of the defaults it no longer answers to, the pause menu's line of keys
        { ControlAction.Pause, 1, Key.K, Key.P, "Esc or K resumes  •  R restarts" },
        { ControlAction.Pause, 0, Key.Semicolon, Key.Escape, "; or P resumes  •  R restarts" },
        { ControlAction.Restart, 0, Key.T, Key.R, "Esc or P resumes  •  T restarts" },
        { ControlAction.Restart, 1, Key.F5, Key.None, "Esc or P resumes  •  R or F5 restarts" },
    };

    [Theory]
    [MemberData(nameof(Rebinds))]
    public void ThePauseAndRestartKeysAreTheBoundOnesAndThePauseMenuSaysSo(ControlAction action, int slot, Key key, Key old, string line)
    {
        using var stage = new MenuStage();
        ControlBindings.BindKey(action, slot, key);
        Assets.Instantiate("Menu/HudMenu");
        stage.Game.Step();

        if (old != Key.None)
        {
            stage.Game.PressKey(old);
            stage.Game.Step();
            Assert.Equal((false, false), (SubMenuHandler.Open is not null, MenuStage.LoadingShown));
        }

        // In the restart cases Pause is not rebound, so P still opens the menu.
        Key pause = action == ControlAction.Pause ? key : Key.P;
        stage.Game.PressKey(pause);
        stage.Game.StepUntil(() => SubMenuHandler.Open is { IsPauseMenu: true }, 2f, "the pause menu");
        Assert.Equal(line, stage.Game.Find<Text>("PauseMenu/Panel/Keys").Value);

        if (action == ControlAction.Pause)
        {
            stage.Game.PressKey(key);
            stage.Game.StepUntil(() => SubMenuHandler.Open is null && Clock.Scale == 1f, 2f, "the level resumed");
        }
        else
        {
            stage.Game.PressKey(key);
            Assert.True(MenuStage.LoadingShown);
        }

        stage.Game.AssertNoFailures();
    }

    [Fact]
    public void AReboundDrivingKeyTakesTheWheelBackFromTheAutopilotAndAnUnboundOneDoesNot()
    {
        using GameHarness game = LevelGame.Open(LevelRequest.Level(0, 0), () => PlayerPrefsManager.SetCanShowTutorial(false));
        ControlBindings.BindKey(ControlAction.LeanBack, 0, Key.J);
        Autopilot pilot = Autopilot.Join();
        // Waits until the autopilot is really accelerating, so the cleared flags at the end show a
        // change.
        game.StepUntil(() => Constants.accelerate && LevelGame.ChassisAt.X > 5f, 5f, "the autopilot driving off");

        // Left must do nothing now that J has the slot. It goes first, because J ends the
        // autopilot.
        game.PressKey(Key.Left);
        game.StepSeconds(0.2f);
        Assert.True(pilot.IsEnabled);

        game.PressKey(Key.J);
        game.StepSeconds(0.2f);

        Assert.False(pilot.IsEnabled);
        Assert.Equal((false, false, false), (Constants.accelerate, Constants.left, Constants.right));
    }
}
