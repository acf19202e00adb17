namespace Cragrunner.Platform;

/// <summary>Where a finger on the screen is in its life this frame.</summary>
public enum TouchPhase
{
    /// <summary>It touched down this frame.</summary>
    Began,

    /// <summary>It is down and moved since the last frame.</summary>
    Moved,

    /// <summary>It is down and did not move.</summary>
    Stationary,

    /// <summary>It lifted this frame; this is its last report, at its last position.</summary>
    Ended,
}
