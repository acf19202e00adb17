using Cragrunner.Platform;

namespace Cragrunner.Desktop;

/// <summary>
/// The game's font in two atlases: a regular one, loaded at start-up and always kept, for labels up to
/// <see cref="LargeFrom"/> pixels tall, and a large one for titles, loaded when a title first needs it and freed
/// when no live label does. Without a TrueType font, both are the library's built-in font. The first screen's title
/// needs the large one, so a start rasterises it on a worker too, after the regular one.
/// </summary>
internal sealed class FontAtlases
{
    /// <summary>Labels drawn taller than this many pixels use the large atlas.</summary>
    internal const float LargeFrom = 60f;

    private const int RegularSize = 48;
    private const int LargeSize = 120;

    private readonly string? path;
    private readonly int[] codepoints;
    private static Task<(int[] Codepoints, string? Path, RasterisedFont? Rasterised)>? prepared;
    private static Task<RasterisedFont?>? preparedLarge;
    private static string? preparedFor;
    private GlyphAtlas? large;
    private Task<RasterisedFont?>? largeAhead;

    private FontAtlases(string? path, int[] codepoints, GlyphAtlas regular, Task<RasterisedFont?>? largeAhead)
    {
        this.path = path;
        this.codepoints = codepoints;
        Regular = regular;
        this.largeAhead = largeAhead;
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
            preparedLarge = prepared.ContinueWith(
                static done => done.Result.Path is string found ? RasterisedFont.From(found, LargeSize, done.Result.Codepoints) : null,
                TaskContinuationOptions.OnlyOnRanToCompletion);
        }
    }

    internal static FontAtlases Load(string? contentFolder)
    {
        RunReport.Mark("fonts begin");
        bool ahead = prepared is not null && preparedFor == contentFolder;
        (int[] codepoints, string? path, RasterisedFont? rasterised) = ahead ? prepared!.GetAwaiter().GetResult() : Prepare(contentFolder);
        Task<RasterisedFont?>? largeAhead = ahead ? preparedLarge : null;
        (prepared, preparedLarge) = (null, null);
        GlyphAtlas? regular = path is null ? null : GlyphAtlas.Upload(path, rasterised, RegularSize);
        RunReport.Mark("fonts ready");
        if (regular is null)
        {
            Log.Info("drawing text with the built-in font");
            Discard(largeAhead);
            return new FontAtlases(null, codepoints, GlyphAtlas.BuiltIn(), null);
        }

        Log.Info($"font {path}, {regular.GlyphCount} characters");
        return new FontAtlases(path, codepoints, regular, largeAhead);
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

        if (large is null)
        {
            RasterisedFont? ready = TakeLargeAhead();
            large = ready is not null ? GlyphAtlas.Upload(path, ready, LargeSize) : GlyphAtlas.Load(path, LargeSize, codepoints);
        }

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

        // Rasterised ahead for a title that never came: not held for good.
        if (!largeNeeded && largeAhead is { IsCompleted: true })
        {
            Discard(TakeLargeAhead());
        }
    }

    /// <summary>The large atlas rasterised on a worker, once (waiting for it if it is still under way); null when there is none.</summary>
    private RasterisedFont? TakeLargeAhead()
    {
        Task<RasterisedFont?>? ahead = largeAhead;
        largeAhead = null;
        try
        {
            return ahead?.GetAwaiter().GetResult();
        }
        catch (TaskCanceledException)
        {
            // The regular atlas's preparation failed before it, and the start reported that.
            return null;
        }
    }

    private static void Discard(Task<RasterisedFont?>? ahead) => ahead?.ContinueWith(static (Task<RasterisedFont?> done) => done.Result?.Free(), TaskContinuationOptions.OnlyOnRanToCompletion);

    private static void Discard(RasterisedFont? rasterised) => rasterised?.Free();

    internal void UnloadAll()
    {
        if (largeAhead is { IsCompleted: true })
        {
            Discard(TakeLargeAhead());
        }

        large?.Unload();
        large = null;
        Regular.Unload();
    }
}
