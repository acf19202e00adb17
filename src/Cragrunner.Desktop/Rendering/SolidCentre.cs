using Raylib_cs;

namespace Cragrunner.Desktop;

/// <summary>
/// The widest rectangle about a picture's centre that is all one colour (a panel's face inside its rounded corners)
/// or, failing that, wholly opaque (a shaded pedal's plate), as fractions of its width and height from the top-left.
/// One colour is drawn as a flat quad that reads no picture; an opaque centre is read from the picture but not
/// blended. A software rasteriser fills either several times faster than a blended picture, and only the rim round
/// it is drawn blended; it looks the same.
/// </summary>
internal sealed class SolidCentre
{
    // A centre smaller than this share of the picture saves too little to be worth drawing apart.
    private const float LeastShare = 0.2f;
    private const uint Alpha = 0xFF000000;

    private SolidCentre(Color? colour, float left, float top, float right, float bottom) =>
        (OneColour, Left, Top, Right, Bottom) = (colour, left, top, right, bottom);

    /// <summary>The picture's colour over the whole centre, straight (not multiplied by its alpha); null when it is shaded.</summary>
    internal Color? OneColour { get; }

    internal float Left { get; }

    internal float Top { get; }

    internal float Right { get; }

    internal float Bottom { get; }

    /// <summary>The centre of RGBA pixels; null when neither kind covers a fifth of the picture.</summary>
    internal static SolidCentre? Of(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
        {
            return null;
        }

        uint middle = Pixel(rgba, width, width / 2, height / 2);
        if ((middle & Alpha) != 0 && Grow(rgba, width, height, uint.MaxValue, middle) is var (x0, y0, x1, y1))
        {
            var c = new Color((byte)middle, (byte)(middle >> 8), (byte)(middle >> 16), (byte)(middle >> 24));
            return new SolidCentre(c, (float)x0 / width, (float)y0 / height, (float)x1 / width, (float)y1 / height);
        }

        return Grow(rgba, width, height, Alpha, Alpha) is var (ox0, oy0, ox1, oy1)
            ? new SolidCentre(null, (float)ox0 / width, (float)oy0 / height, (float)ox1 / width, (float)oy1 / height)
            : null;
    }

    /// <summary>
    /// The rectangle grown from the centre pixel while every pixel's bits under <paramref name="mask"/> are
    /// <paramref name="value"/>, a row or a column at a time on each side in turn so a rounded face keeps its corners
    /// out evenly; null when it is under the least share.
    /// </summary>
    private static (int X0, int Y0, int X1, int Y1)? Grow(ReadOnlySpan<byte> rgba, int width, int height, uint mask, uint value)
    {
        int cx = width / 2, cy = height / 2;
        if (!Same(rgba, width, mask, value, cx, cx + 1, cy, cy + 1))
        {
            return null;
        }

        int x0 = cx, x1 = cx + 1, y0 = cy, y1 = cy + 1;
        bool grew = true;
        while (grew)
        {
            grew = false;
            if (x0 > 0 && Same(rgba, width, mask, value, x0 - 1, x0, y0, y1))
            {
                (x0, grew) = (x0 - 1, true);
            }

            if (x1 < width && Same(rgba, width, mask, value, x1, x1 + 1, y0, y1))
            {
                (x1, grew) = (x1 + 1, true);
            }

            if (y0 > 0 && Same(rgba, width, mask, value, x0, x1, y0 - 1, y0))
            {
                (y0, grew) = (y0 - 1, true);
            }

            if (y1 < height && Same(rgba, width, mask, value, x0, x1, y1, y1 + 1))
            {
                (y1, grew) = (y1 + 1, true);
            }
        }

        return (float)(x1 - x0) * (y1 - y0) < LeastShare * width * height ? null : (x0, y0, x1, y1);
    }

    private static uint Pixel(ReadOnlySpan<byte> rgba, int width, int x, int y)
    {
        int i = ((y * width) + x) * 4;
        return rgba[i] | ((uint)rgba[i + 1] << 8) | ((uint)rgba[i + 2] << 16) | ((uint)rgba[i + 3] << 24);
    }

    private static bool Same(ReadOnlySpan<byte> rgba, int width, uint mask, uint value, int x0, int x1, int y0, int y1)
    {
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                if ((Pixel(rgba, width, x, y) & mask) != value)
                {
                    return false;
                }
            }
        }

        return true;
    }
}
