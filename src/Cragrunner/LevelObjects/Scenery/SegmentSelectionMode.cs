namespace Cragrunner;

/// <summary>How a rope picks its segment templates as it is laid: each in turn, or any at random.</summary>
public enum SegmentSelectionMode
{
    RoundRobin = 0,
    Random = 1,
}
