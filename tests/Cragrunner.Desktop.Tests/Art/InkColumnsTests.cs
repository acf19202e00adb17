/*
 * Checks how InkColumns.Of splits a picture into eight upright strips and reports the rows that
 * each one's ink spans, widened by the ink of the strips beside it. Paint makes each picture from
 * its name, and a name with no arm in its switch, such as "clear", is painted without ink. A
 * picture that is nearly all ink must give null instead of columns.
 */
namespace Cragrunner.Desktop.Tests;

public sealed class InkColumnsTests
{
    private const int Width = 64;
    private const int Height = 32;

    /// <summary>
    /// Pixel x = 27 lies in strip 27 / 8 = 3, counted from 0, and strips 2 and 4 take over its
    /// span; the bottom is 11/32 because it marks the end of row 10, not its start.
    /// </summary>
    public static TheoryData<string, float[], float[]> Pictures => new()
    {
        // picture (64 by 32 pixels, eight columns of eight), each column's first inked row and the end of its last
        // (fractions from the top; 1 and 0 for a column with none)
        { "the lower half inked", Same(0.5f), Same(1f) },
        { "clear", Same(1f), Same(0f) },
        { "one pixel in the fourth column, row 10", [1f, 1f, 10f / 32, 10f / 32, 10f / 32, 1f, 1f, 1f], [0f, 0f, 11f / 32, 11f / 32, 11f / 32, 0f, 0f, 0f] },
        { "a faint pixel at each corner", [0f, 0f, 1f, 1f, 1f, 1f, 0f, 0f], [1f, 1f, 0f, 0f, 0f, 0f, 1f, 1f] },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void EachColumnSpansItsInkAndItsNeighboursEdges(string picture, float[] tops, float[] bottoms)
    {
        InkColumns? ink = InkColumns.Of(Paint(picture), Width, Height);

        // This holds for the clear picture too: having no ink gives empty columns, not null.
        Assert.NotNull(ink);
        Assert.Equal(tops, Enumerable.Range(0, InkColumns.Count).Select(ink.Top));
        Assert.Equal(bottoms, Enumerable.Range(0, InkColumns.Count).Select(ink.Bottom));
    }

    [Theory]
    [InlineData("wholly inked")]
    [InlineData("inked but for the top row")]
    public void APictureThatIsNearlyAllInkIsDrawnWhole(string picture) =>
        Assert.Null(InkColumns.Of(Paint(picture), Width, Height));

    private static float[] Same(float value) => Enumerable.Repeat(value, InkColumns.Count).ToArray();

    private static byte[] Paint(string picture)
    {
        var rgba = new byte[Width * Height * 4];
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                // Clear pixels keep a colour (spread from the ink beside them); only their alpha says they are clear.
                rgba[((y * Width) + x) * 4] = 200;
                bool inked = picture switch
                {
                    "the lower half inked" => y >= Height / 2,
                    "one pixel in the fourth column, row 10" => x == 27 && y == 10,
                    "a faint pixel at each corner" => (x is 0 or Width - 1) && (y is 0 or Height - 1),
                    "wholly inked" => true,
                    "inked but for the top row" => y > 0,
                    _ => false,
                };
                // Alpha is a pixel's fourth byte, hence the + 3. The faint corners get an alpha of
                // 1 out of 255 and must still count as ink.
                rgba[(((y * Width) + x) * 4) + 3] = inked ? (byte)(picture.StartsWith("a faint", StringComparison.Ordinal) ? 1 : 255) : (byte)0;
            }
        }

        return rgba;
    }
}
