using System.Buffers.Binary;
using System.IO.Compression;

namespace Cragrunner;

/// <summary>
/// A run as bytes, small: "CRGH", a format number, the length and a checksum of the rest, then, deflated, the level,
/// vehicle, physics fingerprint and step;
/// the inputs as runs of equal steps; each pose number quantised (a millimetre, a sixty-fourth of a degree) and kept as
/// the change of its change from step to step, one number after another, which is mostly zero or one on a smooth run.
/// </summary>
public static class GhostCoding
{
    public const byte Format = 1;

    /// <summary>Quanta per metre of position and per degree of angle, by pose channel.</summary>
    private static readonly float[] Quanta = [1024f, 1024f, 64f, 1024f, 1024f, 64f, 1024f, 1024f, 64f];

    private static ReadOnlySpan<byte> Magic => "CRGH"u8;

    /// <summary>The magic, the format, the length and the checksum before the deflated run.</summary>
    private static int Head => Magic.Length + 9;

    public static byte[] Write(GhostRun run)
    {
        using var body = new MemoryStream();
        using (var deflate = new DeflateStream(body, CompressionLevel.SmallestSize, leaveOpen: true))
        using (var w = new BinaryWriter(deflate))
        {
            w.Write7BitEncodedInt(run.Mode);
            w.Write7BitEncodedInt(run.Level);
            w.Write7BitEncodedInt(run.Vehicle);
            w.Write(run.Fingerprint);
            w.Write(run.Step);
            w.Write7BitEncodedInt(run.Steps);
            WriteInputs(w, run.Inputs);
            WritePoses(w, run.Poses);
        }

        byte[] packed = body.ToArray();
        var bytes = new byte[Head + packed.Length];
        Magic.CopyTo(bytes);
        bytes[Magic.Length] = Format;
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(Magic.Length + 1), packed.Length);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(Magic.Length + 5), Checksum(packed));
        packed.CopyTo(bytes, Head);
        return bytes;
    }

    /// <summary>The run the bytes hold; <see cref="InvalidDataException"/> for bytes that are not one, of any kind of damage.</summary>
    public static GhostRun Read(byte[] bytes)
    {
        if (bytes.Length < Magic.Length + 1 || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
        {
            throw new InvalidDataException("not a recorded run");
        }

        if (bytes[Magic.Length] != Format)
        {
            throw new InvalidDataException($"a recorded run of format {bytes[Magic.Length]}, not {Format}");
        }

        int length = bytes.Length < Head ? -1 : BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(Magic.Length + 1));
        if (length != bytes.Length - Head)
        {
            throw new InvalidDataException($"the run's length is {bytes.Length - Head} bytes, not the {length} it says");
        }

        if (Checksum(bytes.AsSpan(Head)) != BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(Magic.Length + 5)))
        {
            throw new InvalidDataException("the run's checksum does not match");
        }

        try
        {
            using var deflate = new DeflateStream(new MemoryStream(bytes, Head, length), CompressionMode.Decompress);
            using var r = new BinaryReader(deflate);
            var run = new GhostRun(r.Read7BitEncodedInt(), r.Read7BitEncodedInt(), r.Read7BitEncodedInt(), r.ReadUInt64(), r.ReadSingle());
            int steps = r.Read7BitEncodedInt();
            if (steps is < 0 or > 1_000_000 || !(run.Step > 0f && run.Step < 1f))
            {
                throw new InvalidDataException($"{steps} steps of {run.Step} s");
            }

            StepInput[] inputs = ReadInputs(r, steps);
            VehiclePose[] poses = ReadPoses(r, steps);
            for (int i = 0; i < steps; i++)
            {
                run.Add(inputs[i], poses[i]);
            }

            if (deflate.ReadByte() != -1)
            {
                throw new InvalidDataException("bytes after the run");
            }

            return run;
        }
        catch (Exception e) when (e is IOException or FormatException)
        {
            throw new InvalidDataException($"the run breaks off ({e.Message})", e);
        }
    }

    private static void WriteInputs(BinaryWriter w, IReadOnlyList<StepInput> inputs)
    {
        for (int i = 0; i < inputs.Count;)
        {
            int run = 1;
            while (i + run < inputs.Count && inputs[i + run] == inputs[i])
            {
                run++;
            }

            StepInput s = inputs[i];
            w.Write((byte)((s.Accelerate ? 1 : 0) | (s.Brake ? 2 : 0) | (s.Left ? 4 : 0) | (s.Right ? 8 : 0)));
            w.Write(s.Drive);
            w.Write7BitEncodedInt(run);
            i += run;
        }
    }

    private static StepInput[] ReadInputs(BinaryReader r, int steps)
    {
        var inputs = new StepInput[steps];
        for (int i = 0; i < steps;)
        {
            byte flags = r.ReadByte();
            float drive = r.ReadSingle();
            int run = r.Read7BitEncodedInt();
            if (flags > 15 || run < 1 || run > steps - i)
            {
                throw new InvalidDataException($"an input run of {run} steps with flags {flags} at step {i}");
            }

            Array.Fill(inputs, new StepInput((flags & 1) != 0, (flags & 2) != 0, (flags & 4) != 0, (flags & 8) != 0, drive), i, run);
            i += run;
        }

        return inputs;
    }

    private static void WritePoses(BinaryWriter w, IReadOnlyList<VehiclePose> poses)
    {
        for (int c = 0; c < VehiclePose.Channels; c++)
        {
            (long last, long change) = (0L, 0L);
            foreach (VehiclePose pose in poses)
            {
                long q = (long)MathF.Round(pose[c] * Quanta[c]);
                long next = q - last;
                w.Write7BitEncodedInt64(ZigZag(next - change));
                (last, change) = (q, next);
            }
        }
    }

    private static VehiclePose[] ReadPoses(BinaryReader r, int steps)
    {
        var values = new float[steps * VehiclePose.Channels];
        for (int c = 0; c < VehiclePose.Channels; c++)
        {
            (long last, long change) = (0L, 0L);
            for (int i = 0; i < steps; i++)
            {
                change += UnZigZag(r.Read7BitEncodedInt64());
                last += change;
                values[(i * VehiclePose.Channels) + c] = last / Quanta[c];
            }
        }

        var poses = new VehiclePose[steps];
        for (int i = 0; i < steps; i++)
        {
            poses[i] = VehiclePose.From(values.AsSpan(i * VehiclePose.Channels, VehiclePose.Channels));
        }

        return poses;
    }

    /// <summary>The pose a run's coding keeps of a pose: each number to its quantum.</summary>
    public static VehiclePose Quantised(in VehiclePose pose)
    {
        Span<float> v = stackalloc float[VehiclePose.Channels];
        for (int c = 0; c < VehiclePose.Channels; c++)
        {
            v[c] = MathF.Round(pose[c] * Quanta[c]) / Quanta[c];
        }

        return VehiclePose.From(v);
    }

    /// <summary>FNV-1a over the bytes: damage anywhere in them shows.</summary>
    private static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        uint hash = 2166136261;
        foreach (byte b in bytes)
        {
            hash = (hash ^ b) * 16777619;
        }

        return hash;
    }

    private static long ZigZag(long n) => (n << 1) ^ (n >> 63);

    private static long UnZigZag(long z) => (long)((ulong)z >> 1) ^ -(z & 1);
}
