/*
 * Binds the X11 and XInput functions by name at run time, so a machine without those libraries
 * gets a null and a reason from Load instead of a failure at the first call. Load is the only way
 * to get an instance, and one it returns has every pointer filled in. The signatures are written
 * by hand and nothing checks them against the libraries, so each must match its C declaration
 * exactly.
 */
using System.Runtime.InteropServices;

namespace Cragrunner.Desktop;

/// <summary>The few X and X input extension calls the window's own listener for mouse buttons makes.</summary>
internal sealed unsafe class XInputCalls
{
    private XInputCalls()
    {
    }

    internal delegate* unmanaged[Cdecl]<IntPtr, IntPtr> OpenDisplay { get; private init; }

    internal delegate* unmanaged[Cdecl]<IntPtr, int> CloseDisplay { get; private init; }

    /// <summary>
    /// Window ids are C unsigned longs, as wide as a pointer on Linux, hence nuint here and in
    /// SelectEvents.
    /// </summary>
    internal delegate* unmanaged[Cdecl]<IntPtr, nuint> DefaultRootWindow { get; private init; }

    internal delegate* unmanaged[Cdecl]<IntPtr, byte*, int*, int*, int*, int> QueryExtension { get; private init; }

    internal delegate* unmanaged[Cdecl]<IntPtr, int> Pending { get; private init; }

    /// <summary>
    /// Blocks while the queue is empty, so ask Pending first where waiting is not wanted. The
    /// buffer must have room for a whole XEvent, the union of all event types.
    /// </summary>
    internal delegate* unmanaged[Cdecl]<IntPtr, byte*, int> NextEvent { get; private init; }

    /// <summary>
    /// Extension events carry their details separately: a nonzero result means they were fetched
    /// into the event, and they must then be released with FreeEventData.
    /// </summary>
    internal delegate* unmanaged[Cdecl]<IntPtr, byte*, int> GetEventData { get; private init; }

    internal delegate* unmanaged[Cdecl]<IntPtr, byte*, void> FreeEventData { get; private init; }

    internal delegate* unmanaged[Cdecl]<IntPtr, int> Flush { get; private init; }

    /// <summary>
    /// The two ints go both ways: the caller puts in the version it wants and reads back the one
    /// the server supports.
    /// </summary>
    internal delegate* unmanaged[Cdecl]<IntPtr, int*, int*, int> QueryVersion { get; private init; }

    internal delegate* unmanaged[Cdecl]<IntPtr, nuint, byte*, int, int> SelectEvents { get; private init; }

    /// <summary>The calls, or null with the reason when the X library or its input extension's library is missing.</summary>
    internal static XInputCalls? Load(out string? missing)
    {
        missing = null;
        if (!NativeLibrary.TryLoad("libX11.so.6", out IntPtr x11))
        {
            missing = "libX11.so.6";
            return null;
        }

        if (!NativeLibrary.TryLoad("libXi.so.6", out IntPtr xi))
        {
            missing = "libXi.so.6";
            return null;
        }

        try
        {
            // The library handles are not freed after this, because the pointers are addresses
            // inside the loaded libraries and would dangle.
            return new XInputCalls
            {
                OpenDisplay = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay"),
                CloseDisplay = (delegate* unmanaged[Cdecl]<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay"),
                DefaultRootWindow = (delegate* unmanaged[Cdecl]<IntPtr, nuint>)NativeLibrary.GetExport(x11, "XDefaultRootWindow"),
                QueryExtension = (delegate* unmanaged[Cdecl]<IntPtr, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension"),
                Pending = (delegate* unmanaged[Cdecl]<IntPtr, int>)NativeLibrary.GetExport(x11, "XPending"),
                NextEvent = (delegate* unmanaged[Cdecl]<IntPtr, byte*, int>)NativeLibrary.GetExport(x11, "XNextEvent"),
                GetEventData = (delegate* unmanaged[Cdecl]<IntPtr, byte*, int>)NativeLibrary.GetExport(x11, "XGetEventData"),
                FreeEventData = (delegate* unmanaged[Cdecl]<IntPtr, byte*, void>)NativeLibrary.GetExport(x11, "XFreeEventData"),
                Flush = (delegate* unmanaged[Cdecl]<IntPtr, int>)NativeLibrary.GetExport(x11, "XFlush"),
                QueryVersion = (delegate* unmanaged[Cdecl]<IntPtr, int*, int*, int>)NativeLibrary.GetExport(xi, "XIQueryVersion"),
                SelectEvents = (delegate* unmanaged[Cdecl]<IntPtr, nuint, byte*, int, int>)NativeLibrary.GetExport(xi, "XISelectEvents"),
            };
        }
        catch (EntryPointNotFoundException e)
        {
            // GetExport throws when a library is present but lacks a name, so one absent function
            // gives null rather than a half-filled object.
            missing = e.Message;
            return null;
        }
    }
}
