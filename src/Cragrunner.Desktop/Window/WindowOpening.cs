using Raylib_cs;

namespace Cragrunner.Desktop;

/// <summary>
/// The window's first moments: a frame in the splash's sky presented as soon as the window opens, so it is never black
/// while the game boots and its art and fonts are made, and a smallest size it can be squeezed to.
/// </summary>
internal static class WindowOpening
{
    internal const int SmallestWidth = 640;
    internal const int SmallestHeight = 480;

    /// <summary>The splash's sky, the colour it opens on.</summary>
    internal static readonly Color Sky = new(0x2B, 0x3A, 0x67, 0xFF);

    internal static void Show(int width, int height)
    {
        // A window asked for smaller than the usual smallest keeps its own size as the limit.
        Raylib.SetWindowMinSize(Math.Min(SmallestWidth, width), Math.Min(SmallestHeight, height));
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Sky);
        Raylib.EndDrawing();
    }
}
