namespace Cragrunner;

/// <summary>
/// The ground a level's objects are placed on while it is read: its runs, and the segments that carry an "id", by
/// id, so an object may stand "at" one of them.
/// </summary>
internal sealed record LevelSite(IReadOnlyList<LevelGround> Ground, IReadOnlyDictionary<string, SegmentMark> Segments);
