namespace Cragrunner;

/// <summary>
/// Samples being mixed. A looping buffer wraps what runs past its end round to its start, so a tail that crosses the
/// loop point sounds at the start of the next turn and the last sample flows into the first.
/// </summary>
internal sealed class MixBuffer
{
    internal MixBuffer(int length, int sampleRate, bool looping)
    {
        Data = new float[length];
        SampleRate = sampleRate;
        Looping = looping;
    }

    internal float[] Data { get; }

    internal int SampleRate { get; }

    internal bool Looping { get; }

    internal int Length => Data.Length;

    internal void Add(int index, float value)
    {
        if (index >= Data.Length)
        {
            if (!Looping)
            {
                return;
            }

            index %= Data.Length;
        }

        Data[index] += value;
    }
}
