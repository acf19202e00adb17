/*
 * Checks how a clip turns samples into fractions and a length, and which names, rates and samples
 * it refuses.
 */
namespace Cragrunner.Platform.Tests.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public void A16BitClipHoldsItsSamplesAsFractionsOfFullScaleAndKnowsItsLength()
    {
        // 12000 samples at 8000 a second last 1.5 seconds. 16-bit values are divided by 32768, so
        // 16384 gives 0.5 and short.MinValue exactly -1.
        short[] samples = new short[12000];
        samples[1] = 16384;
        samples[2] = short.MinValue;

        var clip = new AudioClip("thud", 8000, samples);

        Assert.Equal(1.5f, clip.Length);
        Assert.Equal([0f, 0.5f, -1f], clip.Samples[..3].ToArray());
    }

    [Theory]
    [InlineData("", 8000, 10, "name")]
    [InlineData("click", 4000, 10, "sample rate 4000")]
    [InlineData("click", 400000, 10, "sample rate 400000")]
    [InlineData("click", 8000, 0, "no samples")]
    public void AClipThatCannotPlayIsRefusedNamingTheFault(string name, int rate, int count, string fault)
    {
        // ThrowsAny also accepts types derived from ArgumentException, so the rows may differ in
        // exact type as long as the message names the fault.
        var error = Assert.ThrowsAny<ArgumentException>(() => new AudioClip(name, rate, new float[count]));

        Assert.Contains(fault, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ASampleThatIsNotANumberIsRefusedWithItsPlace()
    {
        float[] samples = [0f, 0.1f, float.NaN];

        var error = Assert.Throws<ArgumentException>(() => AudioClip.Adopt("hiss", 8000, samples));

        // The place is the zero-based index, so the third sample is reported as 2.
        Assert.Contains("'hiss': sample 2", error.Message, StringComparison.Ordinal);
    }
}
