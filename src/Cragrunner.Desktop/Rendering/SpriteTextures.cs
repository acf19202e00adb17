using System.Diagnostics;
using Cragrunner.Platform;
using Raylib_cs;
using RlImage = Raylib_cs.Image;

namespace Cragrunner.Desktop;

/// <summary>
/// The pictures on the graphics card. Each is painted and uploaded the first time something draws it, and its
/// pixels are let go at once: the card holds the only copy. A texture no live object uses is freed, and painted
/// again at its next draw; so is one whose picture the catalogue has changed.
/// </summary>
internal sealed class SpriteTextures(SpriteLibrary library)
{
    private readonly Dictionary<string, (PaintedSprite Sprite, Texture2D Texture)> loaded = new(StringComparer.Ordinal);
    private readonly List<string> freeing = new();

    internal SpriteLibrary Library { get; } = library;

    internal int Count => loaded.Count;

    /// <summary>How many pictures have been painted, counting each repaint.</summary>
    internal int PaintCount { get; private set; }

    /// <summary>The texture of a sprite, painting and uploading it if it is not on the card.</summary>
    internal Texture2D Get(PaintedSprite sprite)
    {
        if (loaded.TryGetValue(sprite.Name, out (PaintedSprite Sprite, Texture2D Texture) held))
        {
            if (ReferenceEquals(held.Sprite, sprite))
            {
                return held.Texture;
            }

            Raylib.UnloadTexture(held.Texture);
        }

        Texture2D texture = Upload(sprite, Paint(sprite));
        loaded[sprite.Name] = (sprite, texture);
        return texture;
    }

    internal bool IsLoaded(string name) => loaded.ContainsKey(name);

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

    private byte[] Paint(PaintedSprite sprite)
    {
        long started = Stopwatch.GetTimestamp();
        byte[] pixels = sprite.Art.PaintPixels();
        PaintCount++;
        Log.Debug($"picture '{sprite.Name}' painted ({sprite.Width}x{sprite.Height}) in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:0.0} ms");
        return pixels;
    }

    /// <summary>Sends the pixels to the card with mipmaps, so sprites shown small stay smooth.</summary>
    private static unsafe Texture2D Upload(PaintedSprite sprite, byte[] rgba)
    {
        fixed (byte* pixels = rgba)
        {
            var image = new RlImage
            {
                Data = pixels,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            Texture2D texture = Raylib.LoadTextureFromImage(image);
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            if (texture.Id == 0)
            {
                Log.Warning($"sprite '{sprite.Name}' could not be put on the graphics card");
            }

            return texture;
        }
    }
}
