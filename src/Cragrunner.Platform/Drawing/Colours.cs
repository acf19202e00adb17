namespace Cragrunner.Platform;

/// <summary>Colour arithmetic the drawing model shares.</summary>
public static class Colours
{
    /// <summary>Channel by channel: a tint over a base colour.</summary>
    public static Colour Multiply(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>From <paramref name="from"/> at 0 to <paramref name="to"/> at 1.</summary>
    public static Colour Lerp(Colour from, Colour to, float t) => new(
        from.R + ((to.R - from.R) * t),
        from.G + ((to.G - from.G) * t),
        from.B + ((to.B - from.B) * t),
        from.A + ((to.A - from.A) * t));
}
