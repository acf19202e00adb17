namespace Cragrunner.Platform;

/// <summary>One voice of a clip as the platform sees it: who plays it, where it is in the clip, what the device was last told.</summary>
internal sealed class VoiceSlot
{
    internal AudioSource? Owner;
    internal bool IsOneShot;
    internal bool Loop;
    internal bool Playing;

    /// <summary>Asked for this frame; the device starts it at the frame's end, with the volume the frame settled on.</summary>
    internal bool PendingStart;

    /// <summary>The device has been told to start this voice and not yet to stop it.</summary>
    internal bool OnDevice;

    /// <summary>Seconds into the clip.</summary>
    internal float Position;

    internal float VolumeScale = 1f;
    internal int Generation;
    internal long StartOrder;
    internal float SentVolume;
    internal float SentPitch;

    internal void Clear()
    {
        Owner = null;
        Playing = false;
        PendingStart = false;
        Position = 0f;
    }
}
