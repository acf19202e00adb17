namespace Cragrunner;

/// <summary>
/// A level for the autopilot to play headless: which one, with which vehicle of its mode (a bonus level brings its
/// own), how many times each of the vehicle's stats has been upgraded in the vehicle selection, and whether
/// it is driven well or with the gas alone.
/// </summary>
public sealed record AutopilotRunRequest(LevelRequest Level)
{
    public int Vehicle { get; init; }

    public int SpeedUpgrades { get; init; }

    public int SuspensionUpgrades { get; init; }

    public int BoostUpgrades { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>Only the gas is held, as a player who never brakes, leans or boosts would (<see cref="Autopilot.GasAlone"/>).</summary>
    public bool GasAlone { get; init; }

    /// <summary>Seconds of play allowed; by default the level's own time limit, or 90 for a bonus level, which has none.</summary>
    public float? Seconds { get; init; }
}
