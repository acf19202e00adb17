namespace Cragrunner.Desktop;

/// <summary>
/// Turns a button read once a frame, plus whether it was pressed since the last read, into what the game sees. A tap
/// (pressed and let go again between two frames) would read as up and be lost: it is shown held for one frame and let
/// go the next, so the game sees its press, its release and its click.
/// </summary>
internal struct PressLatch
{
    private bool shown;
    private bool owed;

    /// <summary>Whether the game sees the button held this frame.</summary>
    internal bool Next(bool down, bool pressedSinceLast)
    {
        if (owed)
        {
            owed = false;
            shown = true;
        }
        else if (pressedSinceLast && !down)
        {
            // Held last frame, then let go, pressed and let go again: the game needs one frame up before the second press.
            owed = shown;
            shown = !shown;
        }
        else
        {
            shown = down;
        }

        return shown;
    }
}
