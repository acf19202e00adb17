/*
 * Plays messages and countdowns on the menu scene's InfoPopup and reads back its opacity, panel
 * position and bar scale as time is stepped. A message given a hold time and a fade time fades in,
 * holds and fades out, so it lasts the hold plus two fades: 1 + 2 × 0.3 = 1.6 s for most messages
 * here. The tests place their checks just before or after those turning points.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public class PopupTests
{
    /// <summary>
    /// InfoPopup.instance is read only once scene 1 is current, so the wait has to come first; it
    /// is given 5 s.
    /// </summary>
    private static InfoPopup Popup(GameHarness game)
    {
        game.StepUntil(() => Scenes.Current == 1, 5f, "the menu scene");
        return InfoPopup.instance!;
    }

    private static float Opacity(InfoPopup popup) => popup.messageSystemCanvasGroup!.Alpha;

    private static float PanelX(InfoPopup popup) => popup.messageSystemCanvasGroup!.SceneObject.Rect!.AnchoredPosition.X;

    [Fact]
    public void AMessageFadesInDriftsAndFadesOutOnItsTimeline()
    {
        using var game = new GameHarness();
        InfoPopup popup = Popup(game);
        // Kept for the last check, which shows that the drift moves the panel along X alone.
        float y = popup.messageSystemCanvasGroup!.SceneObject.Rect!.AnchoredPosition.Y;
        Assert.Equal(0f, Opacity(popup));

        popup.ShowMessage("Vehicle Unlocked!!", 1f, 0.3f);
        Assert.Equal("Vehicle Unlocked!!", popup.messagesText!.Value);
        Assert.Equal(200f, PanelX(popup));

        game.StepSeconds(0.3f);
        Assert.Equal(1f, Opacity(popup), 2);
        // X runs from 200 to 30 during the fade-in, to -30 during the hold and to -200 during the
        // fade-out. It is compared to the nearest whole unit.
        Assert.Equal(30f, PanelX(popup), 0);

        game.StepSeconds(1f);
        Assert.Equal(-30f, PanelX(popup), 0);
        Assert.True(popup.IsShowing);

        // Slightly longer than the 0.3 s fade, so the total of 1.61 s is past the end at 1.6 s.
        game.StepSeconds(0.31f);
        Assert.Equal(0f, Opacity(popup), 2);
        Assert.Equal(-200f, PanelX(popup), 0);
        Assert.False(popup.IsShowing);
        Assert.Equal(y, popup.messageSystemCanvasGroup!.SceneObject.Rect!.AnchoredPosition.Y);
        game.AssertNoFailures();
    }

    [Fact]
    public void ASecondMessageTakesOverAndRestartsTheTimeline()
    {
        using var game = new GameHarness();
        InfoPopup popup = Popup(game);

        popup.ShowMessage("Back Flip 100+", 1f, 0.3f);
        game.StepSeconds(0.15f);
        float halfway = Opacity(popup);
        Assert.InRange(halfway, 0.3f, 0.99f);
        // Brings the total to 0.5 s, so the first message is in its hold when the second arrives.
        game.StepSeconds(0.35f);

        popup.ShowMessage("Front Flip 150+", 1f, 0.3f);
        Assert.Equal("Front Flip 150+", popup.messagesText!.Value);
        Assert.Equal(200f, PanelX(popup));
        // The position starts over at 200, but the opacity stays at 1 instead of dropping to 0 for
        // a new fade-in.
        Assert.Equal(1f, Opacity(popup), 2);

        // The first message would have ended 1.1 s after the second was shown, so still showing at
        // 1.55 s proves its timeline was dropped. The next 0.1 s passes the new end at 1.6 s.
        game.StepSeconds(1.55f);
        Assert.True(popup.IsShowing, "still showing 1.55 s after the second message");
        game.StepSeconds(0.1f);
        Assert.False(popup.IsShowing);
        Assert.Equal(0f, Opacity(popup), 2);
    }

    [Fact]
    public void ACountdownBarEmptiesWhileTheMessageIsFullyShown()
    {
        using var game = new GameHarness();
        InfoPopup popup = Popup(game);
        UiRect bar = popup.countdownProgress!;

        popup.ShowCountdown("Hurry!", 2f, 0.5f);
        Assert.Equal(1f, popup.countDownCanvasGrounp!.Alpha);

        game.StepSeconds(0.5f);
        // The bar stays full through the 0.5 s fade-in and only then shrinks over the 2 s hold, so
        // it is at half after 1 s more.
        Assert.Equal(1f, bar.LocalScale.X, 2);
        game.StepSeconds(1f);
        Assert.Equal(0.5f, bar.LocalScale.X, 1);
        game.StepSeconds(1f);
        Assert.Equal(0f, bar.LocalScale.X, 2);
        Assert.True(popup.IsShowing);
        // Covers the closing 0.5 s fade, during which the popup still counts as showing although
        // the bar is empty.
        game.StepSeconds(0.52f);
        Assert.False(popup.IsShowing);
    }

    [Fact]
    public void APlainMessageHidesARunningCountdownAtOnce()
    {
        using var game = new GameHarness();
        InfoPopup popup = Popup(game);
        popup.ShowCountdown("Hurry!", 2f, 0.5f);
        game.StepSeconds(0.7f);

        popup.ShowMessage("Vehicle Locked!", 1f, 0.3f);

        // Checked without stepping a frame: the ShowMessage call itself must hide the bar, not a
        // fade.
        Assert.Equal(0f, popup.countDownCanvasGrounp!.Alpha);
    }

    [Fact]
    public void APausedGameHoldsThePopupStill()
    {
        using var game = new GameHarness();
        InfoPopup popup = Popup(game);
        popup.ShowMessage("Not Enough Credit!!", 1f, 0.3f);
        game.StepSeconds(0.1f);
        float opacity = Opacity(popup);
        float x = PanelX(popup);

        Clock.Scale = 0f;
        game.StepSeconds(3f);
        Assert.Equal(opacity, Opacity(popup));
        Assert.Equal(x, PanelX(popup));

        Clock.Scale = 1f;
        // With the 0.1 s before the pause this makes 1.7 s of running time, past the 1.6 s end, so
        // the popup carries on from where it stopped.
        game.StepSeconds(1.6f);
        Assert.False(popup.IsShowing);
    }
}
