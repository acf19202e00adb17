using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>Rotations turn by the shortest route (slerp); a relative rotation is applied about the start's own axes.</summary>
internal readonly struct QuaternionMath : IValueMath<Quaternion>
{
    public static Quaternion Lerp(Quaternion from, Quaternion to, float progress) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, progress));

    public static Quaternion Add(Quaternion start, Quaternion amount) => Quaternion.Normalize(start * amount);
}
