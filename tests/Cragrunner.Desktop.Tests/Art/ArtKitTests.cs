/*
 * Checks painted sprites as raw RGBA bytes, and what a library does with a name it lacks. The
 * theory runs once for each name in ArtKit.Names against one shared library, painted on first use,
 * so it compares the fallback count before and after a lookup instead of expecting zero. The
 * unknown-name test builds its own empty library, whose count it can check outright.
 */
using Cragrunner.Platform;

namespace Cragrunner.Desktop.Tests;

public sealed class ArtKitTests
{
    private static readonly Lazy<SpriteLibrary> Painted = new(SpriteLibrary.Paint);

    public static TheoryData<string> Names => new(ArtKit.Names);

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryNamedSpriteIsPaintedWithSolidInkAndClearSurroundings(string name)
    {
        SpriteLibrary library = Painted.Value;
        int fallbacks = library.FallbackCount;

        PaintedSprite sprite = library.Resolve(name)!;

        Assert.Equal(fallbacks, library.FallbackCount);
        Assert.Equal(sprite.Width * sprite.Height * 4, sprite.Rgba.Length);
        int solid = 0, clear = 0;
        // Starting at 3 and stepping by 4 reads just the alpha bytes; a half-clear edge pixel
        // counts as neither solid nor clear.
        for (int i = 3; i < sprite.Rgba.Length; i += 4)
        {
            solid += sprite.Rgba[i] == 255 ? 1 : 0;
            clear += sprite.Rgba[i] == 0 ? 1 : 0;
        }

        int pixels = sprite.Width * sprite.Height;
        bool fillsItsBox = name is ArtKit.Panel;
        bool isAGlow = name is ArtKit.SoftCircle;
        // Whole-number division: 64 by 64 is 4096 pixels, 4096 / 20 gives 204, so 205 must be
        // solid.
        Assert.True(isAGlow || solid > pixels / 20, $"'{name}' has only {solid} solid pixels of {pixels}");
        Assert.True(fillsItsBox || clear > 0, $"'{name}' has no clear pixels round it");
    }

    [Fact]
    public void ClearPixelsBesideInkCarryTheInksColourSoFilteringLeavesNoDarkFringe()
    {
        PaintedSprite circle = Painted.Value.Resolve(ArtKit.Circle)!;

        // Four pixels out from the white disc's edge, on the diagonal.
        int beside = ((16 * circle.Width) + 16) * 4;

        // Alpha is zero, yet the colour must still be white, since filtering blends neighbouring
        // pixels' colours.
        Assert.Equal(0, circle.Rgba[beside + 3]);
        Assert.Equal((255, 255, 255), (circle.Rgba[beside], circle.Rgba[beside + 1], circle.Rgba[beside + 2]));
    }

    [Fact]
    public void AnUnknownNameFallsBackAndIsReportedOnce()
    {
        var library = new SpriteLibrary(new Dictionary<string, PaintedSprite>());
        var warnings = new List<string>();
        void Listen(LogLevel level, string line)
        {
            if (level == LogLevel.Warning)
            {
                warnings.Add(line);
            }
        }

        Log.LineWritten += Listen;
        try
        {
            Assert.Null(library.Resolve("rocket"));
            Assert.Null(library.Resolve("rocket"));
        }
        finally
        {
            Log.LineWritten -= Listen;
        }

        Assert.Equal(2, library.FallbackCount);
        Assert.Single(warnings, w => w.Contains("'rocket'", StringComparison.Ordinal));
        Assert.False(ArtKit.IsKnown("rocket"));
        Assert.True(ArtKit.IsKnown(ArtKit.Diamond));
    }
}
