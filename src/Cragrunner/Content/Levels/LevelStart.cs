using System.Numerics;

namespace Cragrunner;

/// <summary>Where the vehicle stands when the level starts: its position and its angle in degrees, counter-clockwise.</summary>
internal readonly record struct LevelStart(Vector2 Position, float Angle);
