namespace Cragrunner.Platform;

/// <summary>How a looping tween starts its next pass.</summary>
public enum LoopKind
{
    /// <summary>Each pass jumps back to the start and plays forward again.</summary>
    Restart,

    /// <summary>Passes go back and forth: forward, then the same motion in reverse (ping-pong).</summary>
    Yoyo,
}
