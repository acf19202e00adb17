/*
 * Checks how the value of a single tween follows the clock through its start, delay, loops and
 * completion. Each test points a tween at a Cell, steps whole frames and compares the value at
 * chosen moments. Where a midway value is checked the ease is linear, so the expected number is
 * the distance times the share of the duration that has passed.
 */
namespace Cragrunner.Platform.Tests.Tweening;

public sealed class TweenPlaybackTests : TweenTestBase
{
    [Fact]
    public void AFloatMovesFromWhereItIsToItsEnd()
    {
        var opacity = new Cell(10f);
        Tween fade = opacity.To(20f, 1f).SetEase(Ease.Linear);

        Assert.Equal(10f, opacity.Value);
        Assert.Equal(1, Tweens.ActiveCount);
        StepSeconds(0.5f);
        Assert.Equal(15f, opacity.Value, 1e-4f);
        Assert.True(fade.IsActive);
        StepSeconds(0.5f);
        Assert.Equal(20f, opacity.Value);
        Assert.True(fade.IsComplete);
        Assert.False(fade.IsActive);
        // Elapsed ends on the duration itself, and the later second of stepping shows that a
        // finished tween writes no more.
        Assert.Equal(1f, fade.Elapsed);
        Assert.Equal(0, Tweens.ActiveCount);

        StepSeconds(1f);
        Assert.Equal(20f, opacity.Value);
    }

    [Fact]
    public void ATweenMadeDuringAFrameStartsCountingFromTheNext()
    {
        var opacity = new Cell(0f);
        Tween? fade = null;
        SceneObject panel = Live("Panel");
        // The handler runs in every frame, but the null-coalescing assignment makes the tween only
        // in the first.
        Recorder.On(panel).OnEveryFrame = _ => fade ??= opacity.To(1f, 4 * Frame).SetEase(Ease.Linear);

        Step();
        Assert.NotNull(fade);
        Assert.Equal(0f, opacity.Value);
        // The frame that made the tween adds no time to it, so two further frames out of four give
        // exactly one half.
        Step(2);
        Assert.Equal(0.5f, opacity.Value, 1e-5f);
    }

    [Fact]
    public void TheStartValueIsReadWhenTheDelayHasPassed()
    {
        var opacity = new Cell(0f);
        opacity.To(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);

        StepSeconds(0.25f);
        Assert.Equal(0f, opacity.Value);
        // The cell is changed during the delay, and the start is read only at 0.5 seconds. The
        // tween then runs from 5 to 10, so half its duration later it stands at 7.5.
        opacity.Value = 5f;
        StepSeconds(0.25f);
        Assert.Equal(5f, opacity.Value);
        StepSeconds(0.5f);
        Assert.Equal(7.5f, opacity.Value, 1e-4f);
        StepSeconds(0.5f);
        Assert.Equal(10f, opacity.Value);
    }

    /// <summary>
    /// The whole seconds pick the pass and the rest is the progress in it: at 1.25 seconds a
    /// restart loop shows 2.5, while a yoyo runs its second pass backward and shows 10 - 2.5 = 7.5.
    /// A restart loop at exactly 1 second is already at the start of the next pass, but at 3
    /// seconds no pass is left and it stays on 10.
    /// </summary>
    [Theory]
    [InlineData(LoopKind.Restart, 0.25f, 2.5f)]
    [InlineData(LoopKind.Restart, 0.9375f, 9.375f)]
    [InlineData(LoopKind.Restart, 1f, 0f)]
    [InlineData(LoopKind.Restart, 1.25f, 2.5f)]
    [InlineData(LoopKind.Restart, 2.25f, 2.5f)]
    [InlineData(LoopKind.Restart, 3f, 10f)]
    [InlineData(LoopKind.Yoyo, 0.25f, 2.5f)]
    [InlineData(LoopKind.Yoyo, 1f, 10f)]
    [InlineData(LoopKind.Yoyo, 1.25f, 7.5f)]
    [InlineData(LoopKind.Yoyo, 2f, 0f)]
    [InlineData(LoopKind.Yoyo, 2.25f, 2.5f)]
    [InlineData(LoopKind.Yoyo, 3f, 10f)]
    public void RestartLoopsSnapBackAndYoyoLoopsSwingBack(LoopKind kind, float seconds, float expected)
    {
        var bar = new Cell(0f);
        bar.To(10f, 1f).SetEase(Ease.Linear).SetLoops(3, kind);

        StepSeconds(seconds);

        Assert.Equal(expected, bar.Value, 1e-4f);
    }

    [Theory]
    [InlineData(1, LoopKind.Yoyo, 10f)]
    [InlineData(2, LoopKind.Yoyo, 0f)]
    [InlineData(2, LoopKind.Restart, 10f)]
    public void AFiniteLoopEndsOnItsLastPass(int passes, LoopKind kind, float final)
    {
        var bar = new Cell(0f);
        int completions = 0;
        Tween t = bar.To(10f, 1f).SetLoops(passes, kind).OnComplete(() => completions++);

        // The extra second would expose a second completion call or a further pass. Two yoyo
        // passes end back at 0, since the last one runs backward.
        StepSeconds(passes + 1f);

        Assert.Equal(final, bar.Value);
        Assert.True(t.IsComplete);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void AnEndlessLoopKeepsGoingAndItsDelayIsWaitedOnce()
    {
        var balloon = new Cell(0f);
        Tween bob = balloon.To(10f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopKind.Yoyo).SetDelay(0.5f);

        // After the delay come 100 full passes, an even number, so the loop is a quarter into a
        // forward pass at 2.5. One second later it runs backward at 7.5. Waiting the delay again
        // in each pass would shift both values.
        StepSeconds(0.5f + 100.25f);
        Assert.True(bob.IsActive);
        Assert.Equal(2.5f, balloon.Value, 1e-3f);
        StepSeconds(1f);
        Assert.Equal(7.5f, balloon.Value, 1e-3f);
    }

    [Fact]
    public void ATweenOfNoDurationLandsOnItsEndInTheNextFrame()
    {
        var bar = new Cell(3f);
        int completions = 0;
        // Zero is a valid duration: a single frame writes the end value, runs the callback once
        // and drops the tween.
        bar.To(7f, 0f).OnComplete(() => completions++);

        Step();

        Assert.Equal(7f, bar.Value);
        Assert.Equal(1, completions);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void RelativeTweensAddTheirAmountToTheStart()
    {
        var bar = new Cell(3f);
        bar.To(4f, 1f).SetRelative();

        StepSeconds(1f);

        Assert.Equal(7f, bar.Value);
    }

    [Fact]
    public void NonsenseSettingsAreReportedAndReplacedBySafeOnes()
    {
        var bar = new Cell(0f);
        // Each bad setting gets its own warning and a usable replacement. One frame is enough to
        // complete, so no long duration, delay or endless loop is left, and ending on 1 means the
        // last yoyo pass ran forward.
        Tween t = bar.To(1f, float.NaN).SetLoops(0, LoopKind.Yoyo).SetDelay(-2f);

        Step();

        Assert.Equal(1f, bar.Value);
        Assert.True(t.IsComplete);
        Assert.Contains(Engine.Warnings, w => w.Contains("duration", StringComparison.Ordinal));
        Assert.Contains(Engine.Warnings, w => w.Contains("loop count of 0", StringComparison.Ordinal));
        Assert.Contains(Engine.Warnings, w => w.Contains("delay", StringComparison.Ordinal));
        // A missing getter has no replacement, so it throws at the call and is not merely warned
        // about.
        Assert.Throws<ArgumentNullException>(() => Tweens.To(null!, _ => { }, 1f, 1f));
    }
}
