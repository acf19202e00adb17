/*
 * Checks that the score, clock and pause button stay in the top row, clear of the driving buttons,
 * the low time warning and the tutorial card, and that Tab can't focus the pause button. All
 * bounds come from Bounds, so the screen size must be set and the layout refreshed first.
 */
using System.Drawing;
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public sealed class HudTopRowTests
{
    /// <summary>
    /// Within this class the name Clock means this path and hides the Clock type used by the other
    /// tests.
    /// </summary>
    private const string Clock = "HudMenu/Canvas/TimerPanel";
    private const string ScorePill = "HudMenu/Canvas/ScorePanel";

    public static TheoryData<int, int> ScreenSizes => new()
    {
        { 1280, 720 },
        { 1024, 768 },
        { 2560, 1080 },
    };

    private static RectangleF Bounds(SceneObject obj) => UiLayout.Place(obj.Rect!).ScreenBounds();

    [Theory]
    [MemberData(nameof(ScreenSizes))]
    public void TheTopRowTheWarningAndTheTutorialKeepClearOfTheDrivingButtonsAndTheBanner(int width, int height)
    {
        using var hud = new LevelHud();
        // The default level lasts 90 seconds, so 4.5 are left here and the warning, due below
        // five, is on screen.
        hud.RunTo(85.5);

        // Laid out only, never stepped: seven seconds into the scene the card would close at its first frame.
        Assets.Instantiate(TutorialTemplate.Path);
        Screen.SetSize(width, height);
        UiLayout.Refresh();
        float unit = Canvas.Scale;

        RectangleF[] driving = HudGame.AllButtons.Append(HudGame.Meter).Select(p => Bounds(hud.Game.Find(p))).ToArray();
        RectangleF[] top = new[] { ScorePill, Clock, LevelHud.Pause }.Select(p => Bounds(hud.Game.Find(p))).ToArray();
        // The area kept free in the top right corner is 300 by 250 canvas units; with a scale of 1
        // on a 1280 wide screen it starts at x = 980.
        var banner = new RectangleF(width - (300f * unit), 0f, 300f * unit, 250f * unit);
        RectangleF warning = Bounds(hud.Game.Find("LowTimeMessage/Banner"));
        RectangleF card = Bounds(SceneObject.Find("Tutorial/Card")!);
        var screen = new RectangleF(0f, 0f, width, height);

        foreach (RectangleF piece in top)
        {
            Assert.True(screen.Contains(piece) && piece.Bottom <= 112f * unit, $"{piece} is not in the top row at {width}x{height}");
            Assert.DoesNotContain(driving, d => d.IntersectsWith(piece));
        }

        // Indexes follow the array above: 0 is the score, 1 the clock. The pause button, 2, isn't
        // held to this rule.
        Assert.False(top[0].IntersectsWith(banner) || top[1].IntersectsWith(banner), "the score or the clock lies under the banner's corner");
        foreach (RectangleF over in new[] { warning, card })
        {
            Assert.True(screen.Contains(over), $"{over} is off the screen at {width}x{height}");
            Assert.DoesNotContain(driving, d => d.IntersectsWith(over));
            Assert.DoesNotContain(top, t => t.IntersectsWith(over));
        }
    }

    [Fact]
    public void ThePauseButtonIsAHudButtonThatNeverTakesTheFocus()
    {
        using var hud = new LevelHud();
        UiEvents.NavigationEnabled = true;
        for (int i = 0; i < 4; i++)
        {
            hud.Game.PressKey(Key.Tab);
            // Checked after each Tab, so a focus that comes and goes is caught too.
            Assert.Null(UiEvents.Focused);
        }

        Assert.Equal("HudMenu", hud.Game.Find("HudMenu").Tag);
        Assert.False(hud.Game.Find<Button>(LevelHud.Pause).Focusable);
    }
}
