/*
 * Checks how a Magnifier scales and fades an image by its distance from the middle column of the
 * screen. One test places lone images at chosen x positions through Probe, the other opens the
 * real level row through LevelSelectionStage and compares two of its buttons. Both step the game
 * after placing things, because the asserts read what the frame updates wrote to the transform and
 * the image colour.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public sealed class LevelSelectionMagnifierTests
{
    /// <summary>
    /// The rows fit a straight fall over the 640 units from centre to edge, with floors of 1 for
    /// scale and 0.2 for opacity. At x 544 the distance is 96, or 0.15 of the way, giving opacity
    /// 0.85 and scale 1.8 * 0.85 = 1.53. At 320 the scale would be 0.9, so it stays at 1.
    /// </summary>
    public static TheoryData<float, float, float> TentCases => new()
    {
        // screen x of the image (the screen is 1280 wide), scale, opacity, with the default factors
        { 640f, 1.8f, 1f },
        { 0f, 1f, 0.2f },
        { 1280f, 1f, 0.2f },
        { 320f, 1f, 0.5f },
        { 960f, 1f, 0.5f },
        { 544f, 1.53f, 0.85f },
        { 736f, 1.53f, 0.85f },
        { -200f, 1f, 0.2f },
        { 1500f, 1f, 0.2f },
    };

    [Theory]
    [MemberData(nameof(TentCases))]
    public void ScaleAndOpacityPeakAtTheCentreColumnAndFallToTheirMinimumAtTheEdgesAndBeyond(float x, float scale, float opacity)
    {
        using var game = new GameHarness();
        game.StepUntil(() => Scenes.Current == GameContent.MenuScene, 5f, "the menu scene");
        (Magnifier plain, Magnifier scaling) = (Probe(x, centreScaling: false), Probe(x, centreScaling: true));

        game.Step(2);

        Assert.Equal(scale, scaling.Transform.LocalScale.X, 3);
        Assert.Equal(scale, scaling.Scale, 3);
        // Without centre scaling the size is untouched, yet the next assert expects both images to
        // fade alike.
        Assert.Equal(Vector3.One, plain.Transform.LocalScale);
        Assert.All([plain, scaling], m => Assert.Equal(new Colour(1f, 1f, 1f, opacity), Rounded(m.GetComponent<Image>()!.Colour)));
    }

    [Fact]
    public void TheLevelsOfTheRowGrowTowardsTheCentreAndFadeTowardsTheEdges()
    {
        using var stage = new LevelSelectionStage(mode: 0, unlocked: 10);
        stage.Open();
        stage.Screen.SnapTo(stage.Game.Find($"{LevelSelectionStage.Root}/Scroll/Content/Level5").Rect!);
        stage.Game.Step(2);

        Magnifier centre = stage.Game.Find<Magnifier>(LevelSelectionStage.ButtonPath(5));
        Magnifier aside = stage.Game.Find<Magnifier>(LevelSelectionStage.ButtonPath(3));

        Assert.True(centre.Transform.LocalScale.X > aside.Transform.LocalScale.X);
        Assert.True(centre.GetComponent<Image>()!.Colour.A > aside.GetComponent<Image>()!.Colour.A);
        // The row peaks at 1.15, not at the 1.8 that a Magnifier has by default.
        Assert.Equal(1.15f, centre.Transform.LocalScale.X, 2);
    }

    private static Magnifier Probe(float x, bool centreScaling)
    {
        SceneObject screen = UiBuilder.Screen("Probe", 0);
        Image image = UiBuilder.Picture("Picture", screen, ArtKit.Panel, Colour.White, Anchors.BottomLeft, new Vector2(x, 200f), new Vector2(40f, 40f));
        Magnifier magnifier = image.SceneObject.AddComponent<Magnifier>();
        // Set before the screen joins the scene, so the first update already sees it.
        magnifier.CenterScaling = centreScaling;
        Scenes.Add(screen);
        return magnifier;
    }

    /// <summary>
    /// Colours are compared whole and without a tolerance, so each channel is rounded to three
    /// decimals first.
    /// </summary>
    private static Colour Rounded(Colour c) => new(MathF.Round(c.R, 3), MathF.Round(c.G, 3), MathF.Round(c.B, 3), MathF.Round(c.A, 3));
}
