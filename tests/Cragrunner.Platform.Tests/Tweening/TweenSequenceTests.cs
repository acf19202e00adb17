/*
 * Puts tweens, intervals and callbacks on one timeline and checks it through loops, delays, kills
 * and the destruction of what it moves. The parts write to the hammer, which the constructor adds
 * to the scene, or to the colour field, for which Fade supplies a linear tween. A sequence
 * advances its own parts, so they do not count as active tweens, and loops, delay and kill are
 * applied to the sequence as a whole.
 */
using System.Numerics;

namespace Cragrunner.Platform.Tests.Tweening;

/// <summary>Sequences as the level obstacles build them: a relative move with a fade inserted part-way, ping-ponging.</summary>
public sealed class TweenSequenceTests : TweenTestBase
{
    private readonly SceneObject hammer;
    private Colour colour = new(0.8f, 0.2f, 0.1f);

    public TweenSequenceTests() => hammer = Live("Hammer");

    /// <summary>
    /// A yoyo folds time back on a timeline of 1.5 seconds: 2 seconds is 0.5 into the backward
    /// pass, the same point as 1 second. There the fade is 0.25 of its 0.75 seconds in, which
    /// leaves an alpha of 2/3. At 7.5 seconds five passes are done, and the fifth ran forward, so
    /// the values are the end ones.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -2f, 1f)]
    [InlineData(1f, -4f, 0.6666667f)]
    [InlineData(1.5f, -4f, 0f)]
    [InlineData(2f, -4f, 0.6666667f)]
    [InlineData(2.5f, -2f, 1f)]
    [InlineData(3f, 0f, 1f)]
    [InlineData(3.5f, -2f, 1f)]
    [InlineData(7.5f, -4f, 0f)]
    public void AYoyoSequencePlaysItsTimelineForwardThenBackward(float seconds, float y, float alpha)
    {
        const float speed = 1f;
        const float timeMultiplier = 0.75f;
        hammer.Transform.Position = new Vector3(5f, 0f, 0f);
        TweenSequence s = Tweens.Sequence().SetLoops(-1, LoopKind.Yoyo);
        s.Append(hammer.Transform.MoveBy(new Vector3(0f, -4f, 0f), speed).SetEase(Ease.Linear));
        // The duration is read before the fade goes in, so d is the move's 1 second. The fade
        // starts at 0.75, lasts 0.75 and stretches the whole to 1.5.
        float d = s.Duration;
        s.Insert(d * timeMultiplier, Fade(d * timeMultiplier)).Play();

        StepSeconds(seconds);

        Assert.Equal(1.5f, s.Duration);
        Approx.Equal(new Vector3(5f, y, 0f), hammer.Transform.Position);
        Assert.Equal(alpha, colour.A, 1e-4f);
        Assert.Equal(new Colour(0.8f, 0.2f, 0.1f), colour with { A = 1f });
    }

    [Fact]
    public void ARestartingSequenceStartsItsRelativeMoveFromTheFirstStartEachTime()
    {
        int callbacks = 0;
        // Play is not called here, and the sequence runs all the same.
        TweenSequence s = Tweens.Sequence()
            .Append(hammer.Transform.MoveBy(new Vector3(2f, 0f, 0f), 1f).SetEase(Ease.Linear))
            .AppendCallback(() => callbacks++)
            .SetLoops(3, LoopKind.Restart);

        StepSeconds(0.5f);
        Assert.Equal(1f, hammer.Transform.Position.X, 1e-4f);
        // This is the middle of the second pass. The relative move keeps its first start of 0 and
        // shows 1 again; reading the start anew would give 3.
        StepSeconds(1f);
        Assert.Equal(1f, hammer.Transform.Position.X, 1e-4f);
        StepSeconds(1.5f);

        Assert.Equal(2f, hammer.Transform.Position.X);
        Assert.Equal(3, callbacks);
        Assert.True(s.IsComplete);
    }

    [Fact]
    public void JoinedTweensRunTogetherAndCallbacksRunWhereTheyStand()
    {
        var journal = new List<string>();
        var bar = new Cell(0f);
        TweenSequence s = Tweens.Sequence()
            .Append(hammer.Transform.MoveBy(new Vector3(4f, 0f, 0f), 1f).SetEase(Ease.Linear))
            .Join(bar.To(8f, 1f).SetEase(Ease.Linear))
            .AppendCallback(() => journal.Add($"moved at {Clock.UnscaledNow}"))
            .AppendInterval(1f)
            .SetLoops(2, LoopKind.Yoyo)
            .OnComplete(() => journal.Add($"done at {Clock.UnscaledNow}"));

        // The move and the bar share the first second, the callback stands at 1 and the interval
        // fills the time to 2. The backward pass runs from 2 to 4 seconds and crosses the callback
        // again at 3, so it is heard in both directions.
        StepSeconds(0.5f);
        Assert.Equal(2f, hammer.Transform.Position.X, 1e-4f);
        Assert.Equal(4f, bar.Value, 1e-4f);
        StepSeconds(3.5f);

        Assert.Equal(2f, s.Duration);
        Assert.Equal(["moved at 1", "moved at 3", "done at 4"], journal);
        Assert.Equal(0f, bar.Value);
    }

    [Fact]
    public void TweensInASequenceArePlayedByItNotOnTheirOwn()
    {
        var bar = new Cell(0f);
        Tween part = bar.To(1f, 0.5f);
        Tweens.Sequence().Append(part).SetDelay(1f);

        // On its own the part would have finished at 0.5 seconds, but the sequence is still in its
        // delay, and the sequence is the one active tween counted.
        StepSeconds(0.75f);

        Assert.Equal(0f, bar.Value);
        Assert.Equal(1, Tweens.ActiveCount);
        // Killing a part only logs a warning; it stays in the sequence and still reaches its end
        // at 1.5 seconds.
        part.Kill();
        Assert.Contains(Engine.Warnings, w => w.Contains("kill the sequence", StringComparison.Ordinal));
        StepSeconds(0.75f);
        Assert.Equal(1f, bar.Value);
    }

    [Theory]
    [InlineData(false, 2f, 0)]
    [InlineData(true, 4f, 1)]
    public void KillingASequenceLeavesOrCompletesItsValues(bool complete, float x, int completions)
    {
        int done = 0;
        TweenSequence s = Tweens.Sequence()
            .Append(hammer.Transform.MoveBy(new Vector3(4f, 0f, 0f), 1f).SetEase(Ease.Linear))
            .OnComplete(() => done++);
        StepSeconds(0.5f);

        s.Kill(complete);
        StepSeconds(1f);

        Assert.Equal(x, hammer.Transform.Position.X, 1e-4f);
        Assert.Equal(completions, done);
        Assert.False(s.IsActive);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void ASequenceEndsWithTheObjectItMoves()
    {
        // No target is set on the sequence itself; it ends because the object moved by its part is
        // gone. The endless loop rules out a normal finish.
        TweenSequence s = Tweens.Sequence()
            .Append(hammer.Transform.MoveBy(Vector3.UnitY, 1f))
            .SetLoops(-1, LoopKind.Yoyo);
        StepSeconds(0.5f);

        Component.Destroy(hammer);
        Step(2);

        Assert.False(s.IsActive);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void ATweenCannotBeAddedTwiceOrLoopForeverInASequence()
    {
        var bar = new Cell(0f);
        Tween part = bar.To(1f, 1f).SetLoops(-1, LoopKind.Yoyo);
        // The endless part is counted as a single pass, and the second Append is refused, so the
        // duration is 1 and not 2 or unbounded.
        TweenSequence s = Tweens.Sequence().Append(part).Append(part);

        Assert.Equal(1f, s.Duration);
        Assert.Contains(Engine.Warnings, w => w.Contains("loops forever", StringComparison.Ordinal));
        Assert.Contains(Engine.Warnings, w => w.Contains("left out", StringComparison.Ordinal));
    }

    /// <summary>
    /// The setter writes the whole colour, and the end value is built from the colour at the time
    /// of the call. Start and end then differ only in alpha, so red, green and blue hold still.
    /// </summary>
    private Tween Fade(float seconds) =>
        Tweens.To(() => colour, c => colour = c, colour with { A = 0f }, seconds).SetEase(Ease.Linear);
}
