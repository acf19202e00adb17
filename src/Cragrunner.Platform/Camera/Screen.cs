namespace Cragrunner.Platform;

/// <summary>
/// The size of the picture the game draws into, in pixels. The window backend sets it each frame before the game's
/// frame runs; headless runs keep 1280×720 unless a test sets another size.
/// </summary>
public static class Screen
{
    public const int HeadlessWidth = 1280;

    public const int HeadlessHeight = 720;

    public static int Width { get; private set; } = HeadlessWidth;

    public static int Height { get; private set; } = HeadlessHeight;

    /// <summary>Width over height.</summary>
    public static float Aspect => (float)Width / Height;

    public static ScreenOrientation Orientation => ScreenOrientation.Landscape;

    /// <summary>The window has the keyboard focus; headless runs always have it.</summary>
    public static bool HasFocus { get; private set; } = true;

    /// <summary>Takes a new window size; a size with no area is reported and the old one kept.</summary>
    internal static void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            Log.Warning($"screen size {width}x{height} has no area; keeping {Width}x{Height}");
            return;
        }

        Width = width;
        Height = height;
    }

    /// <summary>The window reports whether it has the focus, before each frame.</summary>
    internal static void SetFocus(bool focused) => HasFocus = focused;

    internal static void Reset()
    {
        SetSize(HeadlessWidth, HeadlessHeight);
        HasFocus = true;
    }
}
