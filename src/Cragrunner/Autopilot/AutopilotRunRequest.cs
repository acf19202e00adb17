namespace Cragrunner;

/// <summary>
/// A level for the autopilot to play headless: which one, with which vehicle of its mode (a bonus level brings its
/// own), and how many times each of the vehicle's stats has been upgraded in the vehicle selection.
/// </summary>
public sealed record AutopilotRunRequest(LevelRequest Level)
{
    public int Vehicle { get; init; }

    public int SpeedUpgrades { get; init; }

    public int SuspensionUpgrades { get; init; }

    public int BoostUpgrades { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>Seconds of play allowed; by default the level's own time limit, or 90 for a bonus level, which has none.</summary>
    public float? Seconds { get; init; }
}
