using System.Runtime.InteropServices;

namespace Cragrunner.Desktop;

/// <summary>
/// Whether a window can be opened at all, and a connection to the display held until it is. On Linux the window
/// library brings the whole process down inside its own start-up when it cannot reach an X display, before it could
/// report anything, so the display is tried here first. The connection is kept open while the window opens: a display
/// server whose last client leaves resets itself, and the window library's own connection made during that reset is
/// refused, so letting go of this one any earlier would leave the window to chance.
/// </summary>
internal sealed unsafe class DisplayCheck : IDisposable
{
    /// <summary>
    /// Tries made to reach a display before there is taken to be none: a server resetting after a client that just
    /// left (the game's last run, say) can refuse a connection for a moment.
    /// </summary>
    private const int Tries = 10;

    private static readonly TimeSpan BetweenTries = TimeSpan.FromMilliseconds(200);

    private readonly IntPtr x11;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, int> close;
    private IntPtr display;

    private DisplayCheck(IntPtr x11, IntPtr display, delegate* unmanaged[Cdecl]<IntPtr, int> close)
    {
        this.x11 = x11;
        this.display = display;
        this.close = close;
    }

    /// <summary>A held connection to the display in DISPLAY (nothing to hold off Linux); null when there is no display.</summary>
    internal static DisplayCheck? Open()
    {
        if (!OperatingSystem.IsLinux())
        {
            return new DisplayCheck(IntPtr.Zero, IntPtr.Zero, null);
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !NativeLibrary.TryLoad("libX11.so.6", out IntPtr x11))
        {
            return null;
        }

        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out IntPtr openExport)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out IntPtr closeExport))
        {
            NativeLibrary.Free(x11);
            return null;
        }

        var open = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)openExport;
        for (int attempt = 1; attempt <= Tries; attempt++)
        {
            IntPtr display = open(IntPtr.Zero);
            if (display != IntPtr.Zero)
            {
                return new DisplayCheck(x11, display, (delegate* unmanaged[Cdecl]<IntPtr, int>)closeExport);
            }

            if (attempt < Tries)
            {
                Thread.Sleep(BetweenTries);
            }
        }

        NativeLibrary.Free(x11);
        return null;
    }

    /// <summary>Lets go of the display; once the window has its own connection the server keeps running without this one.</summary>
    public void Dispose()
    {
        if (display == IntPtr.Zero)
        {
            return;
        }

        close(display);
        display = IntPtr.Zero;
        NativeLibrary.Free(x11);
    }
}
