using System.Numerics;

namespace Cragrunner;

/// <summary>A world-aligned rectangle by its centre and size, in metres.</summary>
internal readonly record struct DrivingArea(Vector2 Centre, Vector2 Size);
