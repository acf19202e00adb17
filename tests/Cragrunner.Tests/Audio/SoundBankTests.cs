/*
 * Checks the shared bank's clips as a listener would judge them, by measuring their samples with
 * SignalAnalysis. Tracks must be long, unclipped, seamless when looped, and in the key and tempo
 * their own data states; effects must start and end at zero; engine hums must loop without a seam.
 * The bank is only read here, so the tests can share it and run in any order. One test synthesises
 * a second bank to show that rendering is repeatable.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests.Audio;

public sealed class SoundBankTests
{
    /// <summary>
    /// Reading Samples makes a track render if it has not yet, and sharing one bank keeps that cost
    /// from being paid per test.
    /// </summary>
    private static readonly SoundBank Bank = SoundBank.Shared;

    public static TheoryData<int> Tracks => new() { 0, 1, 2, 3 };

    [Fact]
    public void EveryNameTheGameAsksForHasClipsAndTheMusicHasFourTracks()
    {
        Assert.All(SoundNames.All, name => Assert.NotEmpty(Bank.ClipsFor(name)));
        Assert.True(Bank.ClipsFor(SoundNames.CoinCollected).Count >= 3);
        // The clips under the music name must be the very tracks of Music in the same order, since
        // a track is picked by its index.
        Assert.Equal(Bank.Music.Select(t => t.Clip), Bank.ClipsFor(SoundNames.Music));
        Assert.Equal([0, 1, 2, 3], Bank.Music.Select(t => t.Index));
        Assert.NotSame(Bank.EngineLoop(EngineKind.Truck), Bank.EngineLoop(EngineKind.Bike));
        // An unknown name gives an empty list, not an exception.
        Assert.Empty(Bank.ClipsFor("musicc"));
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void ATrackIsAtLeastTwentySecondsOfUnbrokenUnclippedMusicThatLoopsWithoutAClick(int index)
    {
        ReadOnlySpan<float> s = Bank.Music[index].Clip.Samples;

        Assert.True(Bank.Music[index].Seconds >= 20f, $"{Bank.Music[index].Seconds} s");
        // -1 dBFS is an amplitude of about 0.89, which leaves a little headroom below full scale.
        Assert.True(SignalAnalysis.Decibels(SignalAnalysis.Peak(s)) <= -1.0);
        Assert.Equal(0, SignalAnalysis.Clipped(s));
        Assert.True(SignalAnalysis.LongestQuiet(s, SoundBank.SampleRate, -50, loop: true) < 1.0);
        Assert.True(SignalAnalysis.LargestStep(s, loop: true) < 0.7f);

        // The seam: the last sample runs into the first no harder than the music moves just around it.
        float seam = MathF.Abs(s[0] - s[^1]);
        // The largest jump between neighbouring samples within the first 320 and within the last
        // 320.
        float around = MathF.Max(SignalAnalysis.LargestStep(s[..320], false), SignalAnalysis.LargestStep(s[^320..], false));
        // Both limits are needed: the second alone would let a loud click pass wherever the music
        // itself jumps hard near the loop point.
        Assert.True(seam < 0.05f && seam <= around, $"seam step {seam}, steps around it up to {around}");
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void ATrackIsHeardInTheKeyAndAtTheTempoItWasWrittenIn(int index)
    {
        MusicTrack track = Bank.Music[index];
        ReadOnlySpan<float> s = track.Clip.Samples;

        (int tonic, bool minor, _) = SignalAnalysis.Key(SignalAnalysis.Chroma(s, SoundBank.SampleRate));
        double tempo = SignalAnalysis.Tempo(s, SoundBank.SampleRate);

        Assert.Equal((track.Tonic, track.Minor), (tonic, minor));
        // Two percent either way: a track written at 120 beats a minute may measure 117.6 to
        // 122.4.
        Assert.InRange(tempo, track.Bpm * 0.98, track.Bpm * 1.02);
    }

    [Fact]
    public void TheFourTracksDifferInKeyTempoAndSound()
    {
        // The pair is compared as a whole, so a major and a minor key on the same tonic count as
        // two.
        Assert.Equal(4, Bank.Music.Select(t => (t.Tonic, t.Minor)).Distinct().Count());
        Assert.Equal(4, Bank.Music.Select(t => t.Bpm).Distinct().Count());
        Assert.Equal(4, Bank.Music.Select(t => t.Instruments).Distinct().Count());
        double[][] spectra = Bank.Music.Select(t => SignalAnalysis.Spectrum(t.Clip.Samples)).ToArray();
        for (int a = 0; a < 4; a++)
        {
            // Starting at a + 1 compares each of the six pairs once and no track with itself.
            for (int b = a + 1; b < 4; b++)
            {
                double likeness = SignalAnalysis.Likeness(spectra[a], spectra[b]);
                Assert.True(likeness < 0.95, $"tracks {a} and {b} sound alike ({likeness:0.000})");
            }
        }
    }

    [Fact]
    public void EffectsStartAndEndInSilenceRingingOutRatherThanCutAndPeakUnderTheCeiling()
    {
        // The star chime is added by hand from its own property. The engine loops stay out, as
        // they are meant to run on and not to ring out.
        AudioClip[] effects = SoundNames.All.Where(n => n != SoundNames.Music).SelectMany(Bank.ClipsFor).Append(Bank.StarChime).ToArray();

        Assert.All(effects, clip =>
        {
            Assert.Equal(0f, clip.Samples[0]);
            Assert.Equal(0f, clip.Samples[^1]);
            // The last 160 samples must lie below 0.002, about -54 dB; a final zero alone would
            // not show a tail chopped just before it.
            Assert.True(SignalAnalysis.Peak(clip.Samples[^160..]) < 0.002f, $"{clip.Name} is cut off while it still sounds");
            Assert.True(SignalAnalysis.Decibels(SignalAnalysis.Peak(clip.Samples)) <= -1.0, clip.Name);
            Assert.InRange(clip.Length, 0.05f, 3f);
        });
    }

    [Theory]
    [InlineData(EngineKind.Truck)]
    [InlineData(EngineKind.Bike)]
    public void AnEngineHumLoopsWithoutASeam(EngineKind kind)
    {
        ReadOnlySpan<float> s = Bank.EngineLoop(kind).Samples;

        float seam = MathF.Abs(s[0] - s[^1]);
        // The step from last sample to first may be as large as the largest inside the loop, so
        // the limit scales with how rough the hum is.
        Assert.True(seam <= SignalAnalysis.LargestStep(s, loop: false), $"seam {seam}");
        Assert.True(SignalAnalysis.Rms(s) > 0.1);
        Assert.True(SignalAnalysis.Decibels(SignalAnalysis.Peak(s)) <= -1.0);
    }

    [Fact]
    public void SynthesisRendersTheSameSamplesEveryTime()
    {
        SoundBank again = SoundBank.Synthesise();

        // Clips are paired by position, so the order of AllClips is checked too. The new bank's
        // tracks are read without Prepare, so Samples has to deliver a finished track by itself.
        Assert.All(Bank.AllClips.Zip(again.AllClips), pair =>
        {
            Assert.Equal(pair.First.Name, pair.Second.Name);
            Assert.True(pair.First.Samples.SequenceEqual(pair.Second.Samples), pair.First.Name);
        });
    }
}
