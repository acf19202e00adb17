using System.Runtime.InteropServices;

namespace Cragrunner.Desktop.Tests.Audio;

/// <summary>A test of the sound card path through ALSA: skipped, saying what to install, where ALSA's library or configuration is missing.</summary>
public sealed class AlsaFactAttribute : FactAttribute
{
    internal const string SystemConfig = "/usr/share/alsa/alsa.conf";

    public AlsaFactAttribute()
    {
        if (!File.Exists(SystemConfig) || !NativeLibrary.TryLoad("libasound.so.2", out IntPtr alsa))
        {
            Skip = "ALSA is not installed (Debian: apt-get install libasound2)";
            return;
        }

        NativeLibrary.Free(alsa);
    }
}
