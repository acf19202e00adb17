namespace Cragrunner;

/// <summary>
/// One described piece of terrain: <see cref="Length"/> is how far it runs along x (metres), <see cref="Angle"/> a
/// slope's or ramp's angle in degrees (up is positive), <see cref="Height"/> a hill's, bump's or drop's height.
/// </summary>
internal readonly record struct TerrainSegment(SegmentKind Kind, float Length, float Angle = 0f, float Height = 0f, int Count = 1);
