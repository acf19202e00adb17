using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The settings of a rope laid along <see cref="nodes"/>. It does nothing while the game runs: the level's builder lays
/// its segments as children of its object, first segment first, each with its own body, hinged to the one before.
/// </summary>
public class Rope : Component
{
    public List<SpriteRenderer> SegmentTemplates = [];

    public SegmentSelectionMode SegmentsMode = SegmentSelectionMode.RoundRobin;

    public LineOverflowMode OverflowMode = LineOverflowMode.Round;

    public bool useBendLimit = true;

    /// <summary>Degrees either way between neighbouring segments.</summary>
    public int bendLimit = 45;

    public bool HangFirstSegment;

    public bool HangLastSegment;

    /// <summary>Where the first segment is pinned, in its own axes.</summary>
    public Vector2 FirstSegmentConnectionAnchor;

    public Vector2 LastSegmentConnectionAnchor;

    public bool BreakableJoints;

    /// <summary>N: the pull at which a joint between segments gives way, when they can break.</summary>
    public float BreakForce = 100f;

    /// <summary>The share of a segment's length that lies over its neighbour, 0 to just under 1.</summary>
    public float overlapFactor;

    /// <summary>The line the rope follows, in its object's own axes.</summary>
    public List<Vector3> nodes = [new(-3f, 0f, 0f), new(3f, 0f, 0f)];

    public bool EnablePhysics = true;
}
