using Cragrunner.Platform;
using Raylib_cs;

namespace Cragrunner.Desktop;

/// <summary>
/// The window's own keys: F11 or Alt+Enter switches between a window and the full screen, F3 shows or hides the
/// physics debug view. They are read as the game saw them this frame, so a quick tap of them counts as the game's keys do.
/// </summary>
internal static class WindowModes
{
    /// <summary>Whether the physics debug view is drawn over the world.</summary>
    internal static bool ShowsPhysics { get; set; }

    internal static void HandleKeys()
    {
        bool alt = PlayerInput.IsKeyDown(Key.LeftAlt) || PlayerInput.IsKeyDown(Key.RightAlt);
        if (PlayerInput.WasKeyPressed(Key.F11) || (alt && PlayerInput.WasKeyPressed(Key.Enter)))
        {
            Raylib.ToggleBorderlessWindowed();
        }

        if (PlayerInput.WasKeyPressed(Key.F3))
        {
            ShowsPhysics = !ShowsPhysics;
        }
    }
}
