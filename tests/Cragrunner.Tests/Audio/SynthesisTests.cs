/*
 * Tests the synthesiser from the bottom up: one patch's envelope, a score rendered as a seamless
 * loop, the echo, and the parsing of note and chord names. Each test calls the renderers or
 * parsers directly and judges the samples or numbers they give, with no game running. The random
 * input is seeded, so runs repeat.
 */
namespace Cragrunner.Tests.Audio;

public sealed class SynthesisTests
{
    public static TheoryData<string> Patches => new() { "saw", "driven pulse", "kick", "noise", "swelling pad" };

    [Theory]
    [MemberData(nameof(Patches))]
    public void ANoteRisesFromSilenceAndFallsBackToExactlyZeroWithoutAJump(string kind)
    {
        // The pad is the default arm. Its 0.35 s attack outlasts the 0.3 s note, so its release
        // starts before the attack is over.
        Patch patch = kind switch
        {
            "saw" => new Patch { Shape = Waveform.Saw, Attack = 0.003f, Release = 0.02f },
            "driven pulse" => new Patch { Shape = Waveform.Pulse, PulseWidth = 0.25f, Drive = 4f, Attack = 0.002f, Release = 0.01f },
            "kick" => DrumKit.Kick,
            "noise" => DrumKit.SnareNoise,
            _ => new Patch { Shape = Waveform.Saw, Detune = 14f, Filter = FilterKind.LowPass, Cutoff = 900f, Attack = 0.35f, Release = 0.4f },
        };
        var mix = new MixBuffer(32000, 32000, looping: false);

        PatchVoice.Render(patch, mix, 1000, 0.3f, 220f, 1f, 7);

        int end = 1000 + PatchVoice.Length(patch, 0.3f, 32000);
        // The range takes in sample 1000, the note's own first, so the attack must start from
        // exactly zero.
        Assert.All(mix.Data[..1001], s => Assert.Equal(0f, s));
        Assert.All(mix.Data[end..], s => Assert.Equal(0f, s));
        Assert.True(MathF.Abs(mix.Data[1001]) < 0.05f && MathF.Abs(mix.Data[end - 1]) < 0.01f, $"{mix.Data[1001]} … {mix.Data[end - 1]}");
        Assert.True(SignalAnalysis.Peak(mix.Data) > 0.05f);
    }

    [Fact]
    public void AScoreRenderedAsALoopCarriesTailsPastTheEndRoundToTheStart()
    {
        // Four beats at 120 a minute are 2 s, or 16000 samples at 8000 a second. The note runs
        // from beat 3.5 to 4, ending right at the loop's end, so its 0.5 s release can only sound
        // at the start.
        var score = new Score(bpm: 120f, bars: 1);
        score.Add(new Patch { Shape = Waveform.Sine, Attack = 0.01f, Release = 0.5f }, 3.5f, 0.5f, 69);

        float[] loop = ScoreRenderer.Render(score, 8000, 1);

        Assert.Equal(16000, loop.Length);
        Assert.True(SignalAnalysis.Peak(loop.AsSpan(0, 2000)) > 0.05f, "the released tail should sound at the loop's start");
        Assert.True(MathF.Abs(loop[0] - loop[^1]) <= SignalAnalysis.LargestStep(loop, loop: false));
    }

    /// <summary>
    /// The echo folded into the mix a delay at a time gives, bit for bit, the mix of the echo rendered round the whole
    /// loop: delays that divide the loop and that do not, one sample, almost the whole loop, and the whole loop or none.
    /// </summary>
    [Theory]
    [InlineData(1000, 250, 0.5f)]
    [InlineData(1000, 333, 0.45f)]
    [InlineData(997, 1, 0.9f)]
    [InlineData(997, 996, 0.3f)]
    [InlineData(500, 500, 0.5f)]
    [InlineData(500, 0, 0.5f)]
    public void TheEchoFoldedIntoTheMixAsItGoesIsTheWholeLoopsEchoExactly(int length, int delay, float feedback)
    {
        var random = new Random(length + delay);
        float[] input = [.. Enumerable.Range(0, length).Select(_ => (float)((random.NextDouble() * 2) - 1))];
        float[] dry = [.. Enumerable.Range(0, length).Select(_ => (float)((random.NextDouble() * 2) - 1))];
        float[] expected = [.. dry];
        float[] wet = ScoreRenderer.Echo(input, delay, feedback);
        for (int n = 0; n < length; n++)
        {
            // The grouping matters to the last bit: input and scaled echo are summed first, then
            // added to the mix; another order could round differently and fail the exact
            // comparison.
            expected[n] += input[n] + (0.3f * wet[n]);
        }

        float[] mix = [.. dry];
        ScoreRenderer.AddEchoed(mix, input, delay, feedback, 0.3f);

        Assert.Equal(expected, mix);
    }

    /// <summary>
    /// Numbers follow 12 × (octave + 1) + semitones above C: F#5 is 12 × 6 + 6 = 78.
    /// </summary>
    [Theory]
    [InlineData("F#5", 78)]
    [InlineData("Bb3", 58)]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    public void NoteNamesBecomeMidiNumbers(string name, int pitch) => Assert.Equal(pitch, Pitches.Parse(name));

    /// <summary>
    /// Roots lie in octave 2, where C is 36. The 5 in E5 is not an octave number but a chord
    /// without a third: root, fifth and octave.
    /// </summary>
    [Theory]
    [InlineData("Bm", new[] { 47, 50, 54 })]
    [InlineData("C7", new[] { 36, 40, 43, 46 })]
    [InlineData("E5", new[] { 40, 47, 52 })]
    public void ChordSymbolsBecomeTheirPitches(string chord, int[] pitches) => Assert.Equal(pitches, Pitches.Chord(chord, 2));

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    public void ANoteNameThatIsNotOneIsRefusedNamingIt(string name)
    {
        var error = Assert.Throws<FormatException>(() => Pitches.Parse(name));

        Assert.Contains($"'{name}'", error.Message, StringComparison.Ordinal);
    }
}
