namespace Cragrunner;

/// <summary>
/// An instrument's sound, as data: oscillators (with an optional detuned twin, a sub-octave and one extra partial),
/// noise, a pitch drop for drums, vibrato, a filter with its own decay, an amplitude envelope (seconds), drive, and whether
/// it feeds the echo. A patch with no sustain is a hit: it rings out its decay whatever the note's length.
/// </summary>
internal sealed record Patch
{
    internal Waveform Shape { get; init; } = Waveform.Sine;

    internal float PulseWidth { get; init; } = 0.5f;

    internal float Level { get; init; } = 1f;

    /// <summary>Cents of the detuned twin oscillator; 0 for none.</summary>
    internal float Detune { get; init; }

    internal float SubLevel { get; init; }

    internal float PartialRatio { get; init; }

    internal float PartialLevel { get; init; }

    internal float PartialDecay { get; init; } = 0.1f;

    internal float ToneLevel { get; init; } = 1f;

    internal float NoiseLevel { get; init; }

    /// <summary>Semitones the pitch starts above the note, falling away over <see cref="PitchDropTime"/>.</summary>
    internal float PitchDrop { get; init; }

    internal float PitchDropTime { get; init; } = 0.03f;

    internal float VibratoCents { get; init; }

    internal float VibratoRate { get; init; } = 5.5f;

    internal FilterKind Filter { get; init; }

    internal float Cutoff { get; init; } = 2000f;

    internal float Resonance { get; init; } = 0.7f;

    /// <summary>Hertz the cutoff opens by at the note's start, closing over <see cref="FilterDecay"/>.</summary>
    internal float FilterEnvelope { get; init; }

    internal float FilterDecay { get; init; } = 0.2f;

    /// <summary>0: fixed cutoff; 1: the cutoff follows the note's pitch from middle A.</summary>
    internal float KeyTracking { get; init; }

    internal float Attack { get; init; } = 0.005f;

    internal float Decay { get; init; } = 0.2f;

    internal float Sustain { get; init; } = 1f;

    internal float Release { get; init; } = 0.05f;

    /// <summary>How hard the tone is driven into soft clipping; 0 for clean.</summary>
    internal float Drive { get; init; }

    /// <summary>Whether the note also feeds the score's echo.</summary>
    internal bool Echo { get; init; }
}
