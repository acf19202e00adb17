namespace Cragrunner;

/// <summary>A track before it is rendered: what it is called, its key (tonic as a pitch class, C = 0) and the score that writes it.</summary>
internal sealed record TrackDesign(int Index, string Title, string Key, int Tonic, bool Minor, string Instruments, Func<Score> Compose)
{
    internal static readonly TrackDesign[] All =
    [
        new(0, "Sunny Ridge", "D major", 2, false, "square lead with echo, saw chord stabs, soft pad, plucked triangle bass, pop beat", SunnyRidge.Compose),
        new(1, "Rockslide", "E minor", 4, true, "distorted power chords, gritty saw bass, singing saw lead, rock beat with tom fills", Rockslide.Compose),
        new(2, "Trolley Bounce", "F major", 5, false, "marimba, reedy organ after-beats, round oom-pah bass, claps, swung shaker, woodblock", TrolleyBounce.Compose),
        new(3, "Last Light", "C minor", 0, true, "pulsing sixteenth bass, dark detuned pad, ticking arpeggio, vibrato lead, heartbeat kick, tom rolls", LastLight.Compose),
    ];
}
