using System.Numerics;

namespace Cragrunner;

/// <summary>Where a level puts an obstacle: its world position and its roll (degrees about z, counter-clockwise).</summary>
public readonly record struct ObstaclePlacement(Vector3 Position, float Roll = 0f)
{
    public ObstaclePlacement(float x, float y, float roll = 0f)
        : this(new Vector3(x, y, 0f), roll)
    {
    }
}
