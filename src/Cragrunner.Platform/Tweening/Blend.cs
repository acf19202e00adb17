using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>Straight blends that land exactly on the end value at progress 1, so a finished tween leaves no crumbs.</summary>
internal static class Blend
{
    internal static float Lerp(float from, float to, float progress) =>
        progress == 1f ? to : from + ((to - from) * progress);

    internal static Vector2 Lerp(Vector2 from, Vector2 to, float progress) =>
        new(Lerp(from.X, to.X, progress), Lerp(from.Y, to.Y, progress));

    internal static Vector3 Lerp(Vector3 from, Vector3 to, float progress) =>
        new(Lerp(from.X, to.X, progress), Lerp(from.Y, to.Y, progress), Lerp(from.Z, to.Z, progress));
}
