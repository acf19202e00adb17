using System.Numerics;

namespace Cragrunner;

/// <summary>
/// A level as its file describes it, read and checked: the ground, the vehicle's start, the goal, what is placed
/// along the way, the look, the time limit (mode 3) and, for a bonus level, its own vehicle.
/// </summary>
internal sealed record LevelLayout(
    string Name,
    IReadOnlyList<LevelGround> Ground,
    LevelStart Start,
    Vector2 Goal,
    IReadOnlyList<LevelPiece> Pieces,
    LevelTheme Theme,
    float? TimeLimit,
    LevelVehicleChoice? Vehicle)
{
    /// <summary>The file names its own look: its theme's sky and clouds then stand instead of the scene's random palette.</summary>
    internal bool NamesTheme { get; init; }

    /// <summary>The leftmost and rightmost x of all the ground.</summary>
    internal (float Left, float Right) Span =>
        (Ground.Min(g => g.Points.Min(p => p.X)), Ground.Max(g => g.Points.Max(p => p.X)));
}
