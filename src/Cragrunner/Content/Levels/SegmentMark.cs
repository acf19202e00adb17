namespace Cragrunner;

/// <summary>A terrain segment named by its "id": where it starts along x, how far it runs, and its field in the file.</summary>
internal readonly record struct SegmentMark(string Id, float Start, float Length, string Field);
