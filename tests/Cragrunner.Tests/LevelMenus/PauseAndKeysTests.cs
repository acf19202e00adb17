/*
 * Checks keyboard, pad and focus handling in the level menus, and when the R key may restart a
 * run. Menus are opened through MenuStage, input goes in through the harness, and the outcome is
 * read from the static UiEvents, Clock and Constants. The restart tests also add the HUD menu, and
 * take the loading screen as the sign that a restart began.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public sealed class PauseAndKeysTests
{
    /// <summary>
    /// Enter, Escape and P are parsed as Key names, so a new key entry must match the enum; the
    /// other two have their own switch arms.
    /// </summary>
    public static TheoryData<string> ResumeWays => new() { "button", "Enter", "Escape", "P", "pad B" };

    [Theory]
    [MemberData(nameof(ResumeWays))]
    public void ThePauseMenuResumesByItsButtonTheFocusKeyEscapePOrPadB(string way)
    {
        using var stage = new MenuStage();
        // Set by hand because the menu is opened directly; resuming must clear it again.
        Constants.isGamePause = true;
        SceneObject menu = stage.Open(MenuStage.Pause);
        Assert.Equal("ResumeButton", UiEvents.Focused?.SceneObject.Name);

        switch (way)
        {
            case "button":
                stage.Game.Press("PauseMenu/Panel/ResumeButton");
                break;
            case "pad B":
                stage.Game.Input.Gamepad(GamepadButton.B, true);
                stage.Game.Step(2);
                break;
            // Enter works through the focused button, which is why focus on ResumeButton is
            // asserted first.
            default:
                stage.Game.PressKey(Enum.Parse<Key>(way));
                stage.Game.Step();
                break;
        }

        Assert.True(menu.IsDestroyed);
        Assert.Equal((1f, false, false), (Clock.Scale, Constants.isGamePause, UiEvents.NavigationEnabled));
        stage.Game.AssertNoFailures();
    }

    public static TheoryData<string, string> MainActions => new()
    {
        { MenuStage.Clear, "NextButton" },
        { MenuStage.Fail, "RestartButton" },
        { MenuStage.Bonus, "RestartButton" },
        { MenuStage.Revive, "ReviveButton" },
    };

    [Theory]
    [MemberData(nameof(MainActions))]
    public void FocusStartsOnTheMainActionAndTheArrowsMoveIt(string path, string main)
    {
        using var stage = new MenuStage();
        MenuStage.SampleRun();

        stage.Open(path);

        Assert.Equal(main, UiEvents.Focused?.SceneObject.Name);
        // Only leaving the main action is checked, not which control comes next, so the layout may
        // change freely.
        stage.Game.PressKey(Key.Down);
        Assert.NotEqual(main, UiEvents.Focused?.SceneObject.Name);
    }

    /// <summary>
    /// The revive offer is the one case where R must leave everything as it was.
    /// </summary>
    public static TheoryData<string?, bool> RestartCases => new()
    {
        // what is open over the level, whether R restarts
        { null, true },
        { MenuStage.Fail, true },
        { MenuStage.Pause, true },
        { MenuStage.Revive, false },
    };

    [Theory]
    [MemberData(nameof(RestartCases))]
    public void RRestartsWhileDrivingOrFromAnInLevelMenuButNotFromTheReviveOffer(string? open, bool restarts)
    {
        using var stage = new MenuStage();
        Assets.Instantiate("Menu/HudMenu");
        SceneObject? menu = open is null ? null : stage.Open(open);

        stage.Game.PressKey(Key.R);

        Assert.Equal(restarts, MenuStage.LoadingShown);
        // The stage boots frozen, so a scale of 1 can only follow from the restart.
        Assert.Equal(restarts, Clock.Scale == 1f);
        // With no menu open there is nothing to close, and the fallback of true agrees with that
        // row's expected restart.
        Assert.Equal(restarts, menu?.IsDestroyed ?? true);
    }

    [Fact]
    public void RDoesNothingOnceTheRunIsOverAndBeforeTheMenuOpens()
    {
        using var stage = new MenuStage();
        Assets.Instantiate("Menu/HudMenu");
        // Stands for the gap between the end of a run and its menu, where the HUD is present but R
        // must be ignored.
        Constants.isGameOver = true;

        stage.Game.PressKey(Key.R);

        Assert.False(MenuStage.LoadingShown);
    }
}
