namespace Cragrunner.Platform;

/// <summary>
/// How one picture of the art catalogue is painted: its size in design units (canvas units for UI pictures,
/// hundredths of a world unit otherwise), the pixels per unit it is painted at, the borders (in design units) that
/// stay unstretched when it is drawn at another size, and the painter that fills its canvas.
/// </summary>
public sealed record SpriteArt(string Name, float Width, float Height, float Scale, NineSlice Borders, Action<ArtCanvas> Painter)
{
    public SpriteArt(string name, float width, float height, float scale, Action<ArtCanvas> painter)
        : this(name, width, height, scale, NineSlice.None, painter)
    {
    }

    public int PixelWidth => (int)MathF.Ceiling(Width * Scale);

    public int PixelHeight => (int)MathF.Ceiling(Height * Scale);

    /// <summary>Paints the picture afresh: 8-bit RGBA rows, top first, <see cref="PixelWidth"/> by <see cref="PixelHeight"/>.</summary>
    public byte[] PaintPixels()
    {
        var canvas = new ArtCanvas(PixelWidth, PixelHeight, Scale);
        Painter(canvas);
        return canvas.ToRgba8();
    }

    /// <summary>The first field that makes the picture unpaintable, or null when it can be painted.</summary>
    internal string? Fault() => this switch
    {
        { Name: null or "" } => "Name",
        { Painter: null } => "Painter",
        _ when !(Width > 0f && float.IsFinite(Width)) => "Width",
        _ when !(Height > 0f && float.IsFinite(Height)) => "Height",
        _ when !(Scale > 0f && float.IsFinite(Scale)) || PixelWidth > MaxPixels || PixelHeight > MaxPixels => "Scale",
        _ => null,
    };

    /// <summary>No picture is painted wider or taller than a texture any graphics card takes.</summary>
    internal const int MaxPixels = 4096;
}
