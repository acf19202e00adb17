using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// The physics world as lines for a debug view: every live shape's outline, every joint's anchors and axis, and the
/// points where shapes touched at the last step, where bodies are drawn this frame. The buffers are kept and reused,
/// so collecting again each frame allocates nothing once they have grown.
/// </summary>
public sealed class PhysicsOutlines
{
    /// <summary>Lines around each circle.</summary>
    public const int CircleSides = 24;

    private OutlineSegment[] segments = new OutlineSegment[256];
    private Vector2[] points = new Vector2[32];
    private int segmentCount;
    private int pointCount;

    public ReadOnlySpan<OutlineSegment> Segments => segments.AsSpan(0, segmentCount);

    /// <summary>The world points where solid shapes touched at the last step.</summary>
    public ReadOnlySpan<Vector2> ContactPoints => points.AsSpan(0, pointCount);

    /// <summary>Replaces what is held with the world as it stands; empty when no physics runs.</summary>
    public void Collect()
    {
        segmentCount = 0;
        pointCount = 0;
        PhysicsWorld.Current?.Outline(this);
    }

    internal void Add(Vector2 from, Vector2 to, OutlineKind kind)
    {
        if (segmentCount == segments.Length)
        {
            Array.Resize(ref segments, segments.Length * 2);
        }

        segments[segmentCount++] = new OutlineSegment(from, to, kind);
    }

    internal void AddPoint(Vector2 point)
    {
        if (pointCount == points.Length)
        {
            Array.Resize(ref points, points.Length * 2);
        }

        points[pointCount++] = point;
    }
}
