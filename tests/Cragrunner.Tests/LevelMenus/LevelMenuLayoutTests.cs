/*
 * Opens each end-of-run and pause menu at several window sizes and measures where the card and the
 * banner ad end up on screen. The banner has to be loaded before the menu opens, then gets time to
 * show and settle before the layout is refreshed and read. A second test follows the banner from a
 * menu that shrinks it to the loading screen, where it must be back at full scale.
 */
using System.Drawing;
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public sealed class LevelMenuLayoutTests
{
    /// <summary>
    /// Every menu is paired with every window, 4 × 5 = 20 cases, from narrow to very wide.
    /// </summary>
    public static TheoryData<string, int, int> MenusAndWindows()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (string menu in new[] { MenuStage.Clear, MenuStage.Fail, MenuStage.Bonus, MenuStage.Pause })
        {
            foreach ((int w, int h) in new[] { (1280, 720), (1024, 768), (800, 600), (1280, 1024), (1680, 720) })
            {
                cases.Add(menu, w, h);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(MenusAndWindows))]
    public void TheCardSitsInTheMiddleAndTheBannerInTheCornerCoversNoneOfIt(string path, int width, int height)
    {
        using var stage = new MenuStage();
        Screen.SetSize(width, height);
        MenuStage.SampleRun();
        stage.Game.StepUntil(() => AdsManager.Instance?.AdmobRectBanner is { IsLoaded: true }, 5f, "the banner loading");

        SceneObject menu = stage.Open(path);
        BannerAd banner = AdsManager.Instance!.AdmobRectBanner!;
        stage.Game.StepUntil(() => banner.IsVisible, 2f, "the banner showing over the menu");
        stage.Game.StepSeconds(0.2f);
        UiLayout.Refresh();

        RectangleF card = UiLayout.Place(menu.FindChild("Panel")!.Rect!).ScreenBounds();
        float centreX = card.Left + (card.Width / 2f);
        float centreY = card.Top + (card.Height / 2f);
        Assert.True(MathF.Abs(centreX - (width / 2f)) <= 2f && MathF.Abs(centreY - (height / 2f)) <= 2f, $"the card at {card} is off the middle of {width}×{height}");

        RectangleF ad = UiLayout.Place(banner.View!.FindChild("Panel")!.Rect!).ScreenBounds();
        Assert.False(ad.IntersectsWith(card), $"the banner at {ad} covers the card at {card} at {width}×{height}");
        Assert.True(MathF.Abs(ad.Right - width) <= 1f && MathF.Abs(ad.Top) <= 1f, $"the banner at {ad} has left the top right corner of {width}×{height}");

        // Where there is room beside the card, the banner keeps its full size.
        float fullWidth = banner.Size.Width * Canvas.Scale;
        // Card and banner are in screen pixels, so size and gap are multiplied by the canvas
        // scale. The check works both ways: with room the banner must be full size, without room
        // it must be smaller, though not below half its width.
        bool room = (width - card.Right) >= fullWidth + (BannerClearance.Gap * Canvas.Scale);
        Assert.Equal(room, MathF.Abs(ad.Width - fullWidth) <= 1f);
        Assert.True(ad.Width >= fullWidth * 0.5f, $"the banner shrank to {ad.Width} px at {width}×{height}");
        stage.Game.AssertNoFailures();
    }

    [Fact]
    public void TheBannerIsBackAtFullSizeOnTheLoadingScreenAfterTheMenu()
    {
        using var stage = new MenuStage();
        Screen.SetSize(1024, 768);
        MenuStage.SampleRun();
        stage.Game.StepUntil(() => AdsManager.Instance?.AdmobRectBanner is { IsLoaded: true }, 5f, "the banner loading");
        stage.Open(MenuStage.Fail);
        // Makes sure the menu really shrank the banner at this size; otherwise the full scale at
        // the end would prove nothing.
        Assert.True(AdsManager.Instance!.AdmobRectBanner!.Scale < 1f);

        stage.Game.Press("LevelFailMenu/Panel/RestartButton");

        Assert.True(MenuStage.LoadingShown);
        Assert.Equal(1f, AdsManager.Instance.AdmobRectBanner!.Scale);
    }
}
