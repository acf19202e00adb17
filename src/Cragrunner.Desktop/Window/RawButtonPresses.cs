using Cragrunner.Platform;

namespace Cragrunner.Desktop;

/// <summary>
/// Counts presses of the main mouse button as the X server reports them, on a connection of the game's own, because
/// the window library only shows how the button stands once a frame and loses a tap made between two frames.
/// The server reports every press on the screen, so the caller only counts those made while the pointer is over the
/// game's window and the window has the focus.
/// </summary>
internal sealed unsafe class RawButtonPresses : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int AllMasterDevices = 1;
    private const int MainButton = 1;

    /// <summary>Bytes of Xlib's event union, and where its generic event cookie keeps the fields read here (64-bit).</summary>
    private const int EventSize = 192;
    private const int CookieExtension = 32;
    private const int CookieType = 36;
    private const int CookieData = 48;
    private const int RawDetail = 56;

    private readonly XInputCalls x;
    private readonly IntPtr display;
    private readonly int opcode;

    private RawButtonPresses(XInputCalls x, IntPtr display, int opcode)
    {
        this.x = x;
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>A listener on the display the window is on, or null (one debug line says why) where it cannot listen.</summary>
    internal static RawButtonPresses? Open()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        XInputCalls? x = XInputCalls.Load(out string? missing);
        if (x is null)
        {
            Log.Debug($"mouse buttons are read once a frame: {missing} cannot be loaded");
            return null;
        }

        IntPtr display = x.OpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero)
        {
            Log.Debug("mouse buttons are read once a frame: a second connection to the display was refused");
            return null;
        }

        int opcode, firstEvent, firstError, major = 2, minor = 2;
        byte* name = stackalloc byte[] { (byte)'X', (byte)'I', (byte)'n', (byte)'p', (byte)'u', (byte)'t', (byte)'E', (byte)'x', (byte)'t', (byte)'e', (byte)'n', (byte)'s', (byte)'i', (byte)'o', (byte)'n', 0 };
        if (x.QueryExtension(display, name, &opcode, &firstEvent, &firstError) == 0 || x.QueryVersion(display, &major, &minor) != 0 || major < 2)
        {
            Log.Debug("mouse buttons are read once a frame: the display has no X input extension 2");
            x.CloseDisplay(display);
            return null;
        }

        // An event mask for every master device: the device, the mask's length, then a pointer to its bits.
        byte* bits = stackalloc byte[4];
        bits[RawButtonPress / 8] = 1 << (RawButtonPress % 8);
        byte* mask = stackalloc byte[16];
        *(int*)mask = AllMasterDevices;
        *(int*)(mask + 4) = 4;
        *(byte**)(mask + 8) = bits;
        x.SelectEvents(display, x.DefaultRootWindow(display), mask, 1);
        x.Flush(display);
        return new RawButtonPresses(x, display, opcode);
    }

    /// <summary>Presses of the main button since the last call; those made while <paramref name="counting"/> is false are dropped.</summary>
    internal int Take(bool counting)
    {
        int presses = 0;
        byte* ev = stackalloc byte[EventSize];
        while (x.Pending(display) > 0)
        {
            x.NextEvent(display, ev);
            if (*(int*)ev != GenericEvent || *(int*)(ev + CookieExtension) != opcode || x.GetEventData(display, ev) == 0)
            {
                continue;
            }

            byte* raw = *(byte**)(ev + CookieData);
            if (*(int*)(ev + CookieType) == RawButtonPress && *(int*)(raw + RawDetail) == MainButton)
            {
                presses++;
            }

            x.FreeEventData(display, ev);
        }

        return counting ? presses : 0;
    }

    public void Dispose() => x.CloseDisplay(display);
}
