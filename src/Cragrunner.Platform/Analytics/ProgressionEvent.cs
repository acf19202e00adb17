namespace Cragrunner.Platform;

/// <summary>One progression event as it is written: when, what happened, where (environment and stage) and in which game mode.</summary>
public sealed record ProgressionEvent(DateTimeOffset Time, ProgressionStatus Status, string Environment, string Stage, int? Mode);
