namespace Cragrunner.Platform;

/// <summary>
/// A clip's small pool of voices, so that shots of one clip overlap. A new shot takes a free voice, or else the one
/// started longest ago.
/// </summary>
internal sealed class ClipVoices
{
    internal ClipVoices(AudioClip clip, int voices)
    {
        Clip = clip;
        Slots = new VoiceSlot[voices];
        for (int i = 0; i < voices; i++)
        {
            Slots[i] = new VoiceSlot();
        }
    }

    internal AudioClip Clip { get; }

    internal VoiceSlot[] Slots { get; }

    /// <summary>The device has been given the clip; a pending clip is given it once its samples are there.</summary>
    internal bool OnDevice { get; set; }

    /// <summary>The free voice, or the oldest one, to play next.</summary>
    internal int Choose()
    {
        int oldest = 0;
        for (int i = 0; i < Slots.Length; i++)
        {
            if (!Slots[i].Playing)
            {
                return i;
            }

            if (Slots[i].StartOrder < Slots[oldest].StartOrder)
            {
                oldest = i;
            }
        }

        return oldest;
    }
}
