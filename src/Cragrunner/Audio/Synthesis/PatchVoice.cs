using System.Runtime.CompilerServices;

namespace Cragrunner;

/// <summary>Renders one note of a patch into a mix. Every note starts from silence and ends at exactly zero.</summary>
internal static class PatchVoice
{
    /// <summary>Samples between updates of the pitch (drop, vibrato) and of a moving filter: half a millisecond or so.</summary>
    private const int ControlEvery = 16;

    /// <summary>Samples the note sounds for, release included.</summary>
    internal static int Length(Patch p, float heldSeconds, int rate) => HeldSamples(p, heldSeconds, rate) + ReleaseSamples(p, rate);

    /// <summary>Adds the note starting at <paramref name="start"/>, held for <paramref name="heldSeconds"/>, then released; what runs past the mix's end is cut.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void Render(Patch p, MixBuffer target, int start, float heldSeconds, float frequency, float velocity, uint seed)
    {
        int rate = target.SampleRate;
        int heldSamples = HeldSamples(p, heldSeconds, rate);
        int releaseSamples = ReleaseSamples(p, rate);
        int attackSamples = Math.Max(1, (int)(p.Attack * rate));
        Span<float> output = target.Data.AsSpan(start, Math.Min(heldSamples + releaseSamples, target.Length - start));
        var noise = new NoiseSource(seed);
        var filter = default(StateVariableFilter);
        float phase = 0f, twin = 0f, sub = 0f, partial = 0f, dt = 0f;
        float twinRatio = MathF.Pow(2f, p.Detune / 1200f);
        float keyCutoff = p.KeyTracking > 0f ? MathF.Pow(frequency / 440f, p.KeyTracking) : 1f;
        float driveNorm = p.Drive > 0f ? SoftClip(1f + p.Drive) : 1f;
        float gain = p.Level * velocity;
        float decayStep = MathF.Exp(-5f / (Math.Max(p.Decay, 1e-4f) * rate));
        float partialStep = MathF.Exp(-1f / (p.PartialDecay * rate));
        float filterStep = MathF.Exp(-ControlEvery / (p.FilterDecay * rate));
        float decaying = 1f, partialLevel = p.PartialLevel, filterOpen = p.FilterEnvelope;
        float amp = 0f, heldLevel = 0f;
        bool filterMoves = p.FilterEnvelope != 0f;
        filter.Tune((p.Cutoff * keyCutoff) + filterOpen, p.Resonance, rate);

        for (int n = 0; n < output.Length; n++)
        {
            if (n % ControlEvery == 0)
            {
                dt = Pitch(p, frequency, (float)n / rate) / rate;
                if (filterMoves && n > 0)
                {
                    filterOpen *= filterStep;
                    filter.Tune((p.Cutoff * keyCutoff) + filterOpen, p.Resonance, rate);
                }
            }

            if (n < attackSamples)
            {
                amp = (float)n / attackSamples;
            }
            else if (n < heldSamples)
            {
                amp = p.Sustain + ((1f - p.Sustain) * decaying);
                decaying *= decayStep;
            }
            else
            {
                if (n == heldSamples)
                {
                    heldLevel = amp;
                }

                float left = 1f - ((float)(n - heldSamples) / releaseSamples);
                amp = heldLevel * left * left;
            }

            float tone = Oscillator.Value(p.Shape, phase, dt, p.PulseWidth);
            phase = Oscillator.Wrap(phase + dt);
            if (p.Detune != 0f)
            {
                float twinDt = dt * twinRatio;
                tone = 0.5f * (tone + Oscillator.Value(p.Shape, twin, twinDt, p.PulseWidth));
                twin = Oscillator.Wrap(twin + twinDt);
            }

            if (p.SubLevel > 0f)
            {
                tone += p.SubLevel * MathF.Sin(sub * MathF.Tau);
                sub = Oscillator.Wrap(sub + (dt * 0.5f));
            }

            if (p.PartialLevel > 0f)
            {
                tone += partialLevel * MathF.Sin(partial * MathF.Tau);
                partialLevel *= partialStep;
                partial = Oscillator.Wrap(partial + (dt * p.PartialRatio));
            }

            float sample = tone * p.ToneLevel;
            if (p.NoiseLevel > 0f)
            {
                sample += p.NoiseLevel * noise.Next();
            }

            if (p.Filter != FilterKind.None)
            {
                sample = filter.Process(sample, p.Filter);
            }

            if (p.Drive > 0f)
            {
                sample = SoftClip(sample * (1f + p.Drive)) / driveNorm;
            }

            output[n] += sample * amp * gain;
        }
    }

    /// <summary>A cheap, smooth saturation curve: close to tanh, flat at ±1 beyond ±3.</summary>
    internal static float SoftClip(float x)
    {
        if (x <= -3f)
        {
            return -1f;
        }

        if (x >= 3f)
        {
            return 1f;
        }

        float x2 = x * x;
        return x * (27f + x2) / (27f + (9f * x2));
    }

    /// <summary>The note's frequency at a moment: the drum-style drop from above, then vibrato that eases in over a quarter second.</summary>
    private static float Pitch(Patch p, float frequency, float t)
    {
        float f = frequency;
        if (p.PitchDrop != 0f)
        {
            f *= MathF.Pow(2f, p.PitchDrop * MathF.Exp(-t / p.PitchDropTime) / 12f);
        }

        if (p.VibratoCents > 0f)
        {
            float depth = p.VibratoCents * MathF.Min(1f, t * 4f);
            f *= 1f + (depth / 1731f * MathF.Sin(MathF.Tau * p.VibratoRate * t));
        }

        return f;
    }

    /// <summary>A hit (no sustain) rings for its attack and decay whatever the note's length.</summary>
    private static int HeldSamples(Patch p, float heldSeconds, int rate) =>
        (int)((p.Sustain <= 0f ? p.Attack + p.Decay : Math.Max(heldSeconds, p.Attack)) * rate);

    private static int ReleaseSamples(Patch p, int rate) => Math.Max(1, (int)(p.Release * rate));
}
