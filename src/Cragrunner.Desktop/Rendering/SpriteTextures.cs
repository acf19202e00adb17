using System.Collections.Concurrent;
using System.Diagnostics;
using Cragrunner.Platform;
using Raylib_cs;

namespace Cragrunner.Desktop;

/// <summary>
/// The pictures on the graphics card. Each is painted and uploaded the first time something draws it, and its
/// pixels are let go at once: the card holds the only copy. A texture no live object uses is freed, and painted
/// again at its next draw; so is one whose picture the catalogue has changed. A picture is read from its nearest
/// mipmap alone in frames where every draw of it falls on a level's size (see <see cref="HeldTexture"/>): the UI is
/// drawn at one scale for a window's height, at which the HUD's pictures, painted at twice their size, are read from
/// exactly one level at 720 pixels tall.
/// </summary>
internal sealed class SpriteTextures(SpriteLibrary library)
{
    /// <summary>Pictures painted together of at least this many pixels (a few large ones) are cleared up after, before their upload.</summary>
    private const long CollectAfterPixels = 256 * 1024;

    private readonly Dictionary<string, HeldTexture> loaded = new(StringComparer.Ordinal);
    private readonly List<string> freeing = new();
    private int paintCount;

    // Pictures painted off the graphics thread (while the window opens), waiting for their upload.
    private readonly ConcurrentDictionary<PaintedSprite, ReadyPicture> paintedOffCard = new(ReferenceEqualityComparer.Instance);

    internal SpriteLibrary Library { get; } = library;

    internal int Count => loaded.Count;

    /// <summary>How many pictures have been painted, counting each repaint.</summary>
    internal int PaintCount => paintCount;

    /// <summary>The texture of a sprite, painting and uploading it if it is not on the card.</summary>
    internal Texture2D Get(PaintedSprite sprite) => Held(sprite).Texture;

    /// <summary>
    /// The texture of a sprite about to be drawn at a size between two of its mipmaps' (the world's sprites, at the
    /// camera's zoom): read blended between them in this frame.
    /// </summary>
    internal Texture2D GetOffLevel(PaintedSprite sprite)
    {
        HeldTexture held = Held(sprite);
        held.DrawnOffLevel();
        return held.Texture;
    }

    /// <summary>Whether the picture's texture is read blended between two mipmaps now.</summary>
    internal bool BlendsMipmaps(PaintedSprite sprite) => loaded.TryGetValue(sprite.Name, out HeldTexture? held) && held.Blends;

    /// <summary>At a frame's start: each texture drawn only on its levels' sizes in the last frame is read from its nearest level.</summary>
    internal void NewFrame()
    {
        foreach (HeldTexture held in loaded.Values)
        {
            held.NewFrame();
        }
    }

    private HeldTexture Held(PaintedSprite sprite) =>
        loaded.TryGetValue(sprite.Name, out HeldTexture? held) && ReferenceEquals(held.Sprite, sprite) ? held : Store(sprite, Paint(sprite));

    /// <summary>
    /// Paints the pictures of these names that are not on the card side by side on the machine's cores, then uploads
    /// them, so a new screen's first frame waits for its slowest picture rather than for each in turn.
    /// </summary>
    internal void PaintAhead(IEnumerable<string> names)
    {
        List<PaintedSprite> missing = Missing(names);
        long started = Stopwatch.GetTimestamp();
        long fresh = PixelsOf(missing, paintedOffCard, painted: false);
        var ready = new ReadyPicture?[missing.Count];
        var pixels = new byte[]?[missing.Count];
        Parallel.For(0, missing.Count, i =>
        {
            if (!paintedOffCard.TryRemove(missing[i], out ready[i]))
            {
                Interlocked.Increment(ref paintCount);
                pixels[i] = PaintSafely(missing[i]);
            }
        });
        double painting = Stopwatch.GetElapsedTime(started).TotalMilliseconds;

        // A screen's worth of painting leaves tens of megabytes of canvases behind; they go before the driver takes
        // its copies of the pictures, or the process holds both at once. Pictures painted off the card were cleared up
        // after there.
        if (fresh >= CollectAfterPixels)
        {
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }

        for (int i = 0; i < missing.Count; i++)
        {
            // Made ready one at a time, so a screen's pictures are never all held with their mipmaps at once.
            Store(missing[i], ready[i] ?? ReadyPicture.Of(missing[i], pixels[i]!));
            pixels[i] = null;
        }

        // Pictures painted before the window opened that this screen no longer shows would otherwise be held for good.
        paintedOffCard.Clear();
        if (missing.Count > 0)
        {
            Log.Debug($"{missing.Count} pictures painted ahead in {painting:0.0} ms, on the graphics card {Stopwatch.GetElapsedTime(started).TotalMilliseconds - painting:0.0} ms later");
        }
    }

    /// <summary>
    /// Paints the pictures of these names that are not on the card, side by side, without touching the graphics card,
    /// so it can run on another thread while the window opens; the next draw or paint-ahead uploads them.
    /// </summary>
    internal void PaintOffCard(IEnumerable<string> names)
    {
        List<PaintedSprite> missing = Missing(names);
        Parallel.For(0, missing.Count, i =>
        {
            paintedOffCard[missing[i]] = ReadyPicture.Of(missing[i], PaintSafely(missing[i]));
            Interlocked.Increment(ref paintCount);
        });

        // Cleared up here, in the background, rather than at the upload: the first frame, which takes these pictures,
        // then waits for no collection, and the boot goes on beside it.
        if (PixelsOf(missing, paintedOffCard, painted: true) >= CollectAfterPixels)
        {
            GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        }
    }

    internal bool IsLoaded(string name) => loaded.ContainsKey(name);

    /// <summary>The pixels of the sprites that are (or are not) among those painted off the card.</summary>
    private static long PixelsOf(List<PaintedSprite> sprites, ConcurrentDictionary<PaintedSprite, ReadyPicture> offCard, bool painted)
    {
        long total = 0;
        foreach (PaintedSprite sprite in sprites)
        {
            if (offCard.ContainsKey(sprite) == painted)
            {
                total += (long)sprite.Width * sprite.Height;
            }
        }

        return total;
    }

    private List<PaintedSprite> Missing(IEnumerable<string> names)
    {
        var missing = new List<PaintedSprite>();
        foreach (string name in names)
        {
            if (ArtCatalogue.IsKnown(name) && Library.Resolve(name) is { } sprite && !IsCurrent(sprite) && !missing.Contains(sprite))
            {
                missing.Add(sprite);
            }
        }

        return missing;
    }

    /// <summary>The picture made ready off the card for this very picture, handed over once; else a fresh painting.</summary>
    private ReadyPicture TakeOrPaint(PaintedSprite sprite)
    {
        if (paintedOffCard.TryRemove(sprite, out ReadyPicture? ready))
        {
            return ready;
        }

        Interlocked.Increment(ref paintCount);
        return ReadyPicture.Of(sprite, PaintSafely(sprite));
    }

    /// <summary>A picture's pixels; a painter that fails is logged, naming the picture, and leaves it clear.</summary>
    private static byte[] PaintSafely(PaintedSprite sprite)
    {
        try
        {
            return sprite.Art.PaintPixels();
        }
        catch (Exception e)
        {
            Log.Error($"picture '{sprite.Name}' could not be painted ({e.Message}); it is drawn clear");
            return new byte[sprite.Art.PixelWidth * sprite.Art.PixelHeight * 4];
        }
    }

    private bool IsCurrent(PaintedSprite sprite) => loaded.TryGetValue(sprite.Name, out HeldTexture? held) && ReferenceEquals(held.Sprite, sprite);

    /// <summary>Uploads freshly painted pixels in place of whatever texture the name had; the pixels are not kept.</summary>
    private HeldTexture Store(PaintedSprite sprite, ReadyPicture picture)
    {
        if (loaded.TryGetValue(sprite.Name, out HeldTexture? stale))
        {
            Raylib.UnloadTexture(stale.Texture);
        }

        Texture2D texture = TextureUpload.Send(sprite, picture.WithMipmaps);
        (sprite.Ink, sprite.Centre) = (picture.Ink, picture.Centre);
        var held = new HeldTexture(sprite, texture);
        loaded[sprite.Name] = held;
        return held;
    }

    /// <summary>Frees every texture whose name is not in <paramref name="used"/>.</summary>
    internal void FreeAllBut(HashSet<string> used)
    {
        freeing.Clear();
        foreach (string name in loaded.Keys)
        {
            if (!used.Contains(name))
            {
                freeing.Add(name);
            }
        }

        foreach (string name in freeing)
        {
            Raylib.UnloadTexture(loaded[name].Texture);
            loaded.Remove(name);
        }
    }

    internal void FreeAll() => FreeAllBut(new HashSet<string>());

    private ReadyPicture Paint(PaintedSprite sprite)
    {
        long started = Stopwatch.GetTimestamp();
        ReadyPicture picture = TakeOrPaint(sprite);
        Log.Debug($"picture '{sprite.Name}' painted ({sprite.Width}x{sprite.Height}) in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:0.0} ms");
        return picture;
    }
}
