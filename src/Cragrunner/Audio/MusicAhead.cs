using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Asks for a music track once the first frame is on screen, so it renders while the splash shows and is ready when
/// the menu plays it, without taking cores from the window's first frame (and not at all when nobody hears the game).
/// Switches itself off afterwards.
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
            if (Clip is not null)
            {
                AudioSystem.RenderAhead(Clip);
            }

            IsEnabled = false;
        }
    }
}
