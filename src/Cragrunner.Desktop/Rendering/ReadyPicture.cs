using Cragrunner.Platform;

namespace Cragrunner.Desktop;

/// <summary>
/// A painted picture made ready for the graphics card off the drawing thread: its pixels with their mipmaps, where its
/// ink lies and its solid centre, so the upload itself is all a screen's first frame waits for.
/// </summary>
internal sealed record ReadyPicture(byte[] WithMipmaps, InkColumns? Ink, SolidCentre? Centre)
{
    internal static ReadyPicture Of(PaintedSprite sprite, byte[] rgba) => new(
        MipChain.Build(rgba, sprite.Width, sprite.Height),
        sprite.Borders == NineSlice.None ? InkColumns.Of(rgba, sprite.Width, sprite.Height) : null,
        SolidCentre.Of(rgba, sprite.Width, sprite.Height));
}
