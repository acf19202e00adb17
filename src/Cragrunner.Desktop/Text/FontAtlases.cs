using Cragrunner.Platform;

namespace Cragrunner.Desktop;

/// <summary>
/// The game's font in two atlases: a regular one, loaded at start-up and always kept, for labels up to
/// <see cref="LargeFrom"/> pixels tall, and a large one for titles, loaded when a title first needs it and freed
/// when no live label does. Without a TrueType font, both are the library's built-in font.
/// </summary>
internal sealed class FontAtlases
{
    /// <summary>Labels drawn taller than this many pixels use the large atlas.</summary>
    internal const float LargeFrom = 60f;

    private const int RegularSize = 48;
    private const int LargeSize = 120;

    private readonly string? path;
    private readonly int[] codepoints;
    private static Task<(int[], string?, RasterisedFont?)>? prepared;
    private static string? preparedFor;
    private GlyphAtlas? large;

    private FontAtlases(string? path, int[] codepoints, GlyphAtlas regular)
    {
        this.path = path;
        this.codepoints = codepoints;
        Regular = regular;
    }

    internal GlyphAtlas Regular { get; }

    /// <summary>Atlases in memory now (the built-in font is not counted: the library owns it).</summary>
    internal int Count => (Regular.IsBuiltIn ? 0 : 1) + (large is null ? 0 : 1);

    internal int[] Codepoints => codepoints;

    /// <summary>
    /// Finds the font and rasterises the regular atlas on a worker thread, so it overlaps opening the window; the
    /// later <see cref="Load"/> of the same content folder takes the result and only uploads it.
    /// </summary>
    internal static void PrepareInBackground(string? contentFolder)
    {
        if (prepared is null)
        {
            preparedFor = contentFolder;
            prepared = Task.Run(() => Prepare(contentFolder));
        }
    }

    internal static FontAtlases Load(string? contentFolder)
    {
        RunReport.Mark("fonts begin");
        (int[] codepoints, string? path, RasterisedFont? rasterised) = prepared is not null && preparedFor == contentFolder
            ? prepared.GetAwaiter().GetResult()
            : Prepare(contentFolder);
        prepared = null;
        GlyphAtlas? regular = path is null ? null : GlyphAtlas.Upload(path, rasterised, RegularSize);
        RunReport.Mark("fonts ready");
        if (regular is null)
        {
            Log.Info("drawing text with the built-in font");
            return new FontAtlases(null, codepoints, GlyphAtlas.BuiltIn());
        }

        Log.Info($"font {path}, {regular.GlyphCount} characters");
        return new FontAtlases(path, codepoints, regular);
    }

    private static (int[] Codepoints, string? Path, RasterisedFont? Rasterised) Prepare(string? contentFolder)
    {
        int[] codepoints = GameCodepoints.Collect(contentFolder);
        string? path = FontFinder.Find();
        return (codepoints, path, path is null ? null : RasterisedFont.From(path, RegularSize, codepoints));
    }

    /// <summary>The atlas for text drawn this many pixels tall.</summary>
    internal GlyphAtlas For(float pixelHeight)
    {
        if (pixelHeight <= LargeFrom || path is null)
        {
            return Regular;
        }

        large ??= GlyphAtlas.Load(path, LargeSize, codepoints);
        return large ?? Regular;
    }

    /// <summary>Frees the large atlas unless a live label still needs it.</summary>
    internal void ReleaseUnused(bool largeNeeded)
    {
        if (!largeNeeded && large is not null)
        {
            large.Unload();
            large = null;
        }
    }

    internal void UnloadAll()
    {
        large?.Unload();
        large = null;
        Regular.Unload();
    }
}
