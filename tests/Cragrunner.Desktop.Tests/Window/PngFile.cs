/*
 * Turns a PNG file into rows of pixels that tests can look up and compare. Read checks the
 * signature, walks the chunks for the size and the packed data, inflates that data and passes it
 * to Unfilter, which restores the bytes and widens them to RGBA. The constructor is private, so an
 * instance comes only from Read and does not change afterwards.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Cragrunner.Desktop.Tests;

/// <summary>
/// Reads an 8-bit RGB or RGBA PNG (what screenshots are saved as) into pixels, with the deflate stream the standard
/// library provides: the chunks, the zlib data, and the per-row filters undone.
/// </summary>
internal sealed class PngFile
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    private readonly byte[] rgba;

    private PngFile(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        this.rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            // Pixels lie row by row from the top, four bytes each: at width 10, pixel (3, 2)
            // starts at (2 * 10 + 3) * 4 = 92.
            int i = ((y * Width) + x) * 4;
            return (rgba[i], rgba[i + 1], rgba[i + 2]);
        }
    }

    /// <summary>How opaque the pixel is, 0 (clear) to 255.</summary>
    public byte AlphaAt(int x, int y) => rgba[(((y * Width) + x) * 4) + 3];

    /// <summary>The most any colour channel of a pixel differs between two pictures of the same size, in levels.</summary>
    public static int WorstDifference(PngFile a, PngFile b)
    {
        // The loops follow the size of the first picture, so the caller must pass two of equal
        // size. Alpha is not compared.
        int worst = 0;
        for (int y = 0; y < a.Height; y++)
        {
            for (int x = 0; x < a.Width; x++)
            {
                ((byte R, byte G, byte B) p, (byte R, byte G, byte B) q) = (a[x, y], b[x, y]);
                worst = Math.Max(worst, Math.Max(Math.Abs(p.R - q.R), Math.Max(Math.Abs(p.G - q.G), Math.Abs(p.B - q.B))));
            }
        }

        return worst;
    }

    public static PngFile Read(string path)
    {
        byte[] file = File.ReadAllBytes(path);
        if (!file.AsSpan(0, 8).SequenceEqual(Signature))
        {
            throw new InvalidDataException($"{path} is not a PNG file");
        }

        int width = 0, height = 0, channels = 0;
        using var packed = new MemoryStream();
        // A chunk is a four-byte length, a four-byte type, the data and a four-byte checksum. The
        // length counts the data alone, hence the step of 12 more; the checksum is passed over
        // unread.
        for (int at = 8; at < file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            ReadOnlySpan<byte> data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Byte 8 of the header is the bit depth and byte 9 the colour type, where 6 is
                // RGBA and 2 is RGB.
                channels = (data[8], data[9]) switch
                {
                    (8, 6) => 4,
                    (8, 2) => 3,
                    _ => throw new InvalidDataException($"{path}: only 8-bit RGB and RGBA are read, not depth {data[8]} type {data[9]}"),
                };
            }
            else if (type == "IDAT")
            {
                // The image data may be split over several chunks at any byte, so they are joined
                // into one zlib stream before inflating.
                packed.Write(data);
            }

            at += 12 + length;
        }

        // Writing left the position at the end, where the decompressor would find nothing to read.
        packed.Position = 0;
        using var unpacked = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionMode.Decompress))
        {
            zlib.CopyTo(unpacked);
        }

        return new PngFile(width, height, Unfilter(unpacked.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        int stride = width * channels;
        var rows = new byte[height * stride];
        for (int y = 0; y < height; y++)
        {
            // Each raw row has one filter byte before its pixels. For two RGBA pixels the stride
            // is 8, so the second row's filter is at byte 9 and its data starts at 10.
            byte filter = raw[y * (stride + 1)];
            for (int x = 0; x < stride; x++)
            {
                // The neighbours are the same channel of the pixel to the left, above, and above
                // left, taken from bytes already restored, so rows and bytes must be handled in
                // order. Beyond the picture's edge they count as 0.
                int a = x >= channels ? rows[(y * stride) + x - channels] : 0;
                int b = y > 0 ? rows[((y - 1) * stride) + x] : 0;
                int c = x >= channels && y > 0 ? rows[((y - 1) * stride) + x - channels] : 0;
                int value = raw[(y * (stride + 1)) + 1 + x];
                // The cast keeps the low eight bits, as PNG filters add modulo 256: 200 + 100 =
                // 300 becomes 44.
                rows[(y * stride) + x] = (byte)(filter switch
                {
                    0 => value,
                    1 => value + a,
                    2 => value + b,
                    3 => value + ((a + b) / 2),
                    4 => value + Paeth(a, b, c),
                    _ => throw new InvalidDataException($"unknown PNG row filter {filter}"),
                });
            }
        }

        // Storing four bytes per pixel for RGB files too, with alpha 255, lets the lookups ignore
        // the file's channel count.
        var rgba = new byte[width * height * 4];
        for (int p = 0; p < width * height; p++)
        {
            for (int ch = 0; ch < 3; ch++)
            {
                rgba[(p * 4) + ch] = rows[(p * channels) + ch];
            }

            rgba[(p * 4) + 3] = channels == 4 ? rows[(p * 4) + 3] : (byte)255;
        }

        return rgba;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 10, 20 and 12
    /// the estimate is 18, the distances are 8, 2 and 6, and the result is 20.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
