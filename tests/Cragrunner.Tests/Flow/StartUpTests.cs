/*
 * Checks that the start-up scene, 0, counts up on its splash, makes the shared services and hands
 * over to the menu, scene 1. Another test enters scene 0 again while the services are alive, and
 * expects the same ones to be kept.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public class StartUpTests
{
    private static readonly string[] ServiceTags = ["AudioManager", "MessageSystem", "AdsManager"];

    [Fact]
    public void SplashLeadsToTheMenusAfterItsTimeWithTheServicesMade()
    {
        using var game = new GameHarness();
        Assert.Equal(0, Scenes.Current);
        Assert.Equal(1, Constants.scenetoload);
        Assert.False(Constants.BonusLevel);

        // Stops 0.1 s short of the splash time; the next step ends 0.1 s beyond the time and the
        // hold together, so the change is pinned from both sides.
        game.StepSeconds(StartupScene.SplashTime - 0.1f);
        Assert.Equal(0, Scenes.Current);
        game.StepSeconds(0.2f + SceneLoadProgress.FullHold);

        Assert.Equal(1, Scenes.Current);
        Assert.NotNull(AudioManager.Instance);
        Assert.NotNull(InfoPopup.instance);
        Assert.NotNull(AdsManager.Instance);
        foreach (string tag in ServiceTags)
        {
            SceneObject service = Assert.Single(SceneObject.FindAllWithTag(tag));
            Assert.False(service.IsDestroyed);
        }

        game.AssertNoFailures();
    }

    [Fact]
    public void EnteringTheStartUpSceneAgainMakesNoSecondService()
    {
        using var game = new GameHarness();
        game.StepUntil(() => Scenes.Current == 1, 5f, "the menu scene");
        AudioManager first = AudioManager.Instance!;

        Scenes.Load(0);
        game.Step(2);

        Assert.Equal(0, Scenes.Current);
        foreach (string tag in ServiceTags)
        {
            Assert.Single(SceneObject.FindAllWithTag(tag));
        }

        // A single tagged object could also be a replacement, so the instance itself is compared.
        Assert.Same(first, AudioManager.Instance);
        game.AssertNoFailures();
    }

    [Fact]
    public void SplashBarFillsAsItCounts()
    {
        using var game = new GameHarness();
        Text percent = game.Find<Text>("Splash/LoadingText");
        Image bar = game.Find<Image>("Splash/LoadingBar");

        game.Step();
        Assert.Equal("0%", percent.Value);

        game.StepSeconds(1.5f);
        // With the first step, 91 frames or about 1.52 s have passed, which the range puts at
        // about half of the fill.
        Assert.InRange(bar.FillAmount, 0.49f, 0.52f);
    }
}
