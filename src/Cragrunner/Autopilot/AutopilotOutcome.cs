namespace Cragrunner;

/// <summary>How an autopilot's run of a level ended.</summary>
public enum AutopilotOutcome
{
    /// <summary>The vehicle reached the goal.</summary>
    Goal,

    /// <summary>The run was lost: a crash, the water, the vehicle on its roof.</summary>
    Failed,

    /// <summary>The level's clock, or the seconds allowed, ran out first.</summary>
    TimeUp,
}
