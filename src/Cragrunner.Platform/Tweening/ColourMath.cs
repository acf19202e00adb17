namespace Cragrunner.Platform;

/// <summary>Colours blend channel by channel, kept within 0..1 so an overshooting curve cannot make a bad colour.</summary>
internal readonly struct ColourMath : IValueMath<Colour>
{
    public static Colour Lerp(Colour from, Colour to, float progress) => new(
        Channel(from.R, to.R, progress),
        Channel(from.G, to.G, progress),
        Channel(from.B, to.B, progress),
        Channel(from.A, to.A, progress));

    public static Colour Add(Colour start, Colour amount) => new(
        Math.Clamp(start.R + amount.R, 0f, 1f),
        Math.Clamp(start.G + amount.G, 0f, 1f),
        Math.Clamp(start.B + amount.B, 0f, 1f),
        Math.Clamp(start.A + amount.A, 0f, 1f));

    private static float Channel(float from, float to, float progress) =>
        Math.Clamp(Blend.Lerp(from, to, progress), 0f, 1f);
}
