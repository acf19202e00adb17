using Cragrunner.Platform;
using Raylib_cs;

namespace Cragrunner.Desktop;

/// <summary>
/// The keys pressed since the last frame, in full: the window library queues every key press as it comes, even one let
/// go again before the frame reads the keyboard (a fast Shift+Tab), while its held state only shows how keys stand now.
/// </summary>
internal sealed class KeyPresses
{
    private readonly bool[] pressed = new bool[(int)Key.Count];

    /// <summary>Empties the library's queue for this frame.</summary>
    internal void Take()
    {
        Array.Clear(pressed);
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            Key key = WindowKeys.GameKey(k);
            if (key != Key.None)
            {
                pressed[(int)key] = true;
            }
        }
    }

    internal bool WasPressed(Key key) => pressed[(int)key];
}
