namespace Cragrunner.Platform;

/// <summary>One part of a sequence: a tween or a callback, at a time on the sequence's timeline.</summary>
internal sealed class TimelineEntry(float start, Tween? tween, Action? callback)
{
    public float Start { get; } = start;

    public Tween? Tween { get; } = tween;

    public Action? Callback { get; } = callback;

    /// <summary>Seconds the tween takes on the timeline, all its passes.</summary>
    public double Span { get; } = tween?.TotalTime ?? 0d;

    /// <summary>True once the playhead has reached the tween and it has read its start value.</summary>
    public bool Begun { get; set; }

    public bool Shown { get; set; }

    /// <summary>The time within the tween last written; negative for its start before it has begun to play.</summary>
    public double ShownAt { get; set; }
}
