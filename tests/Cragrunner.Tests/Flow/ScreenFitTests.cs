/*
 * Opens four sandboxes at four screen sizes, from 4:3 to 21:9, and checks that labels and buttons
 * stay on the screen and that separate buttons do not overlap. One walk over `UiLayout.DrawOrder`
 * checks running, non-empty labels and gathers the bounds of running buttons, which are then
 * compared with the screen and with each other.
 */
using System.Drawing;
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public class ScreenFitTests
{
    public static TheoryData<string, int, int> Screens()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (string sandbox in new[] { "messages", "ads", "sounds", "driving" })
        {
            foreach ((int w, int h) in new[] { (800, 600), (960, 720), (1280, 720), (1680, 720) })
            {
                cases.Add(sandbox, w, h);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void EverySandboxFitsFromFourByThreeToTwentyOneByNine(string sandbox, int width, int height)
    {
        using var game = new GameHarness(sandbox: sandbox);
        Screen.SetSize(width, height);
        // Waits out the ad network's initialising and loading times and 1.5 s more, so the layout
        // is measured after those delays.
        game.StepSeconds(AdNetwork.Settings.InitialiseSeconds + AdNetwork.Settings.LoadSeconds + 1.5f);
        UiLayout.Refresh();
        var screen = new RectangleF(0f, 0f, width, height);
        var buttons = new List<(string Path, RectangleF Bounds)>();
        foreach (SceneObject o in UiLayout.DrawOrder)
        {
            if (o.GetComponent<Button>() is { IsRunning: true })
            {
                buttons.Add((o.Path, UiLayout.Place(o.Rect!).ScreenBounds()));
            }

            if (o.GetComponent<Text>() is { IsRunning: true } label && label.Characters.Length > 0)
            {
                RectangleF box = UiLayout.Place(o.Rect!).ScreenBounds();
                Assert.True(Inside(screen, box), $"label {o.Path} at {box} is cut off at {width}×{height}");
            }
        }

        // Without a minimum, a screen that showed no buttons would pass the checks below.
        Assert.True(buttons.Count >= 6, $"only {buttons.Count} buttons found");
        foreach ((string path, RectangleF bounds) in buttons)
        {
            Assert.True(Inside(screen, bounds), $"{path} at {bounds} is off the {width}×{height} screen");
        }

        for (int i = 0; i < buttons.Count; i++)
        {
            for (int j = i + 1; j < buttons.Count; j++)
            {
                // A button inside another may overlap it. The slash keeps "Menu/PlayAll" from
                // counting as a child of "Menu/Play", and the one-way test relies on parents being
                // drawn before their children.
                bool nested = buttons[j].Path.StartsWith(buttons[i].Path + "/", StringComparison.Ordinal);
                Assert.False(!nested && buttons[i].Bounds.IntersectsWith(buttons[j].Bounds), $"{buttons[i].Path} overlaps {buttons[j].Path} at {width}×{height}");
            }
        }
    }

    /// <summary>
    /// Allows half a pixel for rounding: a left edge at -0.4 passes, one at -0.6 does not.
    /// </summary>
    private static bool Inside(RectangleF screen, RectangleF box) =>
        box.Left >= screen.Left - 0.5f && box.Top >= screen.Top - 0.5f && box.Right <= screen.Right + 0.5f && box.Bottom <= screen.Bottom + 0.5f;
}
