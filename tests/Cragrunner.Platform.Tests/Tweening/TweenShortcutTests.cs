/*
 * Runs the shortcuts that slide, turn, move and scale a UiRect or Transform, and compares the pose
 * at the end and, where the route matters, on the way. Slides and scales end on exact values,
 * while world positions and rotations are compared through Approx. Most tests name their ease; the
 * first one leaves it out to pin down the default.
 */
using System.Numerics;

namespace Cragrunner.Platform.Tests.Tweening;

/// <summary>The shortcuts the menu panels and buttons use.</summary>
public sealed class TweenShortcutTests : TweenTestBase
{
    [Fact]
    public void SlidingTheAnchoredXLeavesYAloneAndEasesOutByDefault()
    {
        SceneObject panel = Live("LevelFailMenu", ui: true);
        UiRect rect = panel.Rect!;
        rect.AnchoredPosition = new Vector2(-800f, 40f);
        Tween slide = rect.MoveAnchoredX(0f, 0.5f);

        Assert.Same(rect, slide.Target);
        StepSeconds(0.25f);
        // At half time the default ease has covered three quarters of the way, 1 - 0.5 * 0.5, so
        // 200 of the 800 units are left.
        Assert.Equal(new Vector2(-200f, 40f), rect.AnchoredPosition);
        // Y is moved by hand in mid-slide and has to survive, so the tween must write X alone and
        // not a whole position remembered from its start.
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = 60f };
        StepSeconds(0.25f);

        Assert.Equal(new Vector2(0f, 60f), rect.AnchoredPosition);
    }

    [Fact]
    public void SlidingTheAnchoredYLeavesXAlone()
    {
        UiRect rect = Live("BottomBar", ui: true).Rect!;
        rect.AnchoredPosition = new Vector2(120f, -300f);
        // OutBack runs past its end and returns, so the exact 20 shows that the last frame lands
        // on the end value.
        rect.MoveAnchoredY(20f, 0.5f).SetEase(Ease.OutBack);

        StepSeconds(0.5f);

        Assert.Equal(new Vector2(120f, 20f), rect.AnchoredPosition);
    }

    [Fact]
    public void TurningToAnAngleTakesTheShortestRoute()
    {
        Transform wheel = Live("Wheel").Transform;
        wheel.LocalEulerAngles = new Vector3(0f, 0f, 350f);
        // From 350 to 10 the short way is 20 degrees up through 360, not 340 down: a quarter of it
        // gives 355 and half gives 0.
        wheel.RotateTo(new Vector3(0f, 0f, 10f), 1f).SetEase(Ease.Linear);

        StepSeconds(0.25f);
        Approx.SameAngles(new Vector3(0f, 0f, 355f), wheel.LocalEulerAngles);
        StepSeconds(0.25f);
        Approx.SameAngles(Vector3.Zero, wheel.LocalEulerAngles);
        StepSeconds(0.5f);
        Approx.SameAngles(new Vector3(0f, 0f, 10f), wheel.LocalEulerAngles);
    }

    [Fact]
    public void TurningByDegreesAboutTheLocalAxesTurnsSeveralTimes()
    {
        Transform brain = Live("Brain").Transform;
        brain.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        // The rate is 256 degrees a second, and the total of 1024 is two full turns and 304 more.
        // A shortest-route turn would lose the full turns and fail the check after one second.
        brain.RotateBy(new Vector3(0f, 1024f, 0f), 4f).SetEase(Ease.Linear);

        StepSeconds(1f);
        // The start stands on the left of the product and the turn on the right, so the turn is
        // about the object's own tilted axis; the other order would use the parent's axes.
        Approx.SameRotation(
            EulerAngles.ToQuaternion(new Vector3(0f, 0f, 30f)) * EulerAngles.ToQuaternion(new Vector3(0f, 256f, 0f)),
            brain.LocalRotation);
        StepSeconds(3f);
        Approx.SameRotation(
            EulerAngles.ToQuaternion(new Vector3(0f, 0f, 30f)) * EulerAngles.ToQuaternion(new Vector3(0f, 304f, 0f)),
            brain.LocalRotation);
    }

    [Fact]
    public void MovingToAndByWorkInTheWorldUnderAParent()
    {
        SceneObject truck = Live("Truck");
        truck.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        truck.Transform.LocalScale = new Vector3(2f);
        var flag = new SceneObject("Flag");
        flag.SetParent(truck, keepWorldPose: false);

        // Under a parent at x 10 with scale 2, world x 14 is local x 2. Writing the world value as
        // a local one would put the flag at 10 + 2 * 14 = 38.
        flag.Transform.MoveTo(new Vector3(14f, 2f, 0f), 0.5f);
        StepSeconds(0.5f);
        Approx.Equal(new Vector3(14f, 2f, 0f), flag.Transform.Position);
        flag.Transform.MoveBy(new Vector3(0f, 3f, 0f), 0.5f);
        StepSeconds(0.5f);

        Approx.Equal(new Vector3(14f, 5f, 0f), flag.Transform.Position);
    }

    [Fact]
    public void ABounceScaleOvershootsAndSettles()
    {
        Transform badge = Live("Badge", ui: true).Transform;
        badge.LocalScale = Vector3.Zero;
        badge.ScaleTo(Vector3.One, 1f).SetEase(Ease.OutElastic);
        float largest = 0f;

        // Sixteen frames make up the whole second. The largest scale is kept frame by frame
        // because the overshoot is gone again by the end.
        for (int i = 0; i < 16; i++)
        {
            Step();
            largest = MathF.Max(largest, badge.LocalScale.X);
        }

        Assert.True(largest > 1f, $"never overshot (largest {largest})");
        Assert.Equal(Vector3.One, badge.LocalScale);
    }
}
