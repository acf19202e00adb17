/*
 * Checks, on 40 by 40 pictures painted in memory, which flat rectangle about the centre
 * FlatCentre.Of reports and when it reports none. Each case passes only a picture's name, which
 * Paint turns into RGBA bytes, so the names in the test data must match the arms of its switch. A
 * name with no arm, such as "one colour", comes out as the plain opaque picture.
 */
namespace Cragrunner.Desktop.Tests;

public sealed class FlatCentreTests
{
    private const int Size = 40;

    public static TheoryData<string, float, float, float, float> Faces => new()
    {
        // picture (40 pixels square), the flat face's left, top, right and bottom (fractions from the top-left)
        { "one colour", 0f, 0f, 1f, 1f },
        { "a two-pixel rim of another colour", 2f / Size, 2f / Size, 38f / Size, 38f / Size },
        { "a clear top half", 0f, 0.5f, 1f, 1f },
        // grown evenly, the top passes row 10 before the left side comes to column 5, which then stops it
        { "one pixel off in the top-left quarter", 6f / Size, 0f, 1f, 1f },
    };

    [Theory]
    [MemberData(nameof(Faces))]
    public void TheFaceIsTheWidestOneColouredRectangleAboutTheCentre(string picture, float left, float top, float right, float bottom)
    {
        FlatCentre? face = FlatCentre.Of(Paint(picture), Size, Size);

        Assert.NotNull(face);
        // The edges are compared exactly, with no tolerance: a two-pixel rim must give 2/40 = 0.05
        // and 38/40 = 0.95.
        Assert.Equal((left, top, right, bottom), (face.Left, face.Top, face.Right, face.Bottom));
        Assert.Equal((byte)90, face.Colour.R);
        Assert.Equal((byte)255, face.Colour.A);
    }

    [Theory]
    [InlineData("a clear centre")]
    [InlineData("a gradient")]
    [InlineData("a small flat dot at the centre")]
    public void APictureWithoutABigFlatCentreHasNoFace(string picture) =>
        Assert.Null(FlatCentre.Of(Paint(picture), Size, Size));

    private static byte[] Paint(string picture)
    {
        var rgba = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                bool rim = x < 2 || y < 2 || x >= Size - 2 || y >= Size - 2;
                // True for x and y from 17 to 23, a 7 by 7 block around pixel (20, 20); a flat
                // patch this small is expected to give no face.
                bool nearCentre = Math.Abs(x - (Size / 2)) < 4 && Math.Abs(y - (Size / 2)) < 4;
                (int red, int alpha) = picture switch
                {
                    "a two-pixel rim of another colour" when rim => (200, 255),
                    "a clear top half" when y < Size / 2 => (90, 0),
                    "one pixel off in the top-left quarter" when x == 5 && y == 10 => (91, 255),
                    "a clear centre" when nearCentre => (90, 0),
                    "a gradient" => (90 + y, 255),
                    "a small flat dot at the centre" when !nearCentre => (x + y, 255),
                    _ => (90, 255),
                };
                // Rows run from the top with four bytes a pixel, so pixel (5, 10) starts at byte
                // (10 × 40 + 5) × 4 = 1620.
                int i = ((y * Size) + x) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = ((byte)red, 40, 30, (byte)alpha);
            }
        }

        return rgba;
    }
}
