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
    private static bool cardOpen;
    private static bool cardMissing;

    /// <summary>True while the game plays through the sound card.</summary>
    public static bool IsPlaying => device is not null;

    /// <summary>
    /// Opens the sound card without playing through it yet, so it can open while the game still boots; false (and one
    /// warning) when there is none. Asking again after that says false without trying again.
    /// </summary>
    public static bool Open()
    {
        if (cardOpen || device is not null)
        {
            return true;
        }

        if (cardMissing)
        {
            return false;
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
                cardMissing = true;
                return false;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Warning($"the audio library cannot be loaded ({e.Message}): the game runs silent");
            cardMissing = true;
            return false;
        }

        Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        cardOpen = true;
        return true;
    }

    /// <summary>Opens the sound card (unless <see cref="Open"/> has) and plays through it from now on; false (and silence) when there is none.</summary>
    public static bool Start()
    {
        if (device is not null)
        {
            return true;
        }

        if (!Open())
        {
            return false;
        }

        device = new RaylibAudioDevice();
        AudioSystem.UseDevice(device);
        return true;
    }

    /// <summary>Stops every sound, frees the clips and closes the sound card; the game goes on silent.</summary>
    public static void Stop()
    {
        cardMissing = false;
        if (device is not null)
        {
            AudioSystem.UseDevice(null);
            device.UnloadAll();
            device = null;
        }

        if (cardOpen)
        {
            cardOpen = false;
            Raylib.CloseAudioDevice();
        }
    }
}
