namespace Cragrunner;

/// <summary>
/// How an autopilot's run went: its end, the seconds of play to it, the stars a cleared timed level earns (0
/// otherwise), the coins, flips and points collected, and how far it got of the goal's x.
/// </summary>
public sealed record AutopilotResult(
    LevelRequest Level,
    int Vehicle,
    AutopilotOutcome Outcome,
    float Seconds,
    int Stars,
    int Coins,
    int Flips,
    int Score,
    float Furthest,
    float GoalX)
{
    public bool Cleared => Outcome == AutopilotOutcome.Goal;
}
