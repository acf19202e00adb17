using System.Runtime.InteropServices;

namespace Cragrunner.Desktop;

/// <summary>
/// Whether a window can be opened at all. On Linux the window library brings the whole process down inside its own
/// start-up when it cannot reach an X display, before it could report anything, so the display is tried here first.
/// </summary>
internal static class DisplayCheck
{
    private delegate IntPtr OpenDisplay(IntPtr name);

    private delegate int CloseDisplay(IntPtr display);

    internal static bool CanOpenWindow()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return false;
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out IntPtr x11))
        {
            return false;
        }

        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out IntPtr open)
                || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out IntPtr close))
            {
                return false;
            }

            IntPtr display = Marshal.GetDelegateForFunctionPointer<OpenDisplay>(open)(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return false;
            }

            Marshal.GetDelegateForFunctionPointer<CloseDisplay>(close)(display);
            return true;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
