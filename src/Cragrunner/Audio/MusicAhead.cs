using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Asks for a music track once the first frame is on screen, so it renders while the splash shows and is ready when
/// the menu plays it, without taking cores from the window's first frame. Switches itself off afterwards.
/// </summary>
public class MusicAhead : Component
{
    /// <summary>The track to ask for.</summary>
    public AudioClip? Clip;

    private int firstFrame;

    protected override void BeforeFirstFrame() => firstFrame = Clock.Frame;

    protected override void EveryFrame()
    {
        if (Clock.Frame > firstFrame)
        {
            Clip?.Request();
            IsEnabled = false;
        }
    }
}
