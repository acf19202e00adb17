namespace Cragrunner.Platform;

/// <summary>Where a tween is in its life.</summary>
internal enum TweenState
{
    /// <summary>Made, its delay still running; its start value is not read yet.</summary>
    Waiting,

    Running,

    /// <summary>Reached its end, or was killed with completion.</summary>
    Complete,

    /// <summary>Killed without completing, or ended with its target's object.</summary>
    Killed,
}
