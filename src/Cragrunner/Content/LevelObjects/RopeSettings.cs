using System.Numerics;

namespace Cragrunner;

/// <summary>
/// A rope as a level authors it: the line it follows (in the rope's own axes, placed at <see cref="Position"/>), the
/// segments it is laid from and how, its bend limit, breakable joints and hung ends, and what drives it. The defaults
/// are a new rope's.
/// </summary>
public sealed record RopeSettings
{
    public string Name { get; init; } = "Rope";

    public Vector2 Position { get; init; }

    public IReadOnlyList<Vector3> Nodes { get; init; } = [new(-3f, 0f, 0f), new(3f, 0f, 0f)];

    public IReadOnlyList<RopeSegmentLook> Segments { get; init; } = [RopeSegmentLook.Hemp];

    public SegmentSelectionMode SegmentsMode { get; init; } = SegmentSelectionMode.RoundRobin;

    public LineOverflowMode OverflowMode { get; init; } = LineOverflowMode.Round;

    public bool UseBendLimit { get; init; } = true;

    public int BendLimit { get; init; } = 45;

    public bool HangFirstSegment { get; init; }

    public bool HangLastSegment { get; init; }

    public Vector2 FirstSegmentConnectionAnchor { get; init; }

    public Vector2 LastSegmentConnectionAnchor { get; init; }

    public bool BreakableJoints { get; init; }

    public float BreakForce { get; init; } = 100f;

    public float OverlapFactor { get; init; }

    public bool EnablePhysics { get; init; } = true;

    /// <summary>kg per square metre of segment.</summary>
    public float Density { get; init; } = 1f;

    public int SortingOrder { get; init; } = 5;

    public RopeDriver Driver { get; init; }
}
