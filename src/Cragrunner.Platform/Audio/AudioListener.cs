using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// The ear of the game: it sits at the main camera's position, followed every frame. Positional sources are heard at
/// full volume within their minimum distance and fade beyond it as minimum distance over distance (−6 dB for each
/// doubling), measured in the side-view plane, so the camera's depth does not count.
/// </summary>
public static class AudioListener
{
    /// <summary>Where the listener is; it stays put while no camera runs.</summary>
    public static Vector3 Position { get; internal set; }

    /// <summary>The volume factor, 0 to 1, of a fully positional source at a world position with the given minimum distance.</summary>
    public static float Attenuation(Vector3 source, float minDistance)
    {
        float distance = Vector2.Distance(new Vector2(source.X, source.Y), new Vector2(Position.X, Position.Y));
        return distance <= minDistance ? 1f : minDistance / distance;
    }

    /// <summary>Follows the main camera, if one is running.</summary>
    internal static void Follow()
    {
        if (Camera.Main is { } camera)
        {
            Position = camera.Transform.Position;
        }
    }

    internal static void Reset() => Position = Vector3.Zero;
}
