namespace Cragrunner;

/// <summary>The basic tone colours the game's instruments are built from.</summary>
internal enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Pulse,
}
