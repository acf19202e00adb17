/*
 * Checks the two components that can move a rope's first segment: DragRopeWithMouse, which carries
 * it to the pointer, and RopeSlefMovementControl, which swings it along x by the clock. Each rope
 * test builds its rope on a fresh SceneryStage, steps the harness, then compares the first child's
 * Body with the expected place. Further cases cover a clock at scale zero and an object that has
 * both components but no rope.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner.Tests.LevelObjects;

public sealed class SceneryRopeDriverTests
{
    private static Body FirstBody(SceneObject rope) => rope.GetChild(0).GetComponent<Body>()!;

    [Fact]
    public void ThePointerDragsTheFirstSegmentWhereverItGoesAndTheRopeFollows()
    {
        using var stage = new SceneryStage();
        SceneObject rope = SceneryStage.Rope(new RopeSettings { Driver = RopeDriver.Pointer });
        // The first half-metre segment of the six-metre rope spans x −3 to −2.5, so its middle is
        // at −2.75. Putting the pointer there first lets the driver take hold without a jump.
        stage.Game.Input.PointerTo(SceneryStage.Camera.WorldToScreen(new Vector3(-2.75f, 0f, 0f)));
        stage.Game.Step();
        Assert.Equal(BodyKind.Kinematic, FirstBody(rope).Kind);
        Assert.Same(rope.GetChild(0).Transform, rope.GetComponent<DragRopeWithMouse>()!.firstSegment);

        Vector2[] pointer = [new(640f, 360f), new(200f, 150f), new(1100f, 600f)];
        Vector2 from = stage.Game.Input.Pointer;
        foreach (Vector2 screen in pointer)
        {
            // A hand's drag: the pointer glides there over two seconds, then rests.
            for (int frame = 1; frame <= 120; frame++)
            {
                // The fraction runs from 1/120 to exactly 1, so the last frame leaves the pointer
                // on the target itself; the second of stepping afterwards lets the body catch up
                // before it is measured.
                stage.Game.Input.PointerTo(Vector2.Lerp(from, screen, frame / 120f));
                stage.Game.Step();
            }

            from = screen;
            stage.Game.StepSeconds(1f);
            Vector3 world = SceneryStage.Camera.ScreenToWorld(screen);
            Assert.Equal(new Vector2(world.X, world.Y), FirstBody(rope).Position, new Near(0.02f));

            // The next segment hangs on, half a metre away, wherever the end was carried.
            Assert.InRange(Vector2.Distance(FirstBody(rope).Position, rope.GetChild(1).GetComponent<Body>()!.Position), 0.4f, 0.6f);
        }

        stage.Game.AssertNoFailures();
    }

    [Theory]
    [InlineData(MathF.PI / 2f, 2f)]
    [InlineData(MathF.PI, 4f)]
    [InlineData(3f * MathF.PI / 2f, 2f)]
    [InlineData(2f * MathF.PI, 0f)]
    public void TheFirstSegmentSwingsByItselfTwoUnitsEachWayOnceEveryTwoPiSeconds(float seconds, float shift)
    {
        using var stage = new SceneryStage();
        SceneObject rope = SceneryStage.Rope(new RopeSettings { Driver = RopeDriver.Swing });
        RopeSlefMovementControl swing = rope.GetComponent<RopeSlefMovementControl>()!;
        float start = FirstBody(rope).Position.X;
        stage.Game.StepSeconds(seconds);

        // It moves at 2·sin(t) along x, so it has gone 2·(1 − cos t) to the right, and never up or down.
        Assert.Equal(BodyKind.Kinematic, FirstBody(rope).Kind);
        Assert.Equal(seconds, swing.elapsedTime, 1);
        // For example, at t = π/2 the cosine is 0 and the shift is 2; at π it is −1 and the shift
        // is 4; at 2π the segment is back where it began. Position is compared to one decimal,
        // while velocity is checked more finely against the driver's own elapsedTime.
        Assert.Equal(shift, FirstBody(rope).Position.X - start, 1);
        Assert.Equal(0f, FirstBody(rope).Position.Y, 3);
        Assert.Equal(2f * MathF.Sin(swing.elapsedTime), FirstBody(rope).Velocity.X, 3);
    }

    [Fact]
    public void TheSwingStandsStillWithTheClockAtTimeScaleZero()
    {
        using var stage = new SceneryStage();
        SceneObject rope = SceneryStage.Rope(new RopeSettings { Driver = RopeDriver.Swing });
        stage.Game.StepSeconds(1f);
        Clock.Scale = 0f;
        (float elapsed, Vector2 at) = (rope.GetComponent<RopeSlefMovementControl>()!.elapsedTime, FirstBody(rope).Position);
        stage.Game.StepSeconds(1f);

        // Both readings were taken after the scale fell to zero and before the next second was
        // stepped, so they can be compared exactly, with no tolerance.
        Assert.Equal(elapsed, rope.GetComponent<RopeSlefMovementControl>()!.elapsedTime);
        Assert.Equal(at, FirstBody(rope).Position);
        Clock.Scale = 1f;
    }

    [Fact]
    public void DriversWithNoRopeDoNothing()
    {
        using var stage = new SceneryStage();
        var o = new SceneObject("Loose");
        o.AddComponent<DragRopeWithMouse>();
        RopeSlefMovementControl swing = o.AddComponent<RopeSlefMovementControl>();
        Scenes.Add(o);
        stage.Game.StepSeconds(0.5f);

        Assert.Null(o.GetComponent<DragRopeWithMouse>()!.firstSegment);
        Assert.Null(swing.firstSegment);
        stage.Game.AssertNoFailures();
    }

    private sealed class Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Being near is not transitive, so no hash of the coordinates could agree with Equals; a
        /// constant keeps the rule that equal points have equal hashes.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
