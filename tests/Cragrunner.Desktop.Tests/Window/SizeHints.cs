using System.Globalization;
using System.Runtime.InteropServices;

namespace Cragrunner.Desktop.Tests;

/// <summary>The smallest size a window asks the window manager to keep it at, read from its X properties.</summary>
internal static class SizeHints
{
    private const long MinimumSizeGiven = 1 << 4;

    /// <summary>The smallest width and height, or null when the window sets none.</summary>
    internal static unsafe (int Width, int Height)? Smallest(string displayName, string window)
    {
        IntPtr display = XOpenDisplay(displayName);
        if (display == IntPtr.Zero)
        {
            throw new InvalidOperationException($"cannot open the X display {displayName}");
        }

        try
        {
            // The hints: a long of flags, then ints x, y, width, height, smallest width, smallest height and more.
            byte* hints = stackalloc byte[128];
            long supplied;
            if (XGetWMNormalHints(display, nuint.Parse(window, CultureInfo.InvariantCulture), hints, &supplied) == 0
                || (*(long*)hints & MinimumSizeGiven) == 0)
            {
                return null;
            }

            return (*(int*)(hints + 24), *(int*)(hints + 28));
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern unsafe int XGetWMNormalHints(IntPtr display, nuint window, byte* hints, long* supplied);
}
