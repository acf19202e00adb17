/*
 * Supplies Vector3 interpolation and addition to code written against IValueMath, leaving the
 * blending to Blend.Lerp.
 */
using System.Numerics;

namespace Cragrunner.Platform;

internal readonly struct Vector3Math : IValueMath<Vector3>
{
    public static Vector3 Lerp(Vector3 from, Vector3 to, float progress) => Blend.Lerp(from, to, progress);

    public static Vector3 Add(Vector3 start, Vector3 amount) => start + amount;
}
