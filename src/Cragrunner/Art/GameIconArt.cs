using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The game's icon, for the window, the desktop entry and the release: the red truck on a green crest under the
/// night-blue sky of the menus, on a rounded tile.
/// </summary>
public static class GameIconArt
{
    /// <summary>The tile's side in design units; the truck picture is 128 wide.</summary>
    private const float Side = 144f;

    private static readonly ArtBox Tile = new(4f, 4f, Side - 8f, Side - 8f, 28f);

    /// <summary>The icon painted <paramref name="pixels"/> square.</summary>
    public static SpriteArt Picture(int pixels) => new("icon", Side, Side, pixels / Side, Paint);

    private static void Paint(ArtCanvas c)
    {
        c.Shadow(Tile, new Vector2(0f, 2f), 3f, Palette.ArtShadow.WithAlpha(0.5f));
        c.Fill(Tile, Palette.Night, Palette.Sky);
        c.Layer(moon =>
        {
            moon.Fill(new ArtCircle(112f, 34f, 10f), Palette.Mist);
            moon.Erase(new ArtCircle(107f, 30f, 9f));
        });
        c.Fill(new ArtBox(4f, 88f, Side - 8f, 52f, 28f), Palette.HillNear, Palette.Ground);
        c.Layer(WholeVehicleArt.Truck, new Vector2(8f, 30f));
    }
}
