using System.Runtime.InteropServices;

namespace Cragrunner.Desktop.Tests;

/// <summary>
/// Reads one pixel of what an X display shows, from its root window, so a test sees a window's contents the moment
/// they are shown without asking the program for a screenshot.
/// </summary>
internal sealed class ScreenPixel : IDisposable
{
    private const int ZPixmap = 2;
    private readonly IntPtr display;

    internal ScreenPixel(string name)
    {
        display = XOpenDisplay(name);
        if (display == IntPtr.Zero)
        {
            throw new InvalidOperationException($"cannot open the X display {name}");
        }
    }

    /// <summary>The colour at a point of the screen, as 0xRRGGBB.</summary>
    internal int At(int x, int y)
    {
        IntPtr image = XGetImage(display, XDefaultRootWindow(display), x, y, 1, 1, nuint.MaxValue, ZPixmap);
        if (image == IntPtr.Zero)
        {
            throw new InvalidOperationException($"cannot read the screen at {x}, {y}");
        }

        int colour = (int)(XGetPixel(image, 0, 0) & 0xFFFFFF);
        XDestroyImage(image);
        return colour;
    }

    public void Dispose() => XCloseDisplay(display);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern nuint XDefaultRootWindow(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XGetImage(IntPtr display, nuint drawable, int x, int y, uint width, uint height, nuint planes, int format);

    [DllImport("libX11.so.6")]
    private static extern nuint XGetPixel(IntPtr image, int x, int y);

    [DllImport("libX11.so.6")]
    private static extern int XDestroyImage(IntPtr image);
}
