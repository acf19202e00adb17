/*
 * Checks the tutorial card laid over a running level: what closes it, what it leaves working
 * beneath it and which bindings it prints. The tests build a LevelHud with the tutorial and send
 * input through its GameHarness. Those about pausing also add the level's keys, since the card and
 * the pause then compete for the same presses. They tell a closed card from a paused level by the
 * overlay's IsDestroyed, Clock.Scale and Constants.isGamePause.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public sealed class TutorialTests
{
    public enum Close
    {
        NotAtAll,
        Button,
        Enter,
        Escape,
        PadB,
    }

    /// <summary>
    /// Input comes at 2 s, well before the card's own closing time, so a card gone by 6.9 s was
    /// closed by that input. With no input it must still be there at 6.9 and gone at 7.1.
    /// </summary>
    [Theory]
    [InlineData(Close.NotAtAll)]
    [InlineData(Close.Button)]
    [InlineData(Close.Enter)]
    [InlineData(Close.Escape)]
    [InlineData(Close.PadB)]
    public void TheTutorialClosesOnItsButtonOrKeysOrByItselfSevenSecondsIntoTheLevel(Close close)
    {
        using var hud = new LevelHud(tutorial: true);
        hud.RunTo(2);
        // The reference is kept because the object can no longer be looked up once destroyed,
        // while IsDestroyed can still be read from it.
        SceneObject overlay = hud.Game.Find("Tutorial");
        Assert.Same(overlay.GetComponent<Tutorial>(), Tutorial.Instance);

        switch (close)
        {
            case Close.Button:
                hud.Game.Press("Tutorial/Card/CloseButton");
                break;
            case Close.Enter:
                hud.Game.PressKey(Key.Enter);
                break;
            case Close.Escape:
                hud.Game.PressKey(Key.Escape);
                break;
            case Close.PadB:
                // The pad button is held for one frame and let go for another, so the game sees
                // both the press and the release.
                hud.Game.Input.Gamepad(GamepadButton.B, true);
                hud.Game.Step();
                hud.Game.Input.Gamepad(GamepadButton.B, false);
                hud.Game.Step();
                break;
        }

        hud.RunTo(6.9);
        Assert.Equal(close != Close.NotAtAll, overlay.IsDestroyed);
        hud.RunTo(7.1);
        Assert.True(overlay.IsDestroyed);
        hud.Game.AssertNoFailures();
    }

    [Fact]
    public void TheDrivingButtonsWorkWhileTheTutorialShows()
    {
        using var hud = new LevelHud(tutorial: true);
        hud.RunTo(1);

        foreach (string button in HudGame.AllButtons)
        {
            hud.Game.Hold(button);
        }

        // The buttons stay held together, so the four flags must be set at the same moment, with
        // the card still open.
        Assert.True(Constants.accelerate && Constants.brake && Constants.leftORright && Constants.playBoostParticle);
        Assert.False(hud.Game.Find("Tutorial").IsDestroyed);
    }

    /// <summary>
    /// One Escape must do only one thing: the first closes the card and leaves time running, and
    /// the second, with no card left to take it, pauses.
    /// </summary>
    [Fact]
    public void EscapeClosesTheTutorialWithoutPausingAndTheNextEscapePauses()
    {
        using var hud = new LevelHud(tutorial: true, levelKeys: true);
        hud.RunTo(1);
        SceneObject overlay = hud.Game.Find("Tutorial");

        hud.Game.PressKey(Key.Escape);
        Assert.True(overlay.IsDestroyed);
        Assert.Equal((1f, false), (Clock.Scale, Constants.isGamePause));

        hud.Game.PressKey(Key.Escape);
        Assert.Equal((0f, true), (Clock.Scale, Constants.isGamePause));
    }

    [Fact]
    public void WhileAPauseFreezesTheLevelOverTheTutorialItsKeysLeaveItOpen()
    {
        using var hud = new LevelHud(tutorial: true, levelKeys: true);
        hud.RunTo(1);

        hud.Game.PressKey(Key.P);
        hud.Game.PressKey(Key.Enter);
        hud.Game.Input.Gamepad(GamepadButton.B, true);
        // Enter and pad B close the card in a running level, so its staying open here comes from
        // the pause. B is kept down for two frames to give it time to act.
        hud.Game.Step(2);

        Assert.Equal((0f, true), (Clock.Scale, Constants.isGamePause));
        Assert.False(hud.Game.Find("Tutorial").IsDestroyed);
    }

    /// <summary>
    /// The first value is a label: "nothing" keeps the defaults, and other text applies the one
    /// fixed set of changes made in the test. A new row with different bindings therefore needs
    /// code there too.
    /// </summary>
    public static TheoryData<string, string[], string> BindingCases => new()
    {
        // what the player bound, the keys column from Accelerate down to Restart, the gamepad line
        { "nothing", ["Up / W", "Down / S", "Left / A", "Right / D", "Space", "Esc / P", "R"], "Gamepad: triggers drive, d-pad leans, A boosts" },
        { "I for Accelerate, pad Y for Boost, no second Pause key", ["Up / I", "Down / S", "Left / A", "Right / D", "Space", "Esc", "R"], "Gamepad: RT drives, LT brakes, D-pad left / D-pad right lean, Y boosts" },
    };

    [Theory]
    [MemberData(nameof(BindingCases))]
    public void TheCardShowsTheBindingsInForce(string bound, string[] keys, string gamepad)
    {
        // Bindings have to change before the scene is built, so that the card already finds them
        // when it is created.
        using var hud = new LevelHud(tutorial: true, beforeLoad: () =>
        {
            if (bound != "nothing")
            {
                // Slot 1 is the second key of an action, so "Up / W" becomes "Up / I". Key.None
                // empties that slot for Pause, turning "Esc / P" into "Esc".
                ControlBindings.BindKey(ControlAction.Accelerate, 1, Key.I);
                ControlBindings.BindPad(ControlAction.Boost, GamepadButton.Y);
                ControlBindings.BindKey(ControlAction.Pause, 1, Key.None);
            }
        });
        hud.RunTo(1);

        Assert.Equal(keys, Enumerable.Range(0, keys.Length).Select(i => hud.Game.Find<Text>($"Tutorial/Card/Key{i}").Value));
        Assert.Equal(["Accelerate", "Brake", "Lean back", "Lean forward", "Boost", "Pause", "Restart"], Enumerable.Range(0, keys.Length).Select(i => hud.Game.Find<Text>($"Tutorial/Card/Action{i}").Value));
        // Rebinding just Boost changes the whole line: the card moves from its short default
        // wording to naming each control.
        Assert.Equal(gamepad, hud.Game.Find<Text>("Tutorial/Card/Gamepad").Value);
    }
}
