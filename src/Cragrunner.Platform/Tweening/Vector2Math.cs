/*
 * Supplies Vector2 interpolation and addition to code written against IValueMath, leaving the
 * blending to Blend.Lerp.
 */
using System.Numerics;

namespace Cragrunner.Platform;

internal readonly struct Vector2Math : IValueMath<Vector2>
{
    public static Vector2 Lerp(Vector2 from, Vector2 to, float progress) => Blend.Lerp(from, to, progress);

    public static Vector2 Add(Vector2 start, Vector2 amount) => start + amount;
}
