/*
 * Checks that SolidCentre.Of finds a rectangle about a picture's centre that is all one colour,
 * falls back to one that is merely opaque, and gives null when neither is big enough. OneColour
 * tells the two results apart: it is null when the rectangle is only opaque. Paint makes each
 * picture from the name a test passes, so names and switch arms must agree; a name with no arm
 * gives the plain opaque picture.
 */
namespace Cragrunner.Desktop.Tests;

public sealed class SolidCentreTests
{
    private const int Size = 40;

    public static TheoryData<string, float, float, float, float, bool> Centres => new()
    {
        // picture (40 pixels square), the centre's left, top, right and bottom (fractions from the top-left), and
        // whether it is all one colour (else only opaque)
        { "one colour", 0f, 0f, 1f, 1f, true },
        { "a two-pixel rim of another colour", 2f / Size, 2f / Size, 38f / Size, 38f / Size, true },
        { "a clear top half", 0f, 0.5f, 1f, 1f, true },

        // grown evenly, the top passes row 10 before the left side comes to column 5, which then stops it
        { "one pixel off in the top-left quarter", 6f / Size, 0f, 1f, 1f, true },
        { "a gradient", 0f, 0f, 1f, 1f, false },
        { "a gradient under a clear top half", 0f, 0.5f, 1f, 1f, false },
        { "a gradient with a see-through rim", 2f / Size, 2f / Size, 38f / Size, 38f / Size, false },
    };

    [Theory]
    [MemberData(nameof(Centres))]
    public void TheCentreIsTheWidestOneColouredOrElseOpaqueRectangleAboutIt(string picture, float left, float top, float right, float bottom, bool oneColour)
    {
        SolidCentre? centre = SolidCentre.Of(Paint(picture), Size, Size);

        Assert.NotNull(centre);
        // One colour wins over size: the picture with the two-pixel rim is opaque all over, yet
        // the centre expected is the 36 by 36 pixels inside the rim, not the whole.
        Assert.Equal((left, top, right, bottom), (centre.Left, centre.Top, centre.Right, centre.Bottom));
        Assert.Equal(oneColour, centre.OneColour is not null);
        if (centre.OneColour is { } colour)
        {
            // Red must be the plain paint's 90, not the rim's 200 or the odd pixel's 91.
            Assert.Equal(((byte)90, (byte)40, (byte)255), (colour.R, colour.G, colour.A));
        }
    }

    /// <summary>
    /// Alpha 200, and even 254, does not count as opaque, so the last picture has only its middle
    /// block to offer, which is too small.
    /// </summary>
    [Theory]
    [InlineData("a clear centre")]
    [InlineData("a see-through gradient")]
    [InlineData("opaque only in a small square at the centre")]
    public void APictureWithoutABigSolidCentreHasNone(string picture) =>
        Assert.Null(SolidCentre.Of(Paint(picture), Size, Size));

    private static byte[] Paint(string picture)
    {
        var rgba = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                bool rim = x < 2 || y < 2 || x >= Size - 2 || y >= Size - 2;
                // Covers 17 to 23 on both axes, 7 by 7 pixels, so the clear centre includes the
                // middle pixel (20, 20) itself.
                bool nearCentre = Math.Abs(x - (Size / 2)) < 4 && Math.Abs(y - (Size / 2)) < 4;
                (int red, int alpha) = picture switch
                {
                    "a two-pixel rim of another colour" when rim => (200, 255),
                    "a clear top half" or "a gradient under a clear top half" when y < Size / 2 => (90, 0),
                    "one pixel off in the top-left quarter" when x == 5 && y == 10 => (91, 255),
                    "a clear centre" when nearCentre => (90, 0),
                    "a gradient with a see-through rim" when rim => (90, 128),
                    "a gradient" or "a gradient under a clear top half" or "a gradient with a see-through rim" => (90 + y, 255),
                    "a see-through gradient" => (90 + y, 200),
                    "opaque only in a small square at the centre" => (x + y, nearCentre ? 255 : 254),
                    _ => (90, 255),
                };
                int i = ((y * Size) + x) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = ((byte)red, 40, 30, (byte)alpha);
            }
        }

        return rgba;
    }
}
