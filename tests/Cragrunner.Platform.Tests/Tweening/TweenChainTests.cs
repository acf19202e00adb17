/*
 * Plays tweens whose completion callbacks start further tweens, and checks the order of value
 * writes, callbacks and kills. Show builds a two-stage fade on the opacity cell and keeps the
 * current stage in alphaTween, so killing that handle stops whichever stage is running. Time
 * advances only through Step and StepSeconds, so each expectation is a count of frames of a
 * sixteenth of a second.
 */
namespace Cragrunner.Platform.Tests.Tweening;

/// <summary>Completion calls, and stages chained through them as the message popup chains its fades.</summary>
public sealed class TweenChainTests : TweenTestBase
{
    /// <summary>
    /// Both times are whole numbers of frames, so each stage ends exactly on a step: after a
    /// quarter second for a fade, half a second for the hold.
    /// </summary>
    private const float FadeTime = 4 * Frame;
    private const float HoldTime = 8 * Frame;

    private readonly Cell opacity = new(0f);
    private Tween? alphaTween;
    private bool isShowing;

    [Fact]
    public void TheCompletionCallRunsAfterTheFinalValueIsWritten()
    {
        float seen = float.NaN;
        opacity.To(1f, 0.5f).OnComplete(() => seen = opacity.Value);

        StepSeconds(0.5f);

        Assert.Equal(1f, seen);
    }

    [Fact]
    public void APopupFadesInHoldsAndFadesOutThroughChainedStages()
    {
        Show();

        Step(4);
        Assert.Equal(1f, opacity.Value);
        Step(8);
        Assert.Equal(1f, opacity.Value);
        // The fade-out is made at frame 4 and waits out its delay until frame 12, so frame 14 is
        // half-way down and frame 16 (4 + 8 + 4) ends it.
        Step(2);
        Assert.InRange(opacity.Value, 0.01f, 0.99f);
        Assert.True(isShowing);
        Step(1);
        Assert.True(isShowing);
        Step(1);
        Assert.Equal(0f, opacity.Value);
        Assert.False(isShowing, "hidden exactly two fades and a hold after the request");
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void KillingTheRunningStageCancelsItsCallbackAndTheRestOfTheChain()
    {
        Show();
        // Four frames finish the fade-in and four more are half the hold, so alphaTween is now the
        // fade-out, which has written nothing yet; opacity therefore stays at 1 after the kill.
        Step(4 + 4);

        alphaTween!.Kill();
        Step(40);

        Assert.Equal(1f, opacity.Value);
        Assert.True(isShowing, "the last stage's callback never ran");
        Assert.False(alphaTween.IsComplete);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void ANewRequestTakesOverFromTheCurrentOpacity()
    {
        Show();
        Step(4 + 8 + 2);
        float midFade = opacity.Value;

        // Show overwrites the handle, so the old fade-out has to be killed while it can still be
        // reached; otherwise both stages would write the same cell.
        alphaTween!.Kill();
        Show();
        Step(1);

        Assert.True(opacity.Value > midFade, "the fade-in starts from where the fade-out was");
        Step(3 + 8 + 4);
        Assert.False(isShowing);
    }

    [Fact]
    public void ACallbackMayStartANewTweenOnTheSameTarget()
    {
        SceneObject panel = Live("Panel");
        var journal = new List<string>();
        Tween second = null!;
        opacity.To(1f, 0.25f).SetTarget(panel).OnComplete(() =>
        {
            // The finished tween has already left its target's list when its callback runs, so
            // this kill finds nothing and the count below is the new tween alone.
            journal.Add($"first done, killed {Tweens.KillTweensOf(panel)}");
            second = opacity.To(0f, 0.25f).SetTarget(panel).OnComplete(() => journal.Add("second done"));
            journal.Add($"count {Tweens.CountOf(panel)}");
        });

        StepSeconds(0.25f);
        Assert.Equal(["first done, killed 0", "count 1"], journal);
        StepSeconds(0.25f);

        Assert.Equal(["first done, killed 0", "count 1", "second done"], journal);
        Assert.True(second.IsComplete);
        Assert.Equal(0f, opacity.Value);
    }

    [Theory]
    [InlineData("completion call")]
    [InlineData("setter")]
    public void AFailingTweenIsLoggedAndOtherTweensGoOn(string failingPart)
    {
        var other = new Cell(0f);
        if (failingPart == "setter")
        {
            Tweens.To(() => 0f, _ => throw new InvalidOperationException("popup text missing"), 1f, 0.25f);
        }
        else
        {
            opacity.To(1f, 0.25f).OnComplete(() => throw new InvalidOperationException("popup text missing"));
        }

        other.To(1f, 0.5f);

        StepSeconds(0.5f);

        Assert.Equal(1f, other.Value);
        Assert.Contains(Engine.Errors, e => e.Contains("popup text missing", StringComparison.Ordinal));
        // Eight frames pass but one failure is counted: a setter that throws ends its tween and is
        // not called again in the next frame.
        Assert.Equal(1, GameLoop.FailureCount);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    /// <summary>The popup's opacity: fade in, then fade out after a hold, then hidden; each stage kept in one handle.</summary>
    private void Show()
    {
        isShowing = true;
        // The fade-out is created only when the fade-in completes, and the inner assignment then
        // moves the handle on to it.
        alphaTween = opacity.To(1f, FadeTime).SetEase(Ease.OutCubic).OnComplete(() =>
            alphaTween = opacity.To(0f, FadeTime).SetEase(Ease.OutCubic).SetDelay(HoldTime).OnComplete(() => isShowing = false));
    }
}
