using Cragrunner.Platform;
using Raylib_cs;
using RlImage = Raylib_cs.Image;

namespace Cragrunner.Desktop;

/// <summary>
/// The art kit's sprites on the graphics card. Each is uploaded from its painted pixels the first time something
/// draws it, and freed again when no live object uses it; the pixels stay, so a freed sprite comes back in an instant.
/// </summary>
internal sealed class SpriteTextures
{
    private readonly Dictionary<string, Texture2D> loaded = new(StringComparer.Ordinal);
    private readonly List<string> freeing = new();

    internal SpriteTextures(SpriteLibrary library) => Library = library;

    internal SpriteLibrary Library { get; }

    internal int Count => loaded.Count;

    /// <summary>The texture of a painted sprite, uploading it if it is not on the card.</summary>
    internal Texture2D Get(PaintedSprite sprite)
    {
        if (!loaded.TryGetValue(sprite.Name, out Texture2D texture))
        {
            texture = Upload(sprite);
            loaded[sprite.Name] = texture;
        }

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
            Raylib.UnloadTexture(loaded[name]);
            loaded.Remove(name);
        }
    }

    internal void FreeAll() => FreeAllBut(new HashSet<string>());

    /// <summary>Sends the pixels to the card with mipmaps, so sprites shown small stay smooth.</summary>
    private static unsafe Texture2D Upload(PaintedSprite sprite)
    {
        fixed (byte* pixels = sprite.Rgba)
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
