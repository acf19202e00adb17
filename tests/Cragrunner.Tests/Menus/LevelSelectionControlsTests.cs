/*
 * Tests moving about the level selection: stepping the focus along the level buttons, leaving by
 * each way back, and paging the row with its arrows. Each test builds a LevelSelectionStage, opens
 * the screen and sends input through the stage's game. Step repeats Tap, which sends either a key
 * or a pad button, and AssertInView checks that a level can really be reached on screen.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public sealed class LevelSelectionControlsTests
{
    public static TheoryData<string> Pads => new() { "keys", "gamepad" };

    [Theory]
    [MemberData(nameof(Pads))]
    public void SidewaysSteppingMovesAlongTheLevelsAndScrollsEachOneIntoView(string pad)
    {
        using var stage = new LevelSelectionStage(mode: 0, unlocked: 26, current: 2, levels: 3);
        stage.Open();
        Assert.Equal("2", UiEvents.Focused?.SceneObject.Name);

        // Focus opens on the current level, 2, so twenty steps right end on 22. The neighbour 23
        // must be visible too, so the row scrolls past the focused button.
        Step(stage, pad, right: true, times: 20);
        Assert.Equal("22", UiEvents.Focused?.SceneObject.Name);
        AssertInView(stage, 22);
        AssertInView(stage, 23);

        // Nineteen steps back from 22 end on 3, again with the next one along, 2, in view.
        Step(stage, pad, right: false, times: 19);
        Assert.Equal("3", UiEvents.Focused?.SceneObject.Name);
        AssertInView(stage, 2);

        // Confirming level 3 only shows the toast, and the current level stays 2.
        Tap(stage, pad == "keys" ? Key.Enter : null, GamepadButton.A);
        Assert.Equal(LevelSelection.ComingSoon, AdSteps.ToastWords());
        Assert.Equal(2, PlayerPrefsManager.CurrentLevel);
    }

    public static TheoryData<string> BackWays => new() { "button", "escape", "pad B" };

    [Theory]
    [MemberData(nameof(BackWays))]
    public void BackLeavesForTheModeSelection(string how)
    {
        using var stage = new LevelSelectionStage();
        LevelSelection screen = stage.Open();

        switch (how)
        {
            case "button":
                stage.Game.Press($"{LevelSelectionStage.Root}/BackButton");
                break;
            case "escape":
                stage.Game.PressKey(Key.Escape);
                break;
            default:
                Tap(stage, null, GamepadButton.B);
                break;
        }

        Assert.True(screen.IsDestroyed);
        Assert.NotNull(SceneObject.Find("ModeSelection"));
        // Going back must not leave the level scene set as the one to load.
        Assert.NotEqual(GameContent.LevelScene, Constants.scenetoload);
    }

    [Fact]
    public void ThePageArrowsMoveTheRowWithinItsEnds()
    {
        using var stage = new LevelSelectionStage(mode: 0, unlocked: 0, current: 0);
        stage.Open();
        ScrollView row = stage.Screen.scroll!;
        Assert.Equal(0f, row.HorizontalPosition);

        stage.Game.Press($"{LevelSelectionStage.Root}/PageRight");
        float paged = row.HorizontalPosition;
        stage.Game.Press($"{LevelSelectionStage.Root}/PageLeft");

        // One page moves the row by between 5% and 20% of its travel, and a page back returns it
        // exactly to the start.
        Assert.InRange(paged, 0.05f, 0.2f);
        Assert.Equal(0f, row.HorizontalPosition);
        // Presses right until the row must have met its end, where the position stops at exactly
        // 1.
        for (int i = 0; i < 12; i++)
        {
            stage.Game.Press($"{LevelSelectionStage.Root}/PageRight");
        }

        Assert.Equal(1f, row.HorizontalPosition);
        AssertInView(stage, 27);
    }

    private static void Step(LevelSelectionStage stage, string pad, bool right, int times)
    {
        for (int i = 0; i < times; i++)
        {
            Tap(stage, pad == "keys" ? (right ? Key.Right : Key.Left) : null, right ? GamepadButton.DPadRight : GamepadButton.DPadLeft);
        }
    }

    /// <summary>
    /// A key, when given, wins and the button is ignored; null sends the button, held for one frame
    /// and released for one.
    /// </summary>
    private static void Tap(LevelSelectionStage stage, Key? key, GamepadButton button)
    {
        if (key is { } k)
        {
            stage.Game.PressKey(k);
            return;
        }

        stage.Game.Input.Gamepad(button, true);
        stage.Game.Step();
        stage.Game.Input.Gamepad(button, false);
        stage.Game.Step();
    }

    /// <summary>The level's button is on top at its centre, inside the row's window: a press or the focus can reach it.</summary>
    private static void AssertInView(LevelSelectionStage stage, int n)
    {
        Button button = stage.Game.Find<Button>(LevelSelectionStage.ButtonPath(n));
        // Hit-testing the button's centre fails both when it is scrolled out of the window and
        // when something else covers it.
        Assert.Same(button, UiEvents.ButtonAt(UiLayout.Place(button.SceneObject.Rect!).ScreenCentre));
    }
}
