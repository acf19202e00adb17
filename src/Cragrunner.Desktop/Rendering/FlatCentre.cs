using Raylib_cs;

namespace Cragrunner.Desktop;

/// <summary>
/// The widest rectangle about a picture's centre whose pixels are all one colour (a panel's face inside its rounded
/// corners), as fractions of its width and height from the top-left. Drawn as a flat quad in that colour it reads no
/// picture, and unblended where it is opaque, which a software rasteriser fills several times faster; only the rim
/// around it is drawn from the picture, and it looks the same.
/// </summary>
internal sealed class FlatCentre
{
    // A flat part smaller than this share of the picture saves too little to be worth drawing apart.
    private const float LeastShare = 0.2f;

    private FlatCentre(Color colour, float left, float top, float right, float bottom) =>
        (Colour, Left, Top, Right, Bottom) = (colour, left, top, right, bottom);

    /// <summary>The picture's colour there, straight (not multiplied by its alpha).</summary>
    internal Color Colour { get; }

    internal float Left { get; }

    internal float Top { get; }

    internal float Right { get; }

    internal float Bottom { get; }

    /// <summary>The flat centre of RGBA pixels; null when the centre is not one colour over a fifth of the picture.</summary>
    internal static FlatCentre? Of(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
        {
            return null;
        }

        int cx = width / 2, cy = height / 2;
        uint colour = Pixel(rgba, width, cx, cy);
        if ((colour >> 24) == 0)
        {
            return null;
        }

        // Grown a row or a column at a time on each side in turn, so a rounded face keeps its corners out evenly.
        int x0 = cx, x1 = cx + 1, y0 = cy, y1 = cy + 1;
        bool grew = true;
        while (grew)
        {
            grew = false;
            if (x0 > 0 && Same(rgba, width, colour, x0 - 1, x0, y0, y1))
            {
                (x0, grew) = (x0 - 1, true);
            }

            if (x1 < width && Same(rgba, width, colour, x1, x1 + 1, y0, y1))
            {
                (x1, grew) = (x1 + 1, true);
            }

            if (y0 > 0 && Same(rgba, width, colour, x0, x1, y0 - 1, y0))
            {
                (y0, grew) = (y0 - 1, true);
            }

            if (y1 < height && Same(rgba, width, colour, x0, x1, y1, y1 + 1))
            {
                (y1, grew) = (y1 + 1, true);
            }
        }

        if ((float)(x1 - x0) * (y1 - y0) < LeastShare * width * height)
        {
            return null;
        }

        var c = new Color((byte)colour, (byte)(colour >> 8), (byte)(colour >> 16), (byte)(colour >> 24));
        return new FlatCentre(c, (float)x0 / width, (float)y0 / height, (float)x1 / width, (float)y1 / height);
    }

    private static uint Pixel(ReadOnlySpan<byte> rgba, int width, int x, int y)
    {
        int i = ((y * width) + x) * 4;
        return rgba[i] | ((uint)rgba[i + 1] << 8) | ((uint)rgba[i + 2] << 16) | ((uint)rgba[i + 3] << 24);
    }

    private static bool Same(ReadOnlySpan<byte> rgba, int width, uint colour, int x0, int x1, int y0, int y1)
    {
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                if (Pixel(rgba, width, x, y) != colour)
                {
                    return false;
                }
            }
        }

        return true;
    }
}
