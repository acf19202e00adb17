namespace Cragrunner.Platform;

/// <summary>A source's hold on one voice of a clip; it lapses when the voice ends or is taken for a newer shot.</summary>
internal readonly record struct Voice(ClipVoices? Pool, int Index, int Generation)
{
    internal VoiceSlot? Slot => Pool is { } pool && pool.Slots[Index] is { Playing: true } slot && slot.Generation == Generation ? slot : null;
}
