/*
 * Plays a `RewardedVideo` over a small scene and checks when it pays its reward, when it may be
 * shown again, and what happens to the game beneath it. `AdFixture.LoadVideo` supplies a loaded
 * video, `Show` opens the overlay, and stepped frames run the clip until a click on its close
 * button or Escape ends it. The reward callback, the video's events and the fixture's `Reports`
 * record the outcome. Since loading also steps frames, tests that compare reports clear them
 * before the show they examine.
 */
using System.Numerics;

namespace Cragrunner.Platform.Tests.Ads;

public class RewardedVideoTests
{
    /// <summary>
    /// Looked up again on each read. A closed overlay is still found, only inactive, which is why
    /// tests can read `ActiveSelf` after closing; before a first show there may be nothing to find.
    /// </summary>
    private static SceneObject Overlay => SceneObject.Find("RewardedAd")!;

    private static string Countdown => SceneObject.Find("RewardedAd/Countdown/Words")!.GetComponent<Text>()!.Value;

    /// <summary>
    /// The countdown rounds up: one frame in, slightly under 5 s remain and it reads 5; after
    /// another 2.5 s slightly under 2.5 s remain and it reads 3. Reaching the end pays the reward
    /// but leaves the overlay open until the player closes it.
    /// </summary>
    [Fact]
    public void WatchedToTheEndItEarnsOnceThenClosesWhenAsked()
    {
        using var ads = new AdFixture();
        RewardedVideo video = ads.LoadVideo();
        ads.Reports.Clear();
        var rewards = new List<EarnedReward>();

        video.Show(rewards.Add);
        ads.Step();
        Assert.Equal("Reward in 5", Countdown);
        ads.StepSeconds(2.5f);
        Assert.Equal("Reward in 3", Countdown);
        ads.StepSeconds(2.5f);
        Assert.Equal([RewardedVideo.Reward], rewards);
        Assert.Equal("Reward earned!", Countdown);
        Assert.True(Overlay.ActiveSelf);

        // Lingers on the finished clip, so a reward paid again on later frames would break the
        // `Assert.Single` below.
        ads.StepSeconds(3f);
        ads.Click(AdFixture.CentreOf(SceneObject.Find("RewardedAd/Close")!));
        ads.Step();

        Assert.False(Overlay.ActiveSelf);
        Assert.Single(rewards);
        Assert.Equal([AdReport.Opened, AdReport.ImpressionRecorded, AdReport.Paid, AdReport.RewardEarned, AdReport.Closed], ads.Reports);
    }

    /// <summary>
    /// Pins the boundary to a single frame. With `framesShort` 1 the press is frame `clipFrames -
    /// 1` and the release, which closes the video, is frame `clipFrames`: no reward. With 0 both
    /// come one frame later, so the whole clip has run before the close and the reward is paid.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void ClosedEvenOneFrameBeforeTheEndItEarnsNothing(int framesShort, bool earned)
    {
        using var ads = new AdFixture();
        RewardedVideo video = ads.LoadVideo();
        int rewards = 0;
        int closes = 0;
        video.Closed += () => closes++;

        video.Show(_ => rewards++);
        // Rounded before the cast, because the cast truncates and a quotient just under a whole
        // number would lose a frame.
        int clipFrames = (int)MathF.Round(AdNetwork.Settings.ClipSeconds / EngineFixture.FrameTime);

        // The close lands in the frame after the one the pointer goes down in.
        ads.Step(clipFrames - framesShort - 1);
        ads.Click(AdFixture.CentreOf(SceneObject.Find("RewardedAd/Close")!));
        // Runs on after the close, so that a late reward or a second `Closed` event would be
        // counted.
        ads.StepSeconds(2f);

        Assert.Equal(earned ? 1 : 0, rewards);
        Assert.Equal(1, closes);
        Assert.False(Overlay.ActiveSelf);
    }

    /// <summary>
    /// What spends a video is earning its reward, not being shown. Closed after 0, 1 or 4.5 s it
    /// can be shown again from the start; after 5.5 s the clip has paid, and the next `Show` fails
    /// with `AlreadyShownCode`.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, true)]
    [InlineData(4.5f, true)]
    [InlineData(5.5f, false)]
    public void AVideoClosedBeforeItsRewardShowsAgainAndOneWatchedToTheEndIsSpent(float watched, bool showsAgain)
    {
        using var ads = new AdFixture();
        RewardedVideo video = ads.LoadVideo();
        var failures = new List<AdError>();
        int rewards = 0;
        video.FailedToShow += failures.Add;
        video.Show(_ => rewards++);
        ads.StepSeconds(watched);
        ads.PressEscape();
        Assert.False(Overlay.ActiveSelf);
        ads.Reports.Clear();

        video.Show(_ => rewards++);
        ads.Step();

        Assert.Equal(showsAgain, Overlay.ActiveSelf);
        Assert.Equal(showsAgain, ReferenceEquals(video, AdNetwork.Showing));
        Assert.Equal(showsAgain ? [] : [AdError.AlreadyShownCode], failures.Select(f => f.Code));
        Assert.Equal(showsAgain ? [AdReport.Opened, AdReport.ImpressionRecorded, AdReport.Paid] : [AdReport.FailedToShow], ads.Reports);
        if (showsAgain)
        {
            // The second viewing starts from the full count, even when the first was closed at 4.5
            // s.
            Assert.Equal("Reward in 5", Countdown);
            Assert.Equal(0, rewards);
            ads.StepSeconds(AdNetwork.Settings.ClipSeconds + 0.1f);
        }

        // One reward on either path: from the second viewing if the first was cut short, otherwise
        // from the first.
        Assert.Equal(1, rewards);
        Assert.True(video.IsSpent);
        ads.PressEscape();
        // By now the video is spent in each case, so this further `Show` must neither open the
        // overlay nor pay.
        video.Show(_ => rewards++);
        ads.StepSeconds(AdNetwork.Settings.ClipSeconds + 0.1f);
        Assert.False(Overlay.ActiveSelf);
        Assert.Equal(1, rewards);
    }

    /// <summary>
    /// The pause must not work by setting `Clock.Scale`, or a game that was already stopped or
    /// slowed would resume at the wrong speed. Frames, physics steps, `Clock.Now` and `Clock.Frame`
    /// are compared exactly, since none of them may move.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void TheGamesFramesStandStillWhileTheVideoShowsAndTheTimeScaleIsLeftAlone(float scale)
    {
        using var ads = new AdFixture();
        RewardedVideo video = ads.LoadVideo();
        Clock.Scale = scale;
        ads.Step();
        video.Show(_ => { });
        ads.Step();
        (int frames, int steps, float now, int frame) before = (ads.Counter.Frames, ads.Counter.PhysicsSteps, Clock.Now, Clock.Frame);

        ads.StepSeconds(3f);

        Assert.Equal(before, (ads.Counter.Frames, ads.Counter.PhysicsSteps, Clock.Now, Clock.Frame));
        Assert.True(AdNetwork.SuspendsGame);
        ads.PressEscape();
        ads.Step();
        Assert.Equal(scale, Clock.Scale);
        // Holds at scale 0 too, because component frames still run when game time stands still.
        Assert.True(ads.Counter.Frames > before.frames);
        Assert.False(AdNetwork.SuspendsGame);
    }

    [Fact]
    public void WithoutThePauseOptionTheGameRunsUnderTheVideo()
    {
        using var ads = new AdFixture();
        AdNetwork.PausesGameWhileFullScreen = false;
        RewardedVideo video = ads.LoadVideo();
        video.Show(_ => { });
        ads.Step();
        int before = ads.Counter.Frames;

        ads.Step(10);

        Assert.Equal(before + 10, ads.Counter.Frames);
        Assert.False(AdNetwork.SuspendsGame);
    }

    /// <summary>
    /// `Show` itself must let go of the held button: "up" is expected before any further frame, and
    /// without a "click", so the game doesn't act on a press the player never finished. Afterwards
    /// neither pointer nor keyboard may reach the button.
    /// </summary>
    [Fact]
    public void WhileTheVideoShowsInputGoesToItAloneAndAHeldButtonIsLetGo()
    {
        using var ads = new AdFixture();
        AdNetwork.PausesGameWhileFullScreen = true;
        var canvas = new SceneObject("Hud", ui: true);
        canvas.AddComponent<Canvas>();
        var gas = new SceneObject("Gas", ui: true);
        gas.Rect!.SizeDelta = new Vector2(200f, 200f);
        gas.AddComponent<Image>();
        Button button = gas.AddComponent<Button>();
        gas.SetParent(canvas, keepWorldPose: false);
        Scenes.Add(canvas);
        var heard = new List<string>();
        button.PressedDown += _ => heard.Add("down");
        button.Released += _ => heard.Add("up");
        button.Clicked += _ => heard.Add("click");
        RewardedVideo video = ads.LoadVideo();
        UiLayout.Refresh();
        Vector2 centre = AdFixture.CentreOf(gas);
        ads.Input.PointerTo(centre);
        ads.Input.PointerDown();
        ads.Step();

        video.Show(_ => { });
        Assert.Equal(["down", "up"], heard);
        ads.Input.PointerUp();
        ads.Step();
        // Clicks exactly where the game's button lies; the ad takes the click instead, which the
        // `Clicked` report confirms at the end.
        ads.Click(centre);
        ads.Input.HoldKey(Key.Enter);
        ads.Step(2);
        ads.Input.ReleaseKey(Key.Enter);
        ads.Step();

        Assert.Equal(["down", "up"], heard);
        Assert.NotSame(button, UiEvents.ButtonAt(centre));
        Assert.Contains(AdReport.Clicked, ads.Reports);
    }

    /// <summary>
    /// The limit of 1024 bytes over 120 frames is under 9 bytes a frame, less than the smallest
    /// object, so even one allocation per frame fails the test.
    /// </summary>
    [Fact]
    public void PlayingTheVideoMakesNoGarbage()
    {
        using var ads = new AdFixture();
        RewardedVideo video = ads.LoadVideo();
        video.Show(_ => { });
        // Lets one-time allocations from opening the overlay happen before the measurement starts.
        ads.Step(10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        ads.Step(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated < 1024, $"{allocated} bytes allocated over 120 frames of the video");
    }
}
