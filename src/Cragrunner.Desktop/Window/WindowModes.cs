using Cragrunner.Platform;
using Raylib_cs;

namespace Cragrunner.Desktop;

/// <summary>
/// The window's own keys: F11 or Alt+Enter switches between a window and the full screen. They are read as the game
/// saw them this frame, so a quick tap of them counts as the game's keys do.
/// </summary>
internal static class WindowModes
{
    internal static void HandleKeys()
    {
        bool alt = PlayerInput.IsKeyDown(Key.LeftAlt) || PlayerInput.IsKeyDown(Key.RightAlt);
        if (PlayerInput.WasKeyPressed(Key.F11) || (alt && PlayerInput.WasKeyPressed(Key.Enter)))
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }
}
