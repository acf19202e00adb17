/*
 * Blends floats through Blend.Lerp, so progress 1 gives exactly the end value.
 */
namespace Cragrunner.Platform;

internal readonly struct FloatMath : IValueMath<float>
{
    public static float Lerp(float from, float to, float progress) => Blend.Lerp(from, to, progress);

    public static float Add(float start, float amount) => start + amount;
}
