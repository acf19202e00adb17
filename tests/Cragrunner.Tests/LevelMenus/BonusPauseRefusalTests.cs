/*
 * Starts a bonus level, tries to pause it by key or by the HUD button, and checks that only a
 * short refusal appears. The toast must lie on top of everything drawn, near the bottom edge,
 * while the clock runs on and no menu opens. It must then go by itself with the vehicle still
 * being driven.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public sealed class BonusPauseRefusalTests
{
    [Theory]
    [InlineData("Escape")]
    [InlineData("P")]
    [InlineData("button")]
    public void InABonusLevelEveryWayToPauseShowsTheRefusalOverTheLevelForHalfASecond(string way)
    {
        using var game = new GameHarness(level: LevelRequest.BonusLevel(0));
        // The first level of an install opens the driving card, which Escape closes instead of pausing.
        game.StepUntil(() => SceneObject.Find("Tutorial") is not null, 10f, "the bonus level with its driving card");
        // Waiting the card out, rather than pressing a key, leaves the key under test unused until
        // it is meant to pause.
        game.StepUntil(() => SceneObject.Find("Tutorial") is null, 10f, "the driving card closing by itself");
        if (way == "button")
        {
            game.Press(LevelHud.Pause);
        }
        else
        {
            game.PressKey(Enum.Parse<Key>(way));
        }

        SceneObject toast = game.Find(Toast.TemplatePath);
        Assert.True(toast.ActiveInHierarchy);
        Assert.Equal("Not Allowed in Bonus Level!!", toast.FindChild("Panel/Box/Label")!.GetComponent<Text>()!.Value);
        // Draw order and places are read from the layout, so it is refreshed now that the toast
        // exists.
        UiLayout.Refresh();
        ReadOnlySpan<SceneObject> drawn = UiLayout.DrawOrder;
        int label = drawn.IndexOf(toast.FindChild("Panel/Box/Label")!);
        Assert.True(label > drawn.IndexOf(game.Find(LevelHud.Pause)), "the toast is drawn under the HUD");
        // Later in the order means drawn on top, so the last place puts the label above
        // everything.
        Assert.Equal(drawn.Length - 1, label);
        System.Drawing.RectangleF box = UiLayout.Place(toast.FindChild("Panel")!.Rect!).ScreenBounds();
        Assert.True(box.Top > Screen.Height / 2f && box.Bottom <= Screen.Height, $"the toast at {box} is not near the bottom edge");
        Assert.Equal((1f, false), (Clock.Scale, Constants.isGamePause));
        Assert.Null(SubMenuHandler.Open);
        Assert.Null(SceneObject.Find("PauseMenu"));

        game.StepUntil(() => toast.IsDestroyed, 1f, "the toast going");
        Assert.True(LevelPlay.IsDriving());
        game.AssertNoFailures();
    }
}
