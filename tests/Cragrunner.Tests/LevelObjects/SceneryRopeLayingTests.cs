/*
 * Checks how a rope's line is divided into segments: their count, drawn length, spacing and choice
 * of template, and what is reported when the settings cannot be used. Ropes are built through
 * SceneryStage.Rope and measured straight away from their sprites and transforms. The layout tests
 * turn physics off, so nothing but the laying decides where a segment is. Bad lines or templates
 * must leave the rope empty with an error, whereas numbers out of range must still give a full
 * rope with a warning.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner.Tests.LevelObjects;

public sealed class SceneryRopeLayingTests
{
    private static readonly Vector3[] Straight = [new(-3f, 0f, 0f), new(3f, 0f, 0f)];
    /// <summary>
    /// Three metres across and three down make the same six metres as Straight, so the expected
    /// counts carry over. With half-metre segments the corner falls exactly after the sixth, and no
    /// segment has to straddle it.
    /// </summary>
    private static readonly Vector3[] Bent = [new(0f, 0f, 0f), new(3f, 0f, 0f), new(3f, -3f, 0f)];

    /// <summary>A six-metre line laid from segments of one length: how many, how long each is drawn, how far they reach.</summary>
    public static TheoryData<Vector3[], float, LineOverflowMode, int, float, float> Lines => new()
    {
        { Straight, 0.5f, LineOverflowMode.Round, 12, 0.5f, 6f },
        { Straight, 0.7f, LineOverflowMode.Round, 9, 0.7f, 6.3f },
        { Straight, 0.7f, LineOverflowMode.Shrink, 9, 6f / 9f, 6f },
        { Straight, 0.7f, LineOverflowMode.Extend, 8, 0.75f, 6f },
        { Straight, 0.9f, LineOverflowMode.Round, 7, 0.9f, 6.3f },
        { Straight, 0.9f, LineOverflowMode.Extend, 6, 1f, 6f },
        { Straight, 8f, LineOverflowMode.Shrink, 1, 6f, 6f },
        { Straight, 8f, LineOverflowMode.Extend, 1, 6f, 6f },
        { Bent, 0.5f, LineOverflowMode.Shrink, 12, 0.5f, 6f },
    };

    /// <summary>
    /// Worked for 0.7 m: 6 / 0.7 is about 8.57. Round lays 9 at full length and reaches 6.3 m,
    /// Shrink lays 9 cut to 6/9 m, and Extend lays 8 stretched to 0.75 m. At 8 m the line is
    /// shorter than one segment, and both Shrink and Extend still lay one, drawn at 6 m.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lines))]
    public void SegmentsAreLaidEndToEndAlongTheLineAsTheOverflowModeSays(Vector3[] nodes, float length, LineOverflowMode overflow, int count, float drawn, float reach)
    {
        using var stage = new SceneryStage();
        RopeSegmentLook look = RopeSegmentLook.Hemp with { Size = new Vector2(length, 0.14f) };
        SceneObject rope = SceneryStage.Rope(new RopeSettings { Nodes = nodes, Segments = [look], OverflowMode = overflow, EnablePhysics = false });

        List<SceneObject> segments = SceneryStage.Segments(rope);
        Assert.Equal(count, segments.Count);
        Assert.All(segments, s => Assert.Equal(drawn, s.GetComponent<SpriteRenderer>()!.Size.X, 3));
        // The first back edge must sit on the first node and each later back edge on the previous
        // front edge, so neither a gap nor an overlap can hide behind a correct count.
        Assert.Equal(SceneryStage.Flat(nodes[0]), SceneryStage.Ends(segments[0]).Back, new PointNear(0.001f));
        for (int i = 1; i < count; i++)
        {
            Assert.Equal(SceneryStage.Ends(segments[i - 1]).Front, SceneryStage.Ends(segments[i]).Back, new PointNear(0.001f));
        }

        float laid = segments.Sum(s => s.GetComponent<SpriteRenderer>()!.Size.X);
        Assert.Equal(reach, laid, 3);
        // Rows that reach 6.3 m overshoot the last node by 0.3 m, so the end point is compared
        // just for rows whose segments fill the six metres exactly.
        if (MathF.Abs(reach - 6f) < 1e-3f)
        {
            Assert.Equal(SceneryStage.Flat(nodes[^1]), SceneryStage.Ends(segments[^1]).Front, new PointNear(0.001f));
        }

        stage.Game.AssertNoFailures();
    }

    [Fact]
    public void OverlappingSegmentsLieOverTheirNeighboursByTheirShareOfALength()
    {
        using var stage = new SceneryStage();
        SceneObject rope = SceneryStage.Rope(new RopeSettings { OverlapFactor = 0.2f, EnablePhysics = false });

        // Half-metre segments a fifth over each other: one every 0.4 m, so fifteen along six metres, each drawn whole.
        List<SceneObject> segments = SceneryStage.Segments(rope);
        Assert.Equal(15, segments.Count);
        for (int i = 1; i < segments.Count; i++)
        {
            // The back edge lies 0.2 × 0.5 = 0.1 m behind the neighbour's front edge. Distance has
            // no sign and would accept a gap of the same size, but the count of fifteen rules that
            // out: gaps would need fewer segments.
            Assert.Equal(0.1f, Vector2.Distance(SceneryStage.Ends(segments[i]).Back, SceneryStage.Ends(segments[i - 1]).Front), 3);
            Assert.Equal(0.5f, segments[i].GetComponent<SpriteRenderer>()!.Size.X, 3);
        }
    }

    [Theory]
    [InlineData(SegmentSelectionMode.RoundRobin, "abcabcab")]
    [InlineData(SegmentSelectionMode.Random, null)]
    public void SegmentTemplatesArePickedInTurnOrAtRandom(SegmentSelectionMode mode, string? order)
    {
        using var stage = new SceneryStage();
        RopeSegmentLook[] looks = [.. "abc".Select(c => RopeSegmentLook.Hemp with { Sprite = "rope-" + c, Size = new Vector2(0.75f, 0.1f) })];
        SceneObject rope = SceneryStage.Rope(new RopeSettings { Segments = looks, SegmentsMode = mode, EnablePhysics = false });

        // Each sprite name ends in its template's letter, so joining the last characters spells
        // the order laid. Segments of 0.75 m divide six metres into eight.
        string laid = string.Concat(SceneryStage.Segments(rope).Select(s => s.GetComponent<SpriteRenderer>()!.Sprite![^1]));
        Assert.Equal(8, laid.Length);
        if (order is not null)
        {
            Assert.Equal(order, laid);
        }
        else
        {
            // A random order cannot be predicted, so the check is that more than one template
            // appears and that the result is not the round-robin order.
            Assert.True(laid.Distinct().Count() > 1 && laid != "abcabcab", $"random picks gave {laid}");
        }
    }

    /// <summary>Lines and segments a rope cannot be laid from: an error naming the field, and a rope with no segments.</summary>
    public static TheoryData<RopeSettings, string> Unusable => new()
    {
        { new RopeSettings { Nodes = [new(1f, 1f, 0f)] }, "nodes" },
        { new RopeSettings { Nodes = [new(1f, 1f, 0f), new(1f, 1f, 5f)] }, "nodes" },
        { new RopeSettings { Segments = [] }, "SegmentTemplates" },
        { new RopeSettings { Segments = [RopeSegmentLook.Hemp with { Size = new Vector2(0f, 0.1f) }] }, "SegmentTemplates" },
    };

    /// <summary>
    /// The second row's nodes differ in z alone, so the line has no length in the plane even though
    /// it has two nodes. The last row has a template, but one of zero length, which could not cover
    /// any distance.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unusable))]
    public void AnUnusableRopeIsAnErrorNamingItsFieldAndHasNoSegments(RopeSettings settings, string field)
    {
        using var stage = new SceneryStage();
        SceneObject rope = SceneryStage.Rope(settings with { Name = "BridgeRope" });
        stage.Game.Step();

        Assert.Equal(0, rope.ChildCount);
        // The name and the field must appear in the same problem, so an error about another object
        // or another field does not satisfy the check.
        Assert.Contains(stage.Game.Problems, p => p.Contains("\"BridgeRope\"", StringComparison.Ordinal) && p.Contains(field, StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row puts one number out of range and keeps the other two usable, so the warning can be
    /// tied to its field.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0, 100f, "overlapFactor")]
    [InlineData(0f, 200, 100f, "bendLimit")]
    [InlineData(0f, 45, -3f, "BreakForce")]
    public void NumbersOutOfRangeAreAWarningAndTheRopeIsStillLaid(float overlap, int bend, float force, string field)
    {
        using var stage = new SceneryStage();
        SceneObject rope = SceneryStage.Rope(new RopeSettings { OverlapFactor = overlap, BendLimit = bend, BreakableJoints = true, BreakForce = force });

        // Twelve is 6 / 0.5, the count with no overlap, and it is expected even when the overlap
        // given is 1.5. No frame is stepped, so the warning has to come from building the rope or
        // adding it to the scene.
        Assert.Equal(12, rope.ChildCount);
        Assert.Single(stage.Game.Problems, p => p.Contains(field, StringComparison.Ordinal));
    }

    private sealed class PointNear(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// A constant hash keeps points within tolerance from hashing apart, which a hash of their
        /// coordinates could do.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
