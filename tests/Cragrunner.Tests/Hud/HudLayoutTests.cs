/*
 * Checks where the five driving buttons land on several screen sizes, and that Tab never focuses
 * them. The layout test resizes the screen, refreshes the layout and only then reads the canvas
 * scale and the bounds, since both depend on the size.
 */
using System.Drawing;
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public sealed class HudLayoutTests
{
    public static TheoryData<int, int> ScreenSizes => new()
    {
        { 1280, 720 },
        { 1024, 768 },
        { 2560, 1080 },
        { 1280, 800 },
    };

    [Theory]
    [MemberData(nameof(ScreenSizes))]
    public void TheDrivingButtonsAreThumbSizedApartOnScreenAndClearOfTheTop(int width, int height)
    {
        using var hud = new HudGame();
        Screen.SetSize(width, height);
        UiLayout.Refresh();
        float unit = Canvas.Scale;

        RectangleF[] bounds = HudGame.AllButtons.Select(p => UiLayout.Place(hud.Game.Find(p).Rect!).ScreenBounds()).ToArray();

        var screen = new RectangleF(0f, 0f, width, height);
        for (int i = 0; i < bounds.Length; i++)
        {
            Assert.True(screen.Contains(bounds[i]), $"{HudGame.AllButtons[i]} is off the screen at {width}x{height}");
            // Sizes are compared in canvas units, so the least side of 120 grows and shrinks with
            // the scale.
            Assert.True(bounds[i].Width >= 120f * unit && bounds[i].Height >= 120f * unit, $"{HudGame.AllButtons[i]} is smaller than a thumb");
            // On a 720 pixel high screen each top edge must lie below 396.
            Assert.True(bounds[i].Top > height * 0.55f, $"{HudGame.AllButtons[i]} reaches into the top of the screen");
            // Starting at i + 1 compares each pair once and no button with itself.
            for (int j = i + 1; j < bounds.Length; j++)
            {
                Assert.False(bounds[i].IntersectsWith(bounds[j]), $"{HudGame.AllButtons[i]} overlaps {HudGame.AllButtons[j]}");
            }
        }

        // Bounds keep the order of AllButtons, so 0 is the gas and 1 the brake.
        Assert.True(bounds[1].Left < bounds[0].Left, "the brake is left of the gas");
    }

    [Fact]
    public void TabbingWithNavigationOnVisitsTheMenuButtonsButNeverAHudButton()
    {
        using var hud = new HudGame();
        UiEvents.NavigationEnabled = true;
        var focused = new List<string?>();

        for (int i = 0; i < 6; i++)
        {
            hud.Game.PressKey(Key.Tab);
            focused.Add(UiEvents.Focused?.SceneObject.Name);
        }

        // Proves that Tab does move the focus; without it, six nulls would satisfy the checks that
        // follow.
        Assert.Contains("Refill", focused);
        Assert.All(HudGame.AllButtons, p => Assert.DoesNotContain(hud.Game.Find(p).Name, focused));
        Assert.All(HudGame.AllButtons, p => Assert.False(hud.Game.Find<Button>(p).Focusable));
    }
}
