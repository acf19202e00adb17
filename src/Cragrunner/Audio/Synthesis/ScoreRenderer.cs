using System.Runtime.CompilerServices;

namespace Cragrunner;

/// <summary>
/// Plays a score into one turn of a seamless loop: every note is rendered where it falls, tails that cross the end
/// wrap round to the start, and the echo runs round the loop until it has settled, so the loop has no seam.
/// </summary>
internal static class ScoreRenderer
{
    /// <summary>Renders the score here and now, its stretches side by side.</summary>
    internal static float[] Render(Score score, int sampleRate, uint seed)
    {
        var rendering = new ScoreRendering(score, sampleRate, seed);
        Parallel.For(0, rendering.Stretches, rendering.RenderStretch);
        return rendering.Finish();
    }

    /// <summary>The notes that start from <paramref name="from"/> up to <paramref name="to"/>, tails and all.</summary>
    internal static (MixBuffer Dry, MixBuffer Echoed) RenderStretch(Score score, int rate, uint seed, int from, int to)
    {
        IReadOnlyList<Note> notes = score.Notes;
        int loop = (int)MathF.Round(score.Seconds * rate);
        int reach = to - from;
        for (int i = 0; i < notes.Count; i++)
        {
            int start = StartOf(score, notes[i], rate, loop);
            if (start >= from && start < to)
            {
                reach = Math.Max(reach, start - from + PatchVoice.Length(notes[i].Patch, score.SecondsAt(notes[i].Beats), rate));
            }
        }

        var dry = new MixBuffer(reach, rate, looping: false);
        var echoed = new MixBuffer(reach, rate, looping: false);
        for (int i = 0; i < notes.Count; i++)
        {
            Note note = notes[i];
            int start = StartOf(score, note, rate, loop);
            if (start >= from && start < to)
            {
                PatchVoice.Render(note.Patch, note.Patch.Echo ? echoed : dry, start - from, score.SecondsAt(note.Beats), Note.Frequency(note.Pitch), note.Velocity, seed + ((uint)i * 2654435761u));
            }
        }

        return (dry, echoed);
    }

    /// <summary>Adds a stretch into the loop at its place; what reaches past the loop's end wraps round to its start.</summary>
    internal static void LayIn(MixBuffer part, MixBuffer loop, int at)
    {
        ReadOnlySpan<float> rest = part.Data;
        while (!rest.IsEmpty)
        {
            int count = Math.Min(rest.Length, loop.Length - at);
            Span<float> into = loop.Data.AsSpan(at, count);
            for (int n = 0; n < count; n++)
            {
                into[n] += rest[n];
            }

            rest = rest[count..];
            at = 0;
        }
    }

    /// <summary>Repeats of the input, each <paramref name="delay"/> samples after the last and quieter by the feedback, round the loop.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static float[] Echo(float[] input, int delay, float feedback)
    {
        int length = input.Length;
        float[] wet = new float[length];

        // The second turn starts from the first turn's tail, which is what a loop playing for ever carries in.
        for (int turn = 0; turn < 2; turn++)
        {
            for (int n = 0; n < length; n++)
            {
                int back = n - delay;
                if (back < 0)
                {
                    back += length;
                }

                wet[n] = input[back] + (feedback * wet[back]);
            }
        }

        return wet;
    }

    /// <summary>
    /// Adds the echoed part and <paramref name="level"/> times its echo (as <see cref="Echo"/> makes it) into the mix,
    /// sample by sample, keeping only one delay's worth of the echo instead of a whole loop of it. The sums are the
    /// very ones <see cref="Echo"/> and a separate pass would make.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void AddEchoed(float[] mix, float[] input, int delay, float feedback, float level)
    {
        int length = input.Length;
        if (delay <= 0 || delay >= length)
        {
            float[] whole = Echo(input, delay, feedback);
            for (int n = 0; n < length; n++)
            {
                mix[n] += input[n] + (level * whole[n]);
            }

            return;
        }

        // The first turn starts from silence; its last delay's worth is what the second turn carries in at its start.
        var ring = new float[delay];
        for (int n = 0; n < length; n++)
        {
            int back = n - delay;
            float before = back < 0 ? 0f : ring[n % delay];
            ring[n % delay] = input[back < 0 ? back + length : back] + (feedback * before);
        }

        var carried = new float[delay];
        for (int j = 0; j < delay; j++)
        {
            carried[j] = ring[(length - delay + j) % delay];
        }

        for (int n = 0; n < length; n++)
        {
            int back = n - delay;
            float before = back < 0 ? carried[n] : ring[n % delay];
            float wet = input[back < 0 ? back + length : back] + (feedback * before);
            ring[n % delay] = wet;
            mix[n] += input[n] + (level * wet);
        }
    }

    private static int StartOf(Score score, Note note, int rate, int loop) => (int)MathF.Round(score.SecondsAt(note.Beat) * rate) % loop;
}
