namespace Cragrunner.Platform;

/// <summary>A request the network received: which ad unit, what kind of ad and the request itself.</summary>
public sealed record AdRequestRecord(string UnitId, AdKind Kind, AdRequest Request);
