using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Cragrunner.Desktop;

/// <summary>
/// Keeps ALSA's own complaints off the terminal. Without a sound card it prints a dozen "ALSA lib ..." lines while the
/// sound library looks for one; the game already says in one warning that it runs silent.
/// </summary>
internal static unsafe class AlsaQuiet
{
    private static bool done;

    /// <summary>Points ALSA's error reports at a handler that drops them; does nothing where there is no ALSA.</summary>
    internal static void Apply()
    {
        if (done || !OperatingSystem.IsLinux())
        {
            return;
        }

        done = true;

        // The handle stays open: the sound library loads this same ALSA later and so shares its handler.
        if (!NativeLibrary.TryLoad("libasound.so.2", out IntPtr alsa)
            || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out IntPtr setHandler))
        {
            return;
        }

        delegate* unmanaged[Cdecl]<IntPtr, int> set = (delegate* unmanaged[Cdecl]<IntPtr, int>)setHandler;
        delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> drop = &Drop;
        _ = set((IntPtr)drop);
    }

    /// <summary>ALSA's handler takes a format and its arguments after these; they are left unread.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(byte* file, int line, byte* function, int error, byte* format)
    {
    }
}
