/*
 * Drives `BannerAd` through loading, showing, hiding, destroying and turning between promotions,
 * and measures where its panel lands on the screen. Tests start an `AdFixture` first, because the
 * banner works against the static `AdNetwork`, `Clock` and `Scenes` that the fixture's engine
 * runs. A load completes only as frames are stepped, so `Load` is followed by
 * `StepSeconds(AdNetwork.Settings.LoadSeconds)` before the result is read. Positions come from
 * `UiLayout.Place`, after a `UiLayout.Refresh` that brings the layout up to date. The expected
 * coordinates rest on a screen 1280 units wide.
 */
using System.Drawing;
using System.Numerics;

namespace Cragrunner.Platform.Tests.Ads;

public class BannerAdTests
{
    /// <summary>
    /// A loaded banner appears without a call to `Show`; `Hide` and `Show` then take effect at
    /// once, with no frame stepped between call and check. The left edge of 980 is the 1280 screen
    /// width less the 300 panel width, and a `Y` of 0 is the top edge.
    /// </summary>
    [Fact]
    public void ALoadedBannerIsAMediumRectangleAtTheTopRightShownOnlyWhileShown()
    {
        using var ads = new AdFixture();
        var banner = new BannerAd(Units.Banner, AdSize.MediumRectangle, AdPosition.TopRight);
        banner.Load(new AdRequest("Cragrunner"));
        // `Load` only starts the request, so nothing may be visible until the load time has been
        // stepped.
        Assert.False(banner.IsVisible);

        ads.StepSeconds(AdNetwork.Settings.LoadSeconds);
        Assert.True(banner.IsLoaded);
        Assert.True(banner.IsVisible);
        UiLayout.Refresh();
        RectangleF bounds = UiLayout.Place(banner.View!.FindChild("Panel")!.Rect!).ScreenBounds();
        Assert.Equal(new RectangleF(980f, 0f, 300f, 250f), bounds);

        banner.Hide();
        Assert.False(banner.IsVisible);
        banner.Show();
        Assert.True(banner.IsVisible);
    }

    /// <summary>
    /// Covers the range `Scale` keeps: 0.5 passes unchanged, 2 is cut to 1, 0 is raised to 0.1, and
    /// NaN becomes 1 instead of spreading into the layout. At 0.5 the panel is 150 by 125 with its
    /// left edge at 1280 - 150 = 1130, so it shrinks towards the top right corner.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, 1f)]
    [InlineData(0f, 0.1f)]
    [InlineData(float.NaN, 1f)]
    public void ASmallerBannerStaysInItsCornerAndKeepsItsSizeThroughALoad(float asked, float kept)
    {
        using var ads = new AdFixture();
        var banner = new BannerAd(Units.Banner, AdSize.MediumRectangle, AdPosition.TopRight) { Scale = asked };
        banner.Load(new AdRequest("Cragrunner"));
        ads.StepSeconds(AdNetwork.Settings.LoadSeconds);
        // The second load replaces what the first one showed; the size is measured only after it,
        // so a scale lost on reloading would fail here.
        banner.Load(new AdRequest("Cragrunner"));
        ads.StepSeconds(AdNetwork.Settings.LoadSeconds);

        Assert.Equal(kept, banner.Scale);
        UiLayout.Refresh();
        RectangleF bounds = UiLayout.Place(banner.View!.FindChild("Panel")!.Rect!).ScreenBounds();
        Assert.Equal(1280f - (300f * kept), bounds.X, 0.01f);
        Assert.Equal(0f, bounds.Y, 0.01f);
        Assert.Equal(300f * kept, bounds.Width, 0.01f);
        Assert.Equal(250f * kept, bounds.Height, 0.01f);
    }

    /// <summary>
    /// `Show` is called while both loads are still pending, so it has to be remembered and not
    /// dropped. The second unit lacks the form of the ids in `Units`, which makes its load fail
    /// with `InvalidRequestCode`; a failed banner must not build a view, even though it was asked
    /// to show.
    /// </summary>
    [Fact]
    public void ABannerShownBeforeItLoadsAppearsWhenItLoadsAndOneThatFailsNeverDoes()
    {
        using var ads = new AdFixture();
        var good = new BannerAd(Units.Banner, AdSize.MediumRectangle, AdPosition.TopRight);
        var bad = new BannerAd("crag-pub-nope", AdSize.MediumRectangle, AdPosition.TopRight);
        AdError? why = null;
        bad.FailedToLoad += e => why = e;
        good.Load(new AdRequest("Cragrunner"));
        bad.Load(new AdRequest("Cragrunner"));
        good.Show();
        bad.Show();

        ads.StepSeconds(AdNetwork.Settings.LoadSeconds);

        Assert.True(good.IsVisible);
        Assert.False(bad.IsVisible);
        Assert.Null(bad.View);
        Assert.Equal(AdError.InvalidRequestCode, why!.Code);
    }

    /// <summary>
    /// Destruction has two stages: the view goes inactive inside `Destroy`, and is checked as
    /// destroyed only after frames have run. `Show` and `Load` on a destroyed banner must do
    /// nothing, not throw or build a second view.
    /// </summary>
    [Fact]
    public void ADestroyedBannerLeavesTheScreenAtOnceAndNothingBringsItBack()
    {
        using var ads = new AdFixture();
        var banner = new BannerAd(Units.Banner, AdSize.MediumRectangle, AdPosition.TopRight);
        banner.Load(new AdRequest("Cragrunner"));
        ads.StepSeconds(AdNetwork.Settings.LoadSeconds);
        // The view is kept in a local so that its state can still be read once the banner has been
        // destroyed.
        SceneObject view = banner.View!;

        banner.Destroy();
        Assert.False(view.ActiveSelf);
        banner.Show();
        banner.Load(new AdRequest("Cragrunner"));
        ads.StepSeconds(AdNetwork.Settings.LoadSeconds);

        Assert.True(view.IsDestroyed);
        Assert.False(banner.IsVisible);
        Assert.Empty(AdNetwork.LiveBanners);
        // Searches the scene roots by name as well, which would catch a new view built by the late
        // `Load` that the old reference could not reveal.
        Assert.DoesNotContain(Scenes.Roots, r => r.Name == "BannerAd" && !r.IsDestroyed);
    }

    /// <summary>
    /// With two promotions, one turn leads from the first to the second and another wraps round to
    /// the first. The scene change falls between the turns, so the last headline also shows that
    /// the banner's timer survived it.
    /// </summary>
    [Fact]
    public void ABannerTurnsThroughThePromotionsInRealTimeAndStaysAcrossScenes()
    {
        using var ads = new AdFixture();
        AdNetwork.Creative = new AdCreative("GAME", "line",
        [
            new AdPromotion("First promotion", "a", "flag", Colour.White),
            new AdPromotion("Second promotion", "b", "truck-body", Colour.White),
        ]);
        // Registers an empty scene under index 1, giving `Scenes.Load(1)` somewhere to go.
        ads.Engine.AddScene(1, () => { });
        var banner = new BannerAd(Units.Banner, AdSize.MediumRectangle, AdPosition.TopRight);
        banner.Load(new AdRequest("Cragrunner"));
        ads.StepSeconds(AdNetwork.Settings.LoadSeconds);
        // Stops game time, so a banner that counted its turns in scaled time would stay on the
        // first promotion.
        Clock.Scale = 0f;
        Assert.Equal("First promotion", banner.Headline);

        // The extra 0.1 s carries the clock clearly past the turn without coming near the next
        // one.
        ads.StepSeconds(AdNetwork.Settings.BannerTurnSeconds + 0.1f);
        Assert.Equal("Second promotion", banner.Headline);
        Scenes.Load(1);
        ads.StepSeconds(AdNetwork.Settings.BannerTurnSeconds + 0.1f);

        Assert.Equal("First promotion", banner.Headline);
        Assert.True(banner.IsVisible);
        Assert.False(banner.View!.IsDestroyed);
    }

    /// <summary>
    /// The picture's frame is scaled by the smaller of the two ratios, here 150 / 200 = 0.75
    /// against 100 / 100 = 1, and its parts' offsets and sizes are multiplied by the same factor.
    /// The part at (60, -20), 40 square, thus lands at (45, -15), 30 square.
    /// </summary>
    [Fact]
    public void APromotionWithAPictureDrawsItsPartsFittedIntoThePictureBoxInPlaceOfTheIcon()
    {
        using var ads = new AdFixture();
        // The painter is empty because the test reads only sprite names and rectangles, never
        // pixels; the entry just has to make "piece" a known name.
        ArtCatalogue.Add(new SpriteArt("piece", 8f, 8f, 1f, _ => { }));
        var drawn = new AdPicture(new Vector2(200f, 100f),
        [
            new AdPicturePart(null, Colour.Black, Vector2.Zero, new Vector2(200f, 100f)),
            new AdPicturePart("piece", Colour.White, new Vector2(60f, -20f), new Vector2(40f, 40f)),
            new AdPicturePart("no-such-picture", Colour.White, new Vector2(-60f, 20f), new Vector2(20f, 10f)),
        ]);
        AdNetwork.Creative = new AdCreative("GAME", "line",
        [
            new AdPromotion("Drawn", "a", ArtKit.Play, Colour.White) { Picture = drawn },
            new AdPromotion("Iconic", "b", ArtKit.Play, Colour.White),
        ]);
        var banner = new BannerAd(Units.Banner, AdSize.MediumRectangle, AdPosition.TopRight);
        banner.Load(new AdRequest("Cragrunner"));
        ads.StepSeconds(AdNetwork.Settings.LoadSeconds);
        SceneObject content = banner.View!.FindChild("Panel/Content")!;
        SceneObject picture = content.FindChild("Picture")!;
        SceneObject icon = content.FindChild("Icon")!;

        // The box is 150 by 100 canvas units: a 200 by 100 frame is drawn at three quarters.
        Assert.Equal((true, false), (picture.ActiveSelf, icon.ActiveSelf));
        Assert.Equal(new Vector2(150f, 75f), picture.Rect!.SizeDelta);
        var pieces = picture.Children.Select(c => (c.ActiveSelf, c.GetComponent<Image>()!.Sprite, c.Rect!.AnchoredPosition, c.Rect.SizeDelta)).ToList();
        // A part naming an unknown picture stays active with a null sprite, the same as the part
        // that names none, so both are expected as plain rectangles. The order of the list is the
        // order of the parts.
        Assert.Equal(
        [
            (true, null, Vector2.Zero, new Vector2(150f, 75f)),
            (true, "piece", new Vector2(45f, -15f), new Vector2(30f, 30f)),
            (true, null, new Vector2(-45f, 15f), new Vector2(15f, 7.5f)),
        ], pieces);
        Assert.Equal(Colour.Black, picture.GetChild(0).GetComponent<Image>()!.Colour);
        Assert.NotNull(picture.GetComponent<Clipping>());

        ads.StepSeconds(AdNetwork.Settings.BannerTurnSeconds + 0.1f);
        Assert.Equal("Iconic", banner.Headline);
        Assert.Equal((false, true), (picture.ActiveSelf, icon.ActiveSelf));

        // Turning back to the drawn promotion checks that the picture is switched on again after
        // the icon has replaced it.
        ads.StepSeconds(AdNetwork.Settings.BannerTurnSeconds + 0.1f);
        Assert.Equal((true, false), (picture.ActiveSelf, icon.ActiveSelf));
    }
}
