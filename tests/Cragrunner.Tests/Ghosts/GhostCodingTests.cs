/*
 * Builds a synthetic run in LongRun, sends it through GhostCoding.Write and Read, and compares the
 * two sides. Reading back loses what lies below the quantum, so poses are compared after
 * GhostCoding.Quantised, while inputs and header values must match exactly. Spoiled bytes must end
 * in InvalidDataException, and PoseAt is checked between steps and beyond both ends.
 */
namespace Cragrunner.Tests.Ghosts;

/// <summary>A recorded run as bytes and back: every input and every pose to its quantum, small enough for a long level, and any damage refused.</summary>
public sealed class GhostCodingTests
{
    /// <summary>A smooth 200 s run like a real one: rolling along and over a crest, a flip in the air, inputs changing now and then.</summary>
    internal static GhostRun LongRun(int steps = 10_000)
    {
        var run = new GhostRun(1, 17, 2, 0xFEEDFACEUL, 0.02f);
        for (int i = 0; i < steps; i++)
        {
            float t = i * 0.02f;
            float x = 11f * t;
            float y = 6f * MathF.Sin(t / 3f);
            // The flip turns 300 degrees a second for 1.2 s, which is 360, so the angle meets the
            // constant 360 that follows without a jump.
            float turn = t is > 80f and < 81.2f ? (t - 80f) * 300f : t >= 81.2f ? 360f : 0f;
            var input = new StepInput(i % 700 < 600, i % 700 >= 650, (i / 90) % 7 == 3, (i / 110) % 9 == 5, i % 1500 < 100 ? 220f : 53.5f);
            run.Add(input, new VehiclePose(x, y + 0.9f, turn + (2f * MathF.Sin(t)), x + 1.1f, y + 0.25f, -1300f * t, x - 1.1f, y + 0.2f, -1290f * t));
        }

        return run;
    }

    [Fact]
    public void ARunComesBackStepForStepToItsQuantaAndATwoHundredSecondOneIsSmall()
    {
        GhostRun run = LongRun();

        byte[] bytes = GhostCoding.Write(run);
        GhostRun back = GhostCoding.Read(bytes);

        // At 10,000 steps this limit allows at most ten bytes a step, where the nine floats of a
        // pose alone would take 36 uncoded.
        Assert.InRange(bytes.Length, 1, 100_000);
        Assert.Equal((run.Mode, run.Level, run.Vehicle, run.Fingerprint, run.Step, run.Steps), (back.Mode, back.Level, back.Vehicle, back.Fingerprint, back.Step, back.Steps));
        Assert.Equal(run.Inputs, back.Inputs);
        Assert.Equal(run.Poses.Select(p => GhostCoding.Quantised(p)), back.Poses);
        Assert.All(run.Poses.Zip(back.Poses), p => Assert.InRange(MathF.Abs(p.First.ChassisX - p.Second.ChassisX), 0f, 0.0005f));
    }

    /// <summary>
    /// Each case rewrites a valid file at a chosen place: the later format changes the byte at
    /// index 4, and the flipped case inverts bytes 40 to 79 while keeping the length.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "empty", _ => [] },
        { "another file", b => [.. "{\"ints\":{}}"u8.ToArray(), .. b[12..]] },
        { "a later format", b => [.. b[..4], (byte)(GhostCoding.Format + 1), .. b[5..]] },
        { "cut short", b => b[..(b.Length / 2)] },
        { "bytes flipped inside", b => [.. b[..40], .. b[40..80].Select(x => (byte)~x), .. b[80..]] },
        { "bytes added", b => [.. b, 1, 2, 3] },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void DamagedBytesAreRefusedAsNoRun(string damage, Func<byte[], byte[]> spoil)
    {
        byte[] bytes = spoil(GhostCoding.Write(LongRun(500)));

        var refused = Assert.Throws<InvalidDataException>(() => GhostCoding.Read(bytes));
        Assert.False(string.IsNullOrEmpty(refused.Message), damage);
    }

    [Fact]
    public void APoseBetweenTwoStepsLiesBetweenThemAndTheLastStandsAfterTheEnd()
    {
        GhostRun run = LongRun(3);

        Assert.Equal(run.Poses[1].ChassisX, run.PoseAt(0.02f).ChassisX, 1e-5f);
        // With steps of 0.02 s, 0.03 s is step 1.5, so the pose must be the mean of poses 1 and 2.
        Assert.Equal((run.Poses[1].ChassisX + run.Poses[2].ChassisX) / 2f, run.PoseAt(0.03f).ChassisX, 1e-4f);
        Assert.Equal(run.Poses[2], run.PoseAt(5f));
        Assert.Equal(run.Poses[0], run.PoseAt(-1f));
    }
}
