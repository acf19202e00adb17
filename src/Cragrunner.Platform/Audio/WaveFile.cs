using System.Buffers.Binary;

namespace Cragrunner.Platform;

/// <summary>
/// A clip as the bytes of a WAV file, 16-bit mono PCM: how a sound device backend hands rendered samples to a library
/// that reads sound files, and how the tests read them back. Samples are rounded to the nearest 16-bit step.
/// </summary>
public static class WaveFile
{
    private const int HeaderSize = 44;

    /// <summary>The whole file: a RIFF header, the format chunk and the samples.</summary>
    public static byte[] Encode(AudioClip clip) => Encode(clip, GC.AllocateUninitializedArray<byte>(HeaderSize + (clip.SampleCount * 2)));

    /// <summary>Writes the file into the given array (exactly <c>44 + 2 × samples</c> long), e.g. one a library may keep pointing at.</summary>
    public static byte[] Encode(AudioClip clip, byte[] into)
    {
        int dataBytes = clip.SampleCount * 2;
        if (into.Length != HeaderSize + dataBytes)
        {
            throw new ArgumentException($"a WAV file of '{clip.Name}' takes {HeaderSize + dataBytes} bytes, not {into.Length}", nameof(into));
        }

        Span<byte> b = into;
        "RIFF"u8.CopyTo(b);
        BinaryPrimitives.WriteInt32LittleEndian(b[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(b[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(b[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(b[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(b[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(b[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(b[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(b[34..], 16);
        "data"u8.CopyTo(b[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[40..], dataBytes);
        ReadOnlySpan<float> samples = clip.Samples;
        for (int i = 0; i < samples.Length; i++)
        {
            short value = (short)Math.Clamp(MathF.Round(samples[i] * 32767f), -32768f, 32767f);
            BinaryPrimitives.WriteInt16LittleEndian(b[(HeaderSize + (i * 2))..], value);
        }

        return into;
    }

    /// <summary>Reads back a file written by <see cref="Encode(AudioClip)"/>: its sample rate and samples.</summary>
    public static (int SampleRate, float[] Samples) Decode(ReadOnlySpan<byte> file)
    {
        if (file.Length < HeaderSize || !file[..4].SequenceEqual("RIFF"u8) || !file[8..16].SequenceEqual("WAVEfmt "u8)
            || BinaryPrimitives.ReadInt16LittleEndian(file[20..]) != 1 || BinaryPrimitives.ReadInt16LittleEndian(file[22..]) != 1
            || BinaryPrimitives.ReadInt16LittleEndian(file[34..]) != 16 || !file[36..40].SequenceEqual("data"u8))
        {
            throw new FormatException("not a 16-bit mono PCM WAV file of the kind the game writes");
        }

        int rate = BinaryPrimitives.ReadInt32LittleEndian(file[24..]);
        int count = Math.Min(BinaryPrimitives.ReadInt32LittleEndian(file[40..]), file.Length - HeaderSize) / 2;
        var samples = new float[count];
        for (int i = 0; i < count; i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(file[(HeaderSize + (i * 2))..]) / 32768f;
        }

        return (rate, samples);
    }
}
