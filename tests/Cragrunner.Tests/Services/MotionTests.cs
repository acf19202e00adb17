/*
 * Checks the slide, pop, pulse and table-driven motion components by attaching them to scene
 * objects and stepping a GameHarness through their timelines. Each test creates the harness first,
 * sets the component's fields, and only then calls Scenes.Add, because the start pose is taken
 * from those fields as the object is added. Positions and scales are read back from the object's
 * rect or transform. Brief effects such as an overshoot are caught by sampling after each frame,
 * while settled values are compared once the motion's time has run out.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public class MotionTests
{
    /// <summary>
    /// The authored position is set before a slide is attached, so a test can tell which axis the
    /// slide replaces and which it keeps. Rect is used without a null check because the object is
    /// created with ui: true.
    /// </summary>
    private static SceneObject Panel(Vector2 authored)
    {
        var panel = new SceneObject("Panel", ui: true);
        panel.Rect!.AnchoredPosition = authored;
        return panel;
    }

    [Fact]
    public void ALeftSlideWaitsAtItsHidingPlaceAndArrivesOnTime()
    {
        using var game = new GameHarness();
        SceneObject panel = Panel(new Vector2(55f, 40f));
        UILeftMove slide = panel.AddComponent<UILeftMove>();
        slide.hidingPos = -800f;
        slide.finalPosition = 0f;
        slide.time = 0.5f;

        Scenes.Add(panel);
        // No frame has been stepped yet, so the hiding place must be applied by the add itself. X
        // goes from the authored 55 to -800, while the authored Y of 40 stays.
        Assert.Equal(new Vector2(-800f, 40f), panel.Rect!.AnchoredPosition);

        game.Step();
        // One frame may already have moved the panel, so up to 100 of the 800 units of travel are
        // accepted.
        Assert.InRange(panel.Rect.AnchoredPosition.X, -800f, -700f);
        // With the frame above, the time stepped is one frame more than the slide's 0.5 s, so the
        // slide has ended.
        game.StepSeconds(0.5f);
        Assert.Equal(0f, panel.Rect.AnchoredPosition.X, 2);
        Assert.Equal(40f, panel.Rect.AnchoredPosition.Y);
    }

    [Fact]
    public void ABottomSlideComesInCentredWhateverItsAuthoredX()
    {
        using var game = new GameHarness();
        SceneObject panel = Panel(new Vector2(120f, 10f));
        UIBottumMove slide = panel.AddComponent<UIBottumMove>();
        slide.hidingPos = -600f;
        slide.finalPosition = 80f;
        slide.time = 0.4f;

        Scenes.Add(panel);
        game.StepSeconds(0.5f);

        // Neither authored value survives: X 120 becomes 0 and Y 10 becomes the final 80. The
        // comparison is exact, as 0.5 s were stepped for a 0.4 s slide.
        Assert.Equal(new Vector2(0f, 80f), panel.Rect!.AnchoredPosition);
    }

    [Fact]
    public void ARightSlideOvershootsBeforeSettling()
    {
        using var game = new GameHarness();
        SceneObject panel = Panel(Vector2.Zero);
        UIRightMove slide = panel.AddComponent<UIRightMove>();
        slide.hidingPos = 900f;
        slide.finalPosition = 0f;
        slide.time = 0.5f;
        Scenes.Add(panel);

        // The panel comes from 900 towards 0, so an X below 0 means it went past its place. The
        // end position can't show this, hence the minimum over the frames.
        float lowest = float.MaxValue;
        for (int i = 0; i < 40; i++)
        {
            game.Step();
            lowest = MathF.Min(lowest, panel.Rect!.AnchoredPosition.X);
        }

        Assert.True(lowest < 0f, "slides past its place before settling");
        Assert.Equal(0f, panel.Rect!.AnchoredPosition.X, 2);
    }

    [Fact]
    public void APanelClosedMidSlideLeavesNoTweenRunning()
    {
        using var game = new GameHarness();
        SceneObject panel = Panel(Vector2.Zero);
        UITopMove slide = panel.AddComponent<UITopMove>();
        slide.hidingPos = 500f;
        slide.time = 1f;
        Scenes.Add(panel);
        // At 0.3 s of a 1 s slide the tween is still alive, which the count of 1 confirms before
        // the panel is destroyed.
        game.StepSeconds(0.3f);
        Assert.Equal(1, Tweens.CountOf(panel.Transform));

        Component.Destroy(panel);
        // The frames give the destruction time to take effect. The local reference keeps the
        // transform usable as the key for the count afterwards.
        game.Step(2);

        Assert.Equal(0, Tweens.CountOf(panel.Transform));
        game.AssertNoFailures();
    }

    [Fact]
    public void APopInIsInvisibleAtFirstAndOvershootsItsScale()
    {
        using var game = new GameHarness();
        var icon = new SceneObject("Icon", ui: true);
        UIBounceScalingInitilize pop = icon.AddComponent<UIBounceScalingInitilize>();
        pop.ScaleValue = Vector3.One;
        pop.time = 0.8f;

        Scenes.Add(icon);
        // The scale must be zero before the first frame, or the icon would flash up at full size.
        Assert.Equal(Vector3.Zero, icon.Transform.LocalScale);

        float largest = 0f;
        for (int i = 0; i < 60; i++)
        {
            game.Step();
            largest = MathF.Max(largest, icon.Transform.LocalScale.X);
        }

        Assert.True(largest > 1.01f, $"overshoots (largest {largest})");
        Assert.Equal(1f, icon.Transform.LocalScale.X, 2);
    }

    /// <summary>
    /// Loop type 1 jumps back to the start scale after a run, while 0 and 2 travel back from the
    /// far end, so just after the turn the scale is low for the first and still high for the
    /// others.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    [InlineData(2, true)]
    public void APulseSnapsBackOrSwingsBackByItsLoopType(int loopType, bool swingsBack)
    {
        using var game = new GameHarness();
        var button = new SceneObject("Button", ui: true);
        UIScaling pulse = button.AddComponent<UIScaling>();
        pulse.ScaleValue = new Vector3(2f, 2f, 1f);
        pulse.time = 0.5f;
        pulse.loopType = loopType;
        Scenes.Add(button);

        // The turn comes at 0.5 s: this stops 0.05 s before it, and the next 0.1 s ends 0.05 s
        // after it.
        game.StepSeconds(0.45f);
        Assert.InRange(button.Transform.LocalScale.X, 1.7f, 2f);
        game.StepSeconds(0.1f);

        float justAfterTurn = button.Transform.LocalScale.X;
        Assert.Equal(swingsBack, justAfterTurn > 1.5f);
    }

    [Fact]
    public void TableDrivenMotionsStandStillWhilePaused()
    {
        using var game = new GameHarness();
        var bob = new SceneObject("Bob");
        VerticalAnimation up = bob.AddComponent<VerticalAnimation>();
        up.y = 2f;
        up.time = 1f;
        var rock = new SceneObject("Rock");
        Rotate turn = rock.AddComponent<Rotate>();
        turn.rotateDirection = new Vector3(0f, 0f, 90f);
        turn.rotationSpeed = 1f;
        var breathe = new SceneObject("Breathe");
        ButtonAnimation grow = breathe.AddComponent<ButtonAnimation>();
        grow.x = 1.3f;
        grow.y = 1.3f;
        grow.time = 1f;
        Scenes.Add(bob);
        Scenes.Add(rock);
        Scenes.Add(breathe);
        game.StepSeconds(0.25f);

        Vector3 position = bob.Transform.LocalPosition;
        Quaternion angle = rock.Transform.LocalRotation;
        Vector3 scale = breathe.Transform.LocalScale;
        // Shows that the bob had left its start, so standing still below is not just a motion that
        // never began.
        Assert.True(position.Y > 0f);
        Clock.Scale = 0f;
        game.StepSeconds(1f);

        // The comparisons are exact: a whole second at scale 0 may not add even a tiny drift.
        Assert.Equal(position, bob.Transform.LocalPosition);
        Assert.Equal(angle, rock.Transform.LocalRotation);
        Assert.Equal(scale, breathe.Transform.LocalScale);
    }
}
