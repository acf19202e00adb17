/*
 * Checks that a library paints a catalogue entry when asked, hands back the same picture until
 * that entry is replaced, and returns null for an unknown name.
 */
using Cragrunner.Platform;

namespace Cragrunner.Desktop.Tests;

public sealed class SpriteLibraryTests
{
    private static readonly Action<ArtCanvas> Dot = c => c.Fill(new ArtCircle(8f, 8f, 6f), Colour.White);

    [Fact]
    public void APictureIsDrawnAtItsPaintedSizeAndKeptUntilTheCatalogueChangesIt()
    {
        // The catalogue is reached statically and the entry is not removed afterwards, so a fresh
        // name keeps clear of other tests' entries.
        string name = "dot-" + Guid.NewGuid().ToString("N");
        var library = new SpriteLibrary();
        ArtCatalogue.Add(new SpriteArt(name, 16f, 8f, 2.5f, new NineSlice(4f), Dot));

        PaintedSprite first = library.Resolve(name)!;
        PaintedSprite again = library.Resolve(name)!;
        ArtCatalogue.Add(new SpriteArt(name, 16f, 8f, 1f, Dot));
        PaintedSprite changed = library.Resolve(name)!;

        Assert.Same(first, again);
        // 16 by 8 at scale 2.5 gives 40 by 20 pixels; the replacement's scale of 1 gives 16 by 8.
        Assert.Equal((40, 20, 2.5f, new NineSlice(4f)), (first.Width, first.Height, first.Scale, first.Borders));
        Assert.NotSame(first, changed);
        Assert.Equal((16, 8), (changed.Width, changed.Height));
        Assert.Equal(0, library.FallbackCount);
    }

    [Fact]
    public void AnUnknownNameFallsBackAndIsReportedOnce()
    {
        var library = new SpriteLibrary();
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

        // Each miss adds to the count, while the warning comes with the first alone.
        Assert.Equal(2, library.FallbackCount);
        Assert.Single(warnings, w => w.Contains("'rocket'", StringComparison.Ordinal));
        Assert.False(ArtCatalogue.IsKnown("rocket"));
    }
}
