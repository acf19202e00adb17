using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// A backdrop layer that moves with the main camera by a fraction of its travel: 0 stays put with the ground, 1 keeps
/// its place on the screen. The layer stands at <see cref="Origin"/> while the camera looks from <see cref="Reference"/>.
/// </summary>
internal sealed class Parallax : Component
{
    public Vector2 Factor;

    public Vector2 Origin;

    public Vector2 Reference;

    protected override void BeforeFirstFrame() => Follow();

    protected override void EveryFrame() => Follow();

    private void Follow()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        Transform.Position = new Vector3(PlaceFor(camera.View.Position), Transform.Position.Z);
    }

    /// <summary>Where the layer stands while the camera looks from <paramref name="eye"/>.</summary>
    internal Vector2 PlaceFor(Vector3 eye) => Origin + ((new Vector2(eye.X, eye.Y) - Reference) * Factor);
}
