namespace Cragrunner;

/// <summary>
/// One score being rendered: its stretches first (each on its own, so the caller may run them on any threads), then
/// the finish over the whole loop: the stretches laid together, the echo, the final level.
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
    private readonly (MixBuffer Dry, MixBuffer Echoed)[] parts;

    internal ScoreRendering(Score score, int sampleRate, uint seed)
    {
        this.score = score;
        this.sampleRate = sampleRate;
        this.seed = seed;
        length = (int)MathF.Round(score.Seconds * sampleRate);
        stretch = (int)(StretchSeconds * sampleRate);
        parts = new (MixBuffer, MixBuffer)[(length + stretch - 1) / stretch];
    }

    internal int Stretches => parts.Length;

    internal void RenderStretch(int s) =>
        parts[s] = ScoreRenderer.RenderStretch(score, sampleRate, seed, s * stretch, Math.Min(length, (s + 1) * stretch));

    internal float[] Finish()
    {
        var dry = new MixBuffer(length, sampleRate, looping: true);
        var echoed = new MixBuffer(length, sampleRate, looping: true);
        for (int s = 0; s < parts.Length; s++)
        {
            ScoreRenderer.LayIn(parts[s].Dry, dry, s * stretch);
            ScoreRenderer.LayIn(parts[s].Echoed, echoed, s * stretch);
        }

        float[] wet = ScoreRenderer.Echo(echoed.Data, (int)MathF.Round(score.SecondsAt(score.EchoBeats) * sampleRate), score.EchoFeedback);
        float[] mix = dry.Data;
        for (int n = 0; n < length; n++)
        {
            mix[n] += echoed.Data[n] + (score.EchoLevel * wet[n]);
        }

        Mastering.Finish(mix, softness: 1.2f);
        return mix;
    }
}
