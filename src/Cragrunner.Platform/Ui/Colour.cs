/*
 * Holds a colour as four floats and reads one from hex text by packing the digits into 32 bits and
 * dividing each byte by 255.
 */
using System.Globalization;

namespace Cragrunner.Platform;

/// <summary>A colour with opacity, each channel 0 to 1.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1f)
{
    public static readonly Colour White = new(1f, 1f, 1f);
    public static readonly Colour Black = new(0f, 0f, 0f);
    public static readonly Colour Clear = new(0f, 0f, 0f, 0f);

    /// <summary>A colour from "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Colour FromHex(string hex)
    {
        ReadOnlySpan<char> s = hex.AsSpan().TrimStart('#');
        if (s.Length is not (6 or 8) || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v))
        {
            throw new FormatException($"'{hex}' is not a colour of the form #RRGGBB or #RRGGBBAA");
        }

        if (s.Length == 6)
        {
            // Six digits gain an opaque alpha byte so both forms unpack alike: FF8000 becomes
            // FF8000FF, giving 1, about 0.5, 0 and 1.
            v = (v << 8) | 0xFF;
        }

        return new Colour(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
    }

    public Colour WithAlpha(float alpha) => this with { A = alpha };
}
