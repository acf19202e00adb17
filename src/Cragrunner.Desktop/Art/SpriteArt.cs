namespace Cragrunner.Desktop;

/// <summary>
/// How one sprite of the art kit is painted: its size in design units (canvas units for UI sprites, hundredths of a
/// world unit otherwise), the pixels per unit it is painted at, the borders (in design units) that stay unstretched
/// when it is drawn at another size, and the painting itself.
/// </summary>
internal sealed record SpriteArt(string Name, float Width, float Height, float Scale, NineSlice Borders, Action<ArtCanvas> Paint)
{
    public SpriteArt(string name, float width, float height, float scale, Action<ArtCanvas> paint)
        : this(name, width, height, scale, NineSlice.None, paint)
    {
    }
}
