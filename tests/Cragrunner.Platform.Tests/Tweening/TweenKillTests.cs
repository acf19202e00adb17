/*
 * Ends tweens early, by handle, by target or by destroying the object they are tied to, and checks
 * the value and callbacks left behind. A plain kill leaves the value where it was and runs no
 * completion callback, while a kill with completion lands on the end value and runs it. Destroying
 * an object acts like the plain kill, and those tests step the engine before they look at the
 * result.
 */
using System.Numerics;

namespace Cragrunner.Platform.Tests.Tweening;

public sealed class TweenKillTests : TweenTestBase
{
    [Theory]
    [InlineData(false, 5f, 0)]
    [InlineData(true, 10f, 2)]
    public void KillingByTargetStopsOnlyThatTargetsTweens(bool complete, float expected, int callbacks)
    {
        SceneObject panel = Live("Panel");
        SceneObject other = Live("Other");
        var x = new Cell(0f);
        var y = new Cell(0f);
        var elsewhere = new Cell(0f);
        int completions = 0;
        x.To(10f, 1f).SetEase(Ease.Linear).SetTarget(panel).OnComplete(() => completions++);
        y.To(10f, 1f).SetEase(Ease.Linear).SetTarget(panel).OnComplete(() => completions++);
        elsewhere.To(10f, 1f).SetTarget(other);
        StepSeconds(0.5f);

        // Both linear tweens are half-way, so a plain kill leaves 5 with no callbacks, and
        // completing gives 10 with one callback each. The tween on the other object runs on to its
        // end.
        int killed = Tweens.KillTweensOf(panel, complete);
        StepSeconds(1f);

        Assert.Equal(2, killed);
        Assert.Equal(expected, x.Value, 1e-4f);
        Assert.Equal(expected, y.Value, 1e-4f);
        Assert.Equal(callbacks, completions);
        Assert.Equal(10f, elsewhere.Value);
        Assert.Equal(0, Tweens.CountOf(panel));
        Assert.Equal(0, Tweens.KillTweensOf(panel));
    }

    [Fact]
    public void KillingWithCompletionBeforeTheDelayHasPassedStillLandsOnTheEnd()
    {
        var bar = new Cell(2f);
        bool done = false;
        Tween t = bar.To(3f, 1f).SetRelative().SetDelay(5f).OnComplete(() => done = true);
        Step();
        // The start is not read until the delay is over or the tween is forced to its end, so the
        // relative end is 4 + 3 = 7, not 2 + 3 = 5.
        bar.Value = 4f;

        t.Kill(complete: true);

        Assert.Equal(7f, bar.Value);
        Assert.True(done);
        Assert.True(t.IsComplete);
    }

    [Fact]
    public void KillingAnEndlessLoopWithCompletionEndsOnTheForwardEnd()
    {
        var bar = new Cell(0f);
        Tween t = bar.To(10f, 1f).SetLoops(-1, LoopKind.Yoyo);
        // At 1.5 seconds the yoyo is half-way back. An endless loop has no last pass to land on,
        // so completion takes the end of a forward pass.
        StepSeconds(1.5f);

        t.Kill(complete: true);

        Assert.Equal(10f, bar.Value);
    }

    [Theory]
    [InlineData("object")]
    [InlineData("transform")]
    [InlineData("component")]
    public void ATweenEndsSilentlyWithItsTargetsObject(string targetKind)
    {
        var template = new SceneObject("Panel", ui: true);
        template.AddComponent<Recorder>().RecordsFrames = false;
        SceneObject panel = Component.Instantiate(template);
        object target = targetKind switch
        {
            "object" => panel,
            "transform" => panel.Transform,
            _ => panel.GetComponent<Recorder>()!,
        };
        bool completed = false;
        UiRect rect = panel.Rect!;
        // SetTarget replaces the rect as the target, so the tween's life hangs on the object,
        // transform or component chosen above.
        Tween slide = rect.MoveAnchoredX(100f, 1f).SetTarget(target).OnComplete(() => completed = true);
        StepSeconds(0.25f);

        Component.Destroy(panel);
        // One step lets the destruction take effect before the position is sampled; from then on
        // it must not move, though the slide had most of its second left.
        Step();
        float midSlide = rect.AnchoredPosition.X;
        StepSeconds(2f);

        Assert.True(panel.IsDestroyed);
        Assert.Equal(0, Tweens.CountOf(target));
        Assert.Equal(0, Tweens.ActiveCount);
        Assert.False(slide.IsActive);
        Assert.False(completed);
        Assert.InRange(midSlide, 1f, 99f);
        Assert.Equal(midSlide, rect.AnchoredPosition.X);
    }

    [Fact]
    public void DestroyingAParentEndsTheTweensOfItsChildren()
    {
        SceneObject menu = Live("Menu");
        var button = new SceneObject("Button");
        button.SetParent(menu);
        // The loop is endless, so the tween cannot finish by itself, and a count of zero can only
        // come from destroying the parent.
        button.Transform.ScaleTo(new Vector3(1.2f), 1f).SetLoops(-1, LoopKind.Yoyo);
        Step();

        Component.Destroy(menu);
        Step(2);

        Assert.Equal(0, Tweens.CountOf(button.Transform));
    }
}
