using Raylib_cs;

namespace Cragrunner.Desktop;

/// <summary>
/// A picture's texture on the graphics card, with how it is read from its mipmaps: from the one nearest the size it is
/// drawn at, or blended between the two nearest. Drawn exactly on a level's size (or larger than the picture), both
/// read the same pixels, and the nearest one alone costs the software rasteriser less; anywhere else only blending
/// keeps the picture from stepping between levels as its size changes.
/// </summary>
internal sealed class HeldTexture(PaintedSprite sprite, Texture2D texture)
{
    internal PaintedSprite Sprite { get; } = sprite;

    internal Texture2D Texture { get; } = texture;

    /// <summary>Whether it is read blended between two mipmaps now.</summary>
    internal bool Blends { get; private set; } = true;

    /// <summary>Whether something in this frame drew it at a size between two levels.</summary>
    private bool offLevelThisFrame;

    /// <summary>A draw at a size between two levels is coming: the picture is read blended from now on in this frame.</summary>
    internal void DrawnOffLevel()
    {
        offLevelThisFrame = true;
        Read(blended: true);
    }

    /// <summary>
    /// At a frame's start: read from the nearest level alone when nothing in the last frame drew it between two. Every
    /// draw of it batched since was on a level's size, which both ways read alike, so the change needs no flush.
    /// </summary>
    internal void NewFrame()
    {
        Read(blended: offLevelThisFrame);
        offLevelThisFrame = false;
    }

    private void Read(bool blended)
    {
        if (Blends != blended)
        {
            Blends = blended;
            Raylib.SetTextureFilter(Texture, blended ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        }
    }
}
