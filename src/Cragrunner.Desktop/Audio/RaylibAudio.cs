using Cragrunner.Platform;
using Raylib_cs;

namespace Cragrunner.Desktop;

/// <summary>
/// Opens and closes the sound card for the desktop game. With no card (or no audio library) the game plays through
/// the silent device: one log line, and nothing else changes.
/// </summary>
public static class RaylibAudio
{
    /// <summary>Frames of sample data a looping stream keeps ahead, so a slow frame does not starve the music.</summary>
    private const int StreamBufferFrames = 4096;

    private static RaylibAudioDevice? device;

    /// <summary>True while the game plays through the sound card.</summary>
    public static bool IsPlaying => device is not null;

    /// <summary>Opens the sound card and plays through it from now on; false (and silence) when there is none.</summary>
    public static bool Start()
    {
        if (device is not null)
        {
            return true;
        }

        try
        {
            // Without a card the sound library and ALSA each say so in their own words; the game's warning below is enough.
            AlsaQuiet.Apply();
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            if (!Raylib.IsAudioDeviceReady())
            {
                Log.Warning("no audio device is ready (no sound card?): the game runs silent");
                return false;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Warning($"the audio library cannot be loaded ({e.Message}): the game runs silent");
            return false;
        }

        Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        device = new RaylibAudioDevice();
        AudioSystem.UseDevice(device);
        return true;
    }

    /// <summary>Stops every sound, frees the clips and closes the sound card; the game goes on silent.</summary>
    public static void Stop()
    {
        if (device is null)
        {
            return;
        }

        AudioSystem.UseDevice(null);
        device.UnloadAll();
        device = null;
        Raylib.CloseAudioDevice();
    }
}
