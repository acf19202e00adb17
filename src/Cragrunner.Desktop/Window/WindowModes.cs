using Raylib_cs;

namespace Cragrunner.Desktop;

/// <summary>The window's own keys: F11 or Alt+Enter switches between a window and the full screen.</summary>
internal static class WindowModes
{
    internal static void HandleKeys()
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }
}
