using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// A level that names its own look keeps it: its theme's sky over the camera and its theme's clouds, in place of the
/// palette the scene drew at random (<see cref="ColorChanger"/>), which still dresses a level that names none. A
/// night level is never shown under a midday sky.
/// </summary>
internal sealed class ThemeSky : Component
{
    /// <summary>The top of the theme's sky.</summary>
    public Colour Sky = Colour.White;

    protected override void BeforeFirstFrame()
    {
        if (Camera.Main is { } camera)
        {
            camera.Background = Sky;
        }

        // The clouds carry the theme's colour themselves; the shared material no longer tints them.
        LevelBackdrop.CloudMaterial.Colour = Colour.White;
    }
}
