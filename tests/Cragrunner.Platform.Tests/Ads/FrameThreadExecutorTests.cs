/*
 * Checks that work posted from any thread runs on the frame thread, in order, at the start of a
 * later frame. Tests post steps that note their thread or the game frames so far, then advance the
 * engine by hand and compare. The initialisation test joins this to the ad network, whose callback
 * arrives on another thread and posts back to the frame thread.
 */
namespace Cragrunner.Platform.Tests.Ads;

public class FrameThreadExecutorTests
{
    [Fact]
    public void AStepPostedFromAWorkerThreadRunsOnTheFrameThreadAtTheNextFrame()
    {
        using var ads = new AdFixture();
        int frameThread = Environment.CurrentManagedThreadId;
        int posterThread = 0;
        int ranOn = 0;

        var worker = new Thread(() =>
        {
            posterThread = Environment.CurrentManagedThreadId;
            FrameThreadExecutor.Post(() => ranOn = Environment.CurrentManagedThreadId);
        });
        worker.Start();
        // Join makes sure the post has happened before the checks below, so ranOn still being 0
        // shows that the step is waiting for a frame and not that the worker is late.
        worker.Join();

        Assert.NotEqual(frameThread, posterThread);
        Assert.Equal(0, ranOn);
        ads.Step();
        Assert.Equal(frameThread, ranOn);
    }

    [Fact]
    public void StepsRunInOrderBeforeTheFramesGameCodeAndOnePostedWhileRunningWaitsAFrame()
    {
        using var ads = new AdFixture();
        var order = new List<string>();
        // The fixture has already stepped a frame, so counts are taken relative to this one.
        int framesBefore = ads.Counter.Frames;

        FrameThreadExecutor.Post(() =>
        {
            order.Add($"first, game frames {ads.Counter.Frames - framesBefore}");
            FrameThreadExecutor.Post(() => order.Add($"posted while running, game frames {ads.Counter.Frames - framesBefore}"));
        });
        // The throwing step sits between two others to show that a failure is logged and counted
        // once but does not stop the steps queued after it.
        FrameThreadExecutor.Post(() => throw new InvalidOperationException("a broken report"));
        FrameThreadExecutor.Post(() => order.Add("third"));
        ads.Step(2);

        // In the first frame the queue runs before the counter, giving 0. The nested step waits
        // for the second frame, by which time one game frame has run, giving 1.
        Assert.Equal(["first, game frames 0", "third", "posted while running, game frames 1"], order);
        Assert.Contains(ads.Engine.Errors, e => e.Contains("a broken report", StringComparison.Ordinal));
        Assert.Equal(1, GameLoop.FailureCount);
    }

    /// <summary>
    /// Each row adds up to 0.5 s of real time: 30 frames of 1/60, 5 of 0.1, or 2 of 0.25. The
    /// scales of 0, 1 and 3 must make no difference.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 30)]
    [InlineData(1f / 60f, 0f, 30)]
    [InlineData(0.1f, 1f, 5)]
    [InlineData(0.25f, 3f, 2)]
    public void InitialisationReportsFromTheNetworksThreadAfterItsRealTimeWhateverTheTimeScale(float frame, float scale, int frames)
    {
        using var ads = new AdFixture();
        Clock.Scale = scale;
        int frameThread = Environment.CurrentManagedThreadId;
        int calledOn = 0;
        int stepRanOn = 0;

        AdNetwork.Initialise(() =>
        {
            calledOn = Environment.CurrentManagedThreadId;
            FrameThreadExecutor.Post(() => stepRanOn = Environment.CurrentManagedThreadId);
        });
        ads.Step(frames - 1, frame);
        Assert.False(AdNetwork.IsInitialised);
        Assert.Equal(0, stepRanOn);

        ads.Step(1, frame);
        Assert.True(AdNetwork.IsInitialised);
        // The callback ran on another thread, yet the step it posted has already run on the frame
        // thread within the same single frame.
        Assert.NotEqual(frameThread, calledOn);
        Assert.Equal(frameThread, stepRanOn);
        Assert.Equal(scale, Clock.Scale);
    }
}
