using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>Where the chassis and both wheels stand at the start of one physics step: positions in metres, angles in degrees counted on past whole turns.</summary>
public readonly record struct VehiclePose(float ChassisX, float ChassisY, float ChassisAngle, float FrontX, float FrontY, float FrontAngle, float RearX, float RearY, float RearAngle)
{
    /// <summary>The nine numbers, in the order the record lists them.</summary>
    public const int Channels = 9;

    public static VehiclePose Of(Body chassis, Body front, Body rear) => new(
        chassis.Position.X, chassis.Position.Y, chassis.Angle, front.Position.X, front.Position.Y, front.Angle, rear.Position.X, rear.Position.Y, rear.Angle);

    public float this[int channel] => channel switch
    {
        0 => ChassisX,
        1 => ChassisY,
        2 => ChassisAngle,
        3 => FrontX,
        4 => FrontY,
        5 => FrontAngle,
        6 => RearX,
        7 => RearY,
        8 => RearAngle,
        _ => throw new ArgumentOutOfRangeException(nameof(channel)),
    };

    public static VehiclePose From(ReadOnlySpan<float> v) => new(v[0], v[1], v[2], v[3], v[4], v[5], v[6], v[7], v[8]);

    /// <summary>Part way from one pose to the next, for a ghost shown between two recorded steps.</summary>
    public static VehiclePose Lerp(in VehiclePose a, in VehiclePose b, float t)
    {
        Span<float> v = stackalloc float[Channels];
        for (int c = 0; c < Channels; c++)
        {
            v[c] = a[c] + ((b[c] - a[c]) * t);
        }

        return From(v);
    }
}
