/*
 * Checks the score and the pause button of a level's HUD through HudMenuHandler. Points go into
 * Constants.Score whether or not there is a label to show them, and a press on pause either
 * freezes the clock and opens the menu, is refused with a toast, or does nothing. Clock.Scale and
 * Constants.isGamePause carry the pause state, so the tests read both next to the number of menus.
 * A step follows the creation of LevelHud before anything is looked up or pressed.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public sealed class HudMenuHandlerTests
{
    /// <summary>
    /// Missing clears the handler's reference while the label stays in the scene; Destroyed removes
    /// the label while the handler still refers to it.
    /// </summary>
    public enum Label
    {
        Shown,
        Missing,
        Destroyed,
    }

    [Theory]
    [InlineData(Label.Shown)]
    [InlineData(Label.Missing)]
    [InlineData(Label.Destroyed)]
    public void PointsCountWithOrWithoutAScoreLabel(Label label)
    {
        using var hud = new LevelHud();
        hud.Game.Step();
        HudMenuHandler handler = hud.Game.Find<HudMenuHandler>("HudMenu");
        Text score = hud.Game.Find<Text>(LevelHud.Score);
        Assert.Same(handler, HudMenuHandler.Instance);
        Assert.Equal(("$0", "ScoreText"), (score.Value, score.SceneObject.Tag));
        if (label == Label.Missing)
        {
            handler.ScoreText = null;
        }
        else if (label == Label.Destroyed)
        {
            Component.Destroy(score.SceneObject);
            // The step completes the destruction, so the points below meet a label that is already
            // gone.
            hud.Game.Step();
        }

        HudMenuHandler.Instance!.IncrementScore(100);
        HudMenuHandler.Instance.IncrementScore(250);
        hud.Game.Step();

        Assert.Equal(350, Constants.Score);
        // Both awards reach the total, 100 + 250 = 350. Without a usable label the old text object
        // keeps its first "$0".
        Assert.Equal(label == Label.Shown ? "$350" : "$0", score.Value);
        hud.Game.AssertNoFailures();
    }

    /// <summary>
    /// A normal level expects one menu, clock scale 0, the paused flag and no toast. A bonus level
    /// expects no menu, a running clock and one toast giving the refusal.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 0f, true, 0)]
    [InlineData(true, 0, 1f, false, 1)]
    public void ThePauseButtonFreezesANormalLevelAndIsRefusedInABonusLevel(bool bonus, int menus, float scale, bool paused, int toasts)
    {
        using var hud = new LevelHud(bonus: bonus);
        hud.Game.Step();

        hud.Game.Press(LevelHud.Pause);

        Assert.Equal(menus, SceneObject.Find(LevelHud.PauseMenuName) is null ? 0 : 1);
        Assert.Equal((scale, paused), (Clock.Scale, Constants.isGamePause));
        SceneObject? toast = SceneObject.Find(Toast.TemplatePath);
        Assert.Equal(toasts, toast is null ? 0 : 1);
        if (toast is not null)
        {
            Assert.Equal(HudMenuHandler.BonusPauseRefusal, toast.FindChild("Panel/Box/Label")!.GetComponent<Text>()!.Value);
            Assert.Equal(0f, toast.FindChild("Panel")!.Rect!.AnchorMin.Y);
            // The toast must remove itself within this time; nothing in the test dismisses it.
            hud.Game.StepSeconds(0.55f);
            Assert.True(toast.IsDestroyed);
        }

        hud.Game.AssertNoFailures();
    }

    public static TheoryData<string> NotDriving => new() { "run lost", "goal reached", "already paused" };

    /// <summary>The button stays on screen in these moments (the end menus come a fraction of a second later); a press does nothing.</summary>
    [Theory]
    [MemberData(nameof(NotDriving))]
    public void ThePauseButtonDoesNothingUnlessTheRunIsBeingDriven(string moment)
    {
        using var hud = new LevelHud();
        hud.Game.Step();
        switch (moment)
        {
            case "run lost":
                Constants.isGameOver = true;
                break;
            case "goal reached":
                Constants.isParkingComplete = true;
                break;
            default:
                // The stand-in pause menu leaves the button uncovered; the clock is let run to see that nothing stops it.
                hud.Game.Press(LevelHud.Pause);
                Clock.Scale = 1f;
                break;
        }

        // The state is noted before the press because it differs by case: one menu and the paused
        // flag when already paused, neither in the other two.
        int menus = PauseMenus();
        bool paused = Constants.isGamePause;

        hud.Game.Press(LevelHud.Pause);

        Assert.Equal(menus, PauseMenus());
        Assert.Equal((1f, paused), (Clock.Scale, Constants.isGamePause));
        hud.Game.AssertNoFailures();
    }

    /// <summary>
    /// Counting the live roots would reveal a second menu stacked on the first, which a lookup by
    /// name would not.
    /// </summary>
    private static int PauseMenus() => Scenes.Roots.Count(r => r.Name == LevelHud.PauseMenuName && !r.IsDestroyed);
}
