using Cragrunner.Platform;
using Raylib_cs;
using RlImage = Raylib_cs.Image;

namespace Cragrunner.Desktop;

/// <summary>Puts a painted picture on the graphics card, smooth when shown small and clamped at its edges.</summary>
internal static class TextureUpload
{
    /// <summary>Sends the pixels to the card with their mipmaps (a <see cref="MipChain"/>), so sprites shown small stay smooth.</summary>
    internal static unsafe Texture2D Send(PaintedSprite sprite, byte[] withMipmaps)
    {
        fixed (byte* pixels = withMipmaps)
        {
            var image = new RlImage
            {
                Data = pixels,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = MipChain.LevelsOf(sprite.Width, sprite.Height),
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            Texture2D texture = Raylib.LoadTextureFromImage(image);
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
