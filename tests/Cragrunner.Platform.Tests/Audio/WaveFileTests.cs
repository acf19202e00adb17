/*
 * Checks that a clip survives being written as a wave file and read back, and that malformed bytes
 * are refused.
 */
namespace Cragrunner.Platform.Tests.Audio;

public sealed class WaveFileTests
{
    [Fact]
    public void AClipWrittenAsAWaveFileReadsBackWithItsRateAndSamplesToTheNearest16BitStep()
    {
        float[] samples = [0f, 0.5f, -0.5f, 1f, -1f, 0.25f, 2f, -2f];
        var clip = new AudioClip("steps", 22050, samples);

        byte[] file = WaveFile.Encode(clip);
        (int rate, float[] back) = WaveFile.Decode(file);

        // A 44-byte header and two bytes a sample: 44 + 16 = 60 here.
        Assert.Equal(44 + (2 * samples.Length), file.Length);
        Assert.Equal(22050, rate);
        // The samples 2 and -2 lie outside the 16-bit range and should come back as 1 and -1.
        float[] clamped = samples.Select(s => Math.Clamp(s, -1f, 1f)).ToArray();
        Assert.All(clamped.Zip(back), pair => Assert.Equal(pair.First, pair.Second, 1f / 16384f));
    }

    [Fact]
    public void BytesThatAreNotSuchAFileAreRefusedWithAClearMessage()
    {
        // The tags stand in their usual places, but these 20 bytes are shorter than the header
        // alone.
        var error = Assert.Throws<FormatException>(() => WaveFile.Decode("RIFF....WAVEfmt ...."u8));

        Assert.Contains("16-bit mono PCM WAV", error.Message, StringComparison.Ordinal);
    }
}
