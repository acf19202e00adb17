/*
 * Checks how a built rope behaves once the world simulates it: hanging from its ends, breaking
 * under load, bending within a limit, and holding together inside a real level. Each test builds
 * the rope, collects its segments in order, steps the game, then reads body positions or hinge
 * state. The distance between neighbouring middles is the shared measure of whether the rope is
 * whole. SceneryStage supplies an empty scene for the first three tests, while the last opens a
 * level and drives the vehicle.
 */
using System.Numerics;
using Cragrunner.Platform;
using Cragrunner.Tests.Level;

namespace Cragrunner.Tests.LevelObjects;

public sealed class SceneryRopePhysicsTests
{
    private static Vector2 At(SceneObject segment) => segment.GetComponent<Body>()!.Position;

    /// <summary>The largest gap between neighbouring segments' middles: half a metre while they hold together.</summary>
    private static float WidestLink(List<SceneObject> segments) =>
        Enumerable.Range(1, segments.Count - 1).Max(i => Vector2.Distance(At(segments[i - 1]), At(segments[i])));

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void ABuiltRopeHangsFromItsHungEndsAndItsSegmentsStayJoined(bool hangFirst, bool hangLast)
    {
        using var stage = new SceneryStage();
        SceneObject rope = SceneryStage.Rope(new RopeSettings { Position = new Vector2(0f, 4f), HangFirstSegment = hangFirst, HangLastSegment = hangLast });
        // The starting places are taken from the transforms before any step, since the fall is
        // measured against them.
        List<SceneObject> segments = SceneryStage.Segments(rope);
        (Vector2 first, Vector2 middle, Vector2 last) = (SceneryStage.Flat(segments[0].Transform.Position), SceneryStage.Flat(segments[6].Transform.Position), SceneryStage.Flat(segments[^1].Transform.Position));
        stage.Game.StepSeconds(2f);

        // A hung end stays pinned at its anchor (the segment's middle by default); a free one falls with the rest.
        Assert.Equal(hangFirst, Vector2.Distance(first, At(segments[0])) < 0.05f);
        Assert.Equal(hangLast, Vector2.Distance(last, At(segments[^1])) < 0.05f);
        Assert.True(At(segments[6]).Y < middle.Y - 0.2f, $"the middle of the rope is at {At(segments[6])}, from {middle}");
        Assert.InRange(WidestLink(segments), 0.3f, 0.55f);
        stage.Game.AssertNoFailures();
    }

    /// <summary>
    /// The first and second rows share a force of 0.01, so the flag alone decides between them; the
    /// second and third are both breakable, so the force decides.
    /// </summary>
    [Theory]
    [InlineData(false, 0.01f, false)]
    [InlineData(true, 0.01f, true)]
    [InlineData(true, 1000f, false)]
    public void JointsBreakOnlyWhenBreakableAndPulledPastTheirForce(bool breakable, float force, bool breaks)
    {
        using var stage = new SceneryStage();
        SceneObject rope = SceneryStage.Rope(new RopeSettings { HangFirstSegment = true, HangLastSegment = true, BreakableJoints = breakable, BreakForce = force });
        List<SceneObject> segments = SceneryStage.Segments(rope);
        stage.Game.StepSeconds(1.5f);

        // The first segment has no neighbour before it and is skipped. The hinge at index 0 is
        // taken as the link to the previous segment, so the order in which hinges are added
        // matters here.
        List<HingeJoint> links = [.. segments.Skip(1).Select(s => s.GetComponents<HingeJoint>()[0])];
        Assert.Equal(breaks, links.Any(j => j.IsBroken));
        // A parted link is also checked by distance: more than 1 m is twice the half-metre
        // spacing, well beyond what an intact rope shows.
        Assert.Equal(breaks, WidestLink(segments) > 1f);
    }

    [Theory]
    [InlineData(true, 10)]
    [InlineData(true, 30)]
    [InlineData(false, 10)]
    public void ARopeFallingFromOneEndBendsNoMoreThanItsLimitBetweenSegments(bool useLimit, int limit)
    {
        using var stage = new SceneryStage();
        SceneObject rope = SceneryStage.Rope(new RopeSettings { HangFirstSegment = true, UseBendLimit = useLimit, BendLimit = limit });
        List<HingeJoint> links = [.. SceneryStage.Segments(rope).Skip(1).Select(s => s.GetComponents<HingeJoint>()[0])];
        float most = 0f;
        for (int frame = 0; frame < 120; frame++)
        {
            stage.Game.Step();
            // The sharpest bend can come in mid-fall and be gone by the end, so the peak over all
            // 120 frames is kept.
            most = MathF.Max(most, links.Max(j => MathF.Abs(j.JointAngle)));
        }

        // The world holds a limit softly: a falling rope's pull may open a joint a few degrees past it.
        Assert.True(useLimit == (most <= limit + 5f), $"the rope bent at most {most}°");
        // Without this a rope that hardly bent would pass the limited rows; at 30° the peak has to
        // exceed 15°.
        Assert.True(most > limit / 2f, $"the rope bent at most {most}°");
    }

    [Fact]
    public void ARopeBuiltAmongALevelsObjectsHangsThereWhileTheVehicleDrivesBy()
    {
        using GameHarness game = LevelGame.Open(LevelRequest.Level(0, 0));
        SceneObject objects = SceneObject.Find("Objects")!;
        Vector2 over = LevelGame.ChassisAt + new Vector2(4f, 4f);
        // The parent is passed to Build, so the rope joins the level's own objects with no
        // separate Scenes.Add.
        SceneObject rope = RopeTemplates.Build(new RopeSettings { Position = over, HangFirstSegment = true, HangLastSegment = true, Driver = RopeDriver.Swing }, objects);
        game.Hold(LevelGame.Accel);
        game.StepSeconds(2f);

        List<SceneObject> segments = SceneryStage.Segments(rope);
        Assert.Equal(12, segments.Count);
        Assert.All(segments, s => Assert.Equal(GameArt.RopeSegment, s.GetComponent<SpriteRenderer>()!.Sprite));
        Assert.InRange(WidestLink(segments), 0.3f, 0.55f);
        // The rope's last middle starts 3 − 0.25 = 2.75 m right of its position. Staying near
        // there shows the hung end held while the driver swung the first one.
        Assert.InRange(At(segments[^1]).X - over.X, 2.5f, 3f);
        game.AssertNoFailures();
    }
}
