/*
 * Times the splash and the loading screen: the percentage, the hold at 100% and the cut to the
 * next scene. Most tests boot to the menu, record the target in Constants.scenetoload, instantiate
 * the loading screen and step frame by frame. The order matters around Clock.Scale, because making
 * the screen sets the scale to 1, while a scale set to zero afterwards pauses it.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public class LoadingScreenTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(40f)]
    public void CountsFromItsOwnStartAndLoadsTheRecordedSceneOnTime(float secondsInSceneBefore)
    {
        using var game = new GameHarness();
        game.StepUntil(() => Scenes.Current == 1, 5f, "the menu scene");
        // Forty seconds already spent in the scene must make no difference; progress measured from
        // the scene's start would be full at once.
        game.StepSeconds(secondsInSceneBefore);

        Constants.scenetoload = 2;
        SceneObject screen = Assets.Instantiate(GameContent.LoadingScreenPath)!;
        Text percent = screen.FindChild("LoadingText")!.GetComponent<Text>()!;
        Image bar = screen.FindChild("LoadingBar")!.GetComponent<Image>()!;

        game.Step();
        Assert.Equal("0%", percent.Value);
        Assert.Equal(0f, bar.FillAmount, 3);

        // Ninety frames make half the bar, so the other half takes about ninety more, which is
        // where the 89 to 91 below comes from.
        game.Step(90);
        Assert.Equal("50%", percent.Value);
        Assert.Equal(1, Scenes.Current);

        int framesToChange = 0;
        // The cap ends the loop if the scene never changes, so the test fails on the assertion
        // instead of hanging.
        while (Scenes.Current == 1 && framesToChange < 200)
        {
            game.Step();
            framesToChange++;
        }

        Assert.Equal(2, Scenes.Current);
        // The hold is rounded up because the change can only come on a whole frame: a hold of 2.5
        // frames takes 3.
        int holdFrames = (int)MathF.Ceiling(SceneLoadProgress.FullHold / GameHarness.FrameTime);
        Assert.InRange(framesToChange, 89 + holdFrames, 91 + holdFrames);
        Assert.Equal("100%", percent.Value);
        Assert.True(screen.IsDestroyed);
        game.AssertNoFailures();
    }

    [Fact]
    public void WaitsWhileTheTimeScaleIsZero()
    {
        using var game = new GameHarness();
        game.StepUntil(() => Scenes.Current == 1, 5f, "the menu scene");

        // After the main menu's set-up, which starts the clock again.
        game.Step();
        Constants.scenetoload = 2;
        Assets.Instantiate(GameContent.LoadingScreenPath);
        // The clock is stopped after the screen is made; done earlier, the screen would start it
        // again.
        Clock.Scale = 0f;

        game.StepSeconds(10f);

        Assert.Equal(1, Scenes.Current);
        Clock.Scale = 1f;
        game.StepUntil(() => Scenes.Current == 2, 3.1f + SceneLoadProgress.FullHold, "the loading screen's scene change");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    public void StartsTheClockItFindsStoppedOrSlowedAndLoadsOnTime(float scaleLeft)
    {
        using var game = new GameHarness();
        game.StepUntil(() => Scenes.Current == 1, 5f, "the menu scene");
        game.Step();
        Clock.Scale = scaleLeft;

        Constants.scenetoload = 2;
        Text percent = Assets.Instantiate(GameContent.LoadingScreenPath)!.FindChild("LoadingText")!.GetComponent<Text>()!;

        // Checked before any step, so the clock must be running as soon as the screen has been
        // instantiated.
        Assert.Equal(1f, Clock.Scale);
        game.Step();
        Assert.Equal("0%", percent.Value);
        game.StepSeconds(LoadingScreenTemplate.LoadingTime / 2f);
        Assert.Equal("50%", percent.Value);
        game.StepUntil(() => Scenes.Current == 2, (LoadingScreenTemplate.LoadingTime / 2f) + SceneLoadProgress.FullHold + 0.1f, "the loading screen's scene change");
        game.AssertNoFailures();
    }

    public static TheoryData<string, float> Screens => new()
    {
        { "splash", StartupScene.SplashTime },
        { "loading screen", LoadingScreenTemplate.LoadingTime },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheFullBarStaysUpForItsHoldBeforeTheCut(string which, float fillTime)
    {
        using var game = new GameHarness();
        Text percent;
        if (which == "splash")
        {
            // The splash is already up when the game boots, so no stepping is needed to find it.
            percent = game.Find<Text>("Splash/LoadingText");
        }
        else
        {
            game.StepUntil(() => Scenes.Current == 1, 5f, "the menu scene");
            Constants.scenetoload = 2;
            percent = Assets.Instantiate(GameContent.LoadingScreenPath)!.FindChild("LoadingText")!.GetComponent<Text>()!;
        }

        int scene = Scenes.Current;
        game.StepUntil(() => percent.Value == "100%", fillTime + 0.1f, $"the {which}'s full bar");
        float fullAt = Clock.UnscaledNow;
        int fullFrames = 0;
        while (Scenes.Current == scene && fullFrames < 100)
        {
            // The text is read before the step, since the step that changes the scene may take the
            // screen with it.
            Assert.Equal("100%", percent.Value);
            game.Step();
            fullFrames++;
        }

        Assert.NotEqual(scene, Scenes.Current);
        // The lower bound allows a millisecond for rounding, and the upper one two frames, because
        // the change falls on a frame boundary.
        Assert.InRange(Clock.UnscaledNow - fullAt, SceneLoadProgress.FullHold - 0.001f, SceneLoadProgress.FullHold + (2 * GameHarness.FrameTime));
        game.AssertNoFailures();
    }
}
