using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>The chassis's roll: its angle in degrees, counter-clockwise, brought into 0 up to 360 (0 as authored).</summary>
internal static class RollAngle
{
    public static float Of(Body chassis)
    {
        // The world keeps turning past a full circle, so a car that has flipped twice reads 720 and more.
        float theta = chassis.Angle % 360f;
        return theta < 0f ? theta + 360f : theta;
    }
}
