/*
 * Checks the geometry of the vehicle selection at five window sizes, in a mode with upgrades and
 * one without. OpenAt sizes the window, opens the screen on the mode's dearest vehicle and waits
 * until focus and layout have settled; the tests then read screen rectangles from UiLayout. One
 * test looks at buttons against the window, the panel and each other, the other at the price
 * caption inside the buy button. Sizes come from the static Screen and Canvas, so bounds mean
 * something only after OpenAt has returned.
 */
using System.Drawing;
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public class VehicleSelectionLayoutTests
{
    /// <summary>Canvas units kept clear round every button, so the focus ring drawn round it is not cut off either.</summary>
    private const float RingRoom = 8f;

    private const string Caption = VehicleSelectionStage.Buy + "/Caption";

    /// <summary>
    /// Five window sizes times two modes make ten cases, from narrow 4:3 to ultrawide.
    /// </summary>
    public static TheoryData<int, int, int> Windows()
    {
        var cases = new TheoryData<int, int, int>();
        foreach ((int w, int h) in new[] { (1280, 720), (1024, 768), (800, 600), (1920, 1080), (2560, 1080) })
        {
            // a mode with upgrades and one without, each showing its dearest vehicle, locked, so the buy button is up
            cases.Add(w, h, 0);
            cases.Add(w, h, 2);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void EveryButtonIsWhollyOnScreenUncoveredAndClearOfTheOthersAndOfThePanel(int width, int height, int mode)
    {
        using var stage = OpenAt(width, height, mode);
        // Turns canvas units into window pixels, so it must be read after OpenAt has set the size.
        // At a scale of 1, a 1280×720 window leaves a rectangle from (8, 8) that is 1264 wide and
        // 704 high.
        float room = RingRoom * Canvas.Scale;
        var screen = new RectangleF(room, room, width - (2f * room), height - (2f * room));
        var buttons = new List<(Button Button, RectangleF Bounds)>();
        foreach (SceneObject o in UiLayout.DrawOrder)
        {
            // The slash after the root name keeps out objects whose path merely begins with the
            // same letters, and IsRunning leaves out buttons that aren't active, which have no
            // place to check.
            if (o.GetComponent<Button>() is { IsRunning: true } button && o.Path.StartsWith(VehicleSelectionStage.Root + "/", StringComparison.Ordinal))
            {
                buttons.Add((button, UiLayout.Place(o.Rect!).ScreenBounds()));
            }
        }

        // Without these two checks the loops below would pass on an empty list, or with the buy
        // button hidden.
        Assert.Contains(buttons, b => b.Button.SceneObject.Path == VehicleSelectionStage.MainMenu);
        Assert.Contains(buttons, b => b.Button.SceneObject.Path == VehicleSelectionStage.Buy);
        SceneObject panel = stage.Game.Find(VehicleSelectionStage.Root + (mode is 0 or 1 ? "/StatsPanel" : "/NoStatsPanel"));
        RectangleF panelBounds = UiLayout.Place(panel.Rect!).ScreenBounds();
        foreach ((Button button, RectangleF bounds) in buttons)
        {
            string path = button.SceneObject.Path;
            Assert.True(screen.Contains(bounds), $"{path} at {bounds} leaves no room for its ring on the {width}×{height} window");
            // A button that belongs to the panel may lie on it; any other must stay clear of its
            // bounds.
            Assert.True(path.StartsWith(panel.Path + "/", StringComparison.Ordinal) || !bounds.IntersectsWith(panelBounds), $"{path} at {bounds} runs under the panel at {panelBounds}");
            foreach (Vector2 point in InnerPoints(bounds))
            {
                // Asks the same lookup that finds the button under a pointer, so something drawn
                // on top that takes the press shows up here even when the rectangles look right.
                Assert.True(UiEvents.ButtonAt(point) == button, $"{path} is covered at {point} on the {width}×{height} window");
            }
        }

        // Starting j after i compares each pair once and never a button with itself.
        for (int i = 0; i < buttons.Count; i++)
        {
            for (int j = i + 1; j < buttons.Count; j++)
            {
                Assert.False(buttons[i].Bounds.IntersectsWith(buttons[j].Bounds), $"{buttons[i].Button.SceneObject.Path} overlaps {buttons[j].Button.SceneObject.Path} at {width}×{height}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheDearestPriceFitsItsButtonOnOneLineAtNearlyFullSizeWithRoomAtBothEnds(int width, int height, int mode)
    {
        using var stage = OpenAt(width, height, mode);
        Text caption = stage.Game.Find<Text>(Caption);
        int dearest = VehicleCatalogue.ForMode(mode).Max(v => v.Price);
        Assert.Equal($"Price: {dearest}$", caption.Value);
        UiPlacement words = UiLayout.Place(caption.SceneObject.Rect!);
        RectangleF face = UiLayout.Place(stage.Game.Find(VehicleSelectionStage.Buy).Rect!).ScreenBounds();
        RectangleF icon = UiLayout.Place(stage.Game.Find(VehicleSelectionStage.Buy + "/LockIcon").Rect!).ScreenBounds();
        RectangleF box = words.ScreenBounds();

        Assert.True(box.Left >= icon.Right, $"the price at {box} runs into the lock at {icon}");
        // Half the height is the radius of the round end: on a face 200 wide and 60 high, the text
        // must stop 30 short of the right edge.
        Assert.True(box.Right <= face.Right - (face.Height / 2f), $"the price at {box} runs into the round end of its button at {face}");

        var layout = new TextLayout();
        // Lays the caption out again with its own size limits and box but with WideMeasure, so the
        // result doesn't depend on the font at hand.
        layout.Lay(caption.Characters, caption.FontSize, caption.MinFontSize, caption.Fit, words.Size.X, words.Size.Y, new WideMeasure());
        Assert.Equal(1, layout.LineCount);
        Assert.False(layout.IsShortened(0));
        // The text may shrink to fit, but by no more than 15 percent: a size of 40 must stay at 34
        // or above.
        Assert.True(layout.Size >= caption.FontSize * 0.85f, $"the price shrinks to {layout.Size} from {caption.FontSize}");
    }

    /// <summary>
    /// The caller owns the stage and disposes it. The window is sized before the screen opens, and
    /// no coins are given, so the dearest vehicle stays locked and the buy button shows.
    /// </summary>
    private static VehicleSelectionStage OpenAt(int width, int height, int mode)
    {
        var stage = new VehicleSelectionStage();
        Screen.SetSize(width, height);
        // Tuples compare by price first and then by index, so of two equally dear vehicles the
        // later one wins.
        int dearest = VehicleCatalogue.ForMode(mode).Select((v, i) => (v.Price, i)).Max().i;
        // Open calls tune after it has set the mode and before the screen's first steps, so the
        // choice is stored for the right mode and read at set-up.
        stage.Open(mode, tune: _ => PlayerPrefsManager.CurrentCharacter = dearest);
        Button play = stage.Game.Find<Button>(VehicleSelectionStage.Play);
        stage.Game.StepUntil(() => UiEvents.Focused == play, 2f, "play to take the focus");
        // Places everything anew before any bounds are read, since the steps above may have
        // changed what is shown.
        UiLayout.Refresh();
        Assert.True(stage.BuyShown);
        return stage;
    }

    /// <summary>The centre and four points towards the middle of each side, where a round face is still the button.</summary>
    private static IEnumerable<Vector2> InnerPoints(RectangleF b)
    {
        // For a button 100 wide the points lie at 10, 50 and 90 across. They stay on the centre
        // lines, away from the corners that a round face doesn't fill.
        Vector2 centre = new(b.X + (b.Width / 2f), b.Y + (b.Height / 2f));
        Vector2 across = new(b.Width * 0.4f, 0f), down = new(0f, b.Height * 0.4f);
        return [centre, centre - across, centre + across, centre - down, centre + down];
    }

    /// <summary>Every character as wide as the widest a bold sans face gives these texts, so a fit here holds in the window.</summary>
    private sealed class WideMeasure : ITextMeasure
    {
        /// <summary>
        /// The same for any codepoint, narrow ones and spaces included: a 12-character caption such
        /// as "Price: 4000$" counts as 9 units wide.
        /// </summary>
        public float Advance(int codepoint) => 0.75f;
    }
}
