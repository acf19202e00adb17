/*
 * Holds the percussion patches and the helpers that put them into a score. A track calls HitKick,
 * HitSnare or Hit with a beat counted from the start of the score, and each helper adds notes a
 * quarter beat long, leaving the patch's envelope to shape the sound. The patches are shared by
 * the tracks, so changing one alters every track that uses it.
 */
namespace Cragrunner;

/// <summary>Drums made of a falling sine, filtered noise and short envelopes; every track draws on these.</summary>
internal static class DrumKit
{
    internal static readonly Patch Kick = new()
    {
        Shape = Waveform.Sine, PitchDrop = 30f, PitchDropTime = 0.035f, Attack = 0.001f, Decay = 0.32f, Sustain = 0f,
        Release = 0.01f, Drive = 0.6f, Level = 1f,
    };

    /// <summary>
    /// The pitched body of the snare; HitSnare layers it with SnareNoise, which supplies the
    /// rattle.
    /// </summary>
    internal static readonly Patch SnareTone = new()
    {
        Shape = Waveform.Triangle, PitchDrop = 5f, PitchDropTime = 0.02f, Attack = 0.001f, Decay = 0.12f, Sustain = 0f,
        Release = 0.01f, Level = 0.45f,
    };

    internal static readonly Patch SnareNoise = new()
    {
        ToneLevel = 0f, NoiseLevel = 1f, Filter = FilterKind.BandPass, Cutoff = 3200f, Resonance = 0.6f,
        Attack = 0.001f, Decay = 0.16f, Sustain = 0f, Release = 0.02f, Level = 0.5f,
    };

    internal static readonly Patch ClosedHat = new()
    {
        ToneLevel = 0f, NoiseLevel = 1f, Filter = FilterKind.BandPass, Cutoff = 8000f, Resonance = 0.9f,
        Attack = 0.001f, Decay = 0.045f, Sustain = 0f, Release = 0.01f, Level = 0.22f,
    };

    /// <summary>
    /// Copies the closed hat's filter and attack, so edits there carry over. It must stay below
    /// ClosedHat, because static fields are initialised in textual order and the copy needs that
    /// patch to exist.
    /// </summary>
    internal static readonly Patch OpenHat = ClosedHat with { Decay = 0.3f, Level = 0.18f };

    internal static readonly Patch Crash = new()
    {
        ToneLevel = 0f, NoiseLevel = 1f, Filter = FilterKind.BandPass, Cutoff = 6000f, Resonance = 0.5f,
        Attack = 0.002f, Decay = 1.4f, Sustain = 0f, Release = 0.05f, Level = 0.2f,
    };

    internal static readonly Patch Clap = new()
    {
        ToneLevel = 0f, NoiseLevel = 1f, Filter = FilterKind.BandPass, Cutoff = 1400f, Resonance = 1.2f,
        Attack = 0.004f, Decay = 0.13f, Sustain = 0f, Release = 0.02f, Level = 0.6f,
    };

    internal static readonly Patch Shaker = new()
    {
        ToneLevel = 0f, NoiseLevel = 1f, Filter = FilterKind.BandPass, Cutoff = 6500f, Resonance = 0.8f,
        Attack = 0.012f, Decay = 0.05f, Sustain = 0f, Release = 0.015f, Level = 0.16f,
    };

    internal static readonly Patch Tom = new()
    {
        Shape = Waveform.Sine, PitchDrop = 6f, PitchDropTime = 0.05f, NoiseLevel = 0.08f, Attack = 0.002f,
        Decay = 0.35f, Sustain = 0f, Release = 0.02f, Level = 0.7f,
    };

    internal static readonly Patch Block = new()
    {
        Shape = Waveform.Sine, PartialRatio = 2.7f, PartialLevel = 0.5f, PartialDecay = 0.02f, Attack = 0.001f,
        Decay = 0.06f, Sustain = 0f, Release = 0.01f, Level = 0.35f,
    };

    internal const int KickPitch = 36;
    internal const int SnarePitch = 55;
    /// <summary>
    /// Fills the pitch argument for patches whose ToneLevel is 0, where the sound comes from
    /// filtered noise.
    /// </summary>
    internal const int NoisePitch = 69;

    internal static void HitKick(Score score, float beat, float velocity = 1f) => score.Add(Kick, beat, 0.25f, KickPitch, velocity);

    /// <summary>
    /// Both layers share the beat and velocity, so a softer hit keeps the balance between tone and
    /// noise.
    /// </summary>
    internal static void HitSnare(Score score, float beat, float velocity = 1f)
    {
        score.Add(SnareTone, beat, 0.25f, SnarePitch, velocity);
        score.Add(SnareNoise, beat, 0.25f, NoisePitch, velocity);
    }

    /// <summary>
    /// Tuned patches such as Tom and Block need their own pitch. It comes after the velocity, so a
    /// lone 50 following the beat would be taken as velocity, not pitch.
    /// </summary>
    internal static void Hit(Score score, Patch patch, float beat, float velocity = 1f, int pitch = NoisePitch) =>
        score.Add(patch, beat, 0.25f, pitch, velocity);
}
