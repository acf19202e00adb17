namespace Cragrunner;

/// <summary>
/// One score being rendered: its stretches first (each on its own, so the caller may run them on any threads), each
/// laid into the loop as soon as every stretch before it is in (always in order, so the sums come out the same on any
/// number of threads, and a stretch's buffers go as soon as it is laid), then the finish over the whole loop: the
/// echo and the final level.
/// </summary>
internal sealed class ScoreRendering
{
    /// <summary>Seconds of the loop in one stretch.</summary>
    internal const float StretchSeconds = 4f;

    private readonly Score score;
    private readonly int sampleRate;
    private readonly uint seed;
    private readonly int length;
    private readonly int stretch;
    private readonly (MixBuffer? Dry, MixBuffer? Echoed)[] parts;
    private readonly MixBuffer dry;
    private readonly MixBuffer echoed;
    private int laid;

    internal ScoreRendering(Score score, int sampleRate, uint seed)
    {
        this.score = score;
        this.sampleRate = sampleRate;
        this.seed = seed;
        length = LengthOf(score, sampleRate);
        stretch = (int)(StretchSeconds * sampleRate);
        parts = new (MixBuffer?, MixBuffer?)[(length + stretch - 1) / stretch];
        dry = new MixBuffer(length, sampleRate, looping: true);
        echoed = new MixBuffer(length, sampleRate, looping: true);
    }

    internal int Stretches => parts.Length;

    /// <summary>Samples in one turn of the score's loop.</summary>
    internal static int LengthOf(Score score, int sampleRate) => (int)MathF.Round(score.Seconds * sampleRate);

    internal void RenderStretch(int s)
    {
        (MixBuffer Dry, MixBuffer Echoed) part = ScoreRenderer.RenderStretch(score, sampleRate, seed, s * stretch, Math.Min(length, (s + 1) * stretch));
        lock (parts)
        {
            parts[s] = part;
            while (laid < parts.Length && parts[laid] is (MixBuffer partDry, MixBuffer partEchoed))
            {
                ScoreRenderer.LayIn(partDry, dry, laid * stretch);
                ScoreRenderer.LayIn(partEchoed, echoed, laid * stretch);
                parts[laid] = default;
                laid++;
            }
        }
    }

    /// <summary>Every stretch on at most the given threads, then the finish.</summary>
    internal float[] Render(ParallelOptions options)
    {
        Parallel.For(0, parts.Length, options, RenderStretch);
        return Finish();
    }

    /// <summary>The loop once every stretch is in: the dry mix with the echoed part and its echo, levelled.</summary>
    internal float[] Finish()
    {
        float[] mix = dry.Data;
        ScoreRenderer.AddEchoed(mix, echoed.Data, (int)MathF.Round(score.SecondsAt(score.EchoBeats) * sampleRate), score.EchoFeedback, score.EchoLevel);
        Mastering.Finish(mix, softness: 1.2f);
        return mix;
    }
}
