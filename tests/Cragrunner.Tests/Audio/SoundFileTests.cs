/*
 * Sends each clip of the shared bank through WaveFile.Encode, a real file and WaveFile.Decode,
 * then checks rate, length, clipping and peak on what comes back. The figures go to the test
 * output, with the synthesis time last, so levels can be compared by eye.
 */
using Cragrunner.Platform;
using Xunit.Abstractions;

namespace Cragrunner.Tests.Audio;

/// <summary>Every clip of the bank written out as a WAV file and read back, measured, and listed in the test's output.</summary>
public sealed class SoundFileTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance per test, so each has its own folder, which Dispose removes with
    /// the files in it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("cragrunner-wav-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void EveryClipWrittenAsAWaveFileReadsBackWholeUnclippedAndUnderTheCeiling()
    {
        foreach (AudioClip clip in SoundBank.Shared.AllClips)
        {
            // The clip's name becomes the file's name, so it may hold no character that a path
            // forbids.
            string path = Path.Combine(folder, clip.Name + ".wav");
            File.WriteAllBytes(path, WaveFile.Encode(clip));

            (int rate, float[] samples) = WaveFile.Decode(File.ReadAllBytes(path));

            Assert.Equal((clip.SampleRate, clip.SampleCount), (rate, samples.Length));
            // Measured on the decoded samples, so whatever the conversion to the file format does
            // to them counts as well.
            Assert.Equal(0, SignalAnalysis.Clipped(samples));
            double peak = SignalAnalysis.Decibels(SignalAnalysis.Peak(samples));
            Assert.True(peak <= -1.0, $"{clip.Name} peaks at {peak:0.0} dBFS");
            output.WriteLine(FormattableString.Invariant(
                $"{clip.Name,-26} {clip.Length,6:0.00} s  peak {peak,5:0.0} dBFS  rms {SignalAnalysis.Decibels(SignalAnalysis.Rms(samples)),5:0.0} dBFS  longest quiet {SignalAnalysis.LongestQuiet(samples, rate, -50, loop: false):0.00} s"));
        }

        output.WriteLine(FormattableString.Invariant($"synthesis took {SoundBank.Shared.SynthesisTime.TotalMilliseconds:0} ms"));
    }
}
