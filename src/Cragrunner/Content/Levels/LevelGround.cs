using System.Numerics;

namespace Cragrunner;

/// <summary>One run of terrain: its surface points left to right and how far its body reaches below its lowest point.</summary>
internal sealed record LevelGround(Vector2[] Points, float Depth, string Field)
{
    /// <summary>The lowest point of the filled body.</summary>
    internal float Bottom => Points.Min(p => p.Y) - Depth;
}
