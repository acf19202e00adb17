using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner.Platform.Tests.Art;

/// <summary>A picture painted on a sheet laid at a place of its own comes out as if its shapes had been drawn there.</summary>
public class ArtLayerTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(12f, 7f)]
    [InlineData(-5f, 20.5f)]
    public void ALayerAtAPlacePaintsWhatMovedShapesPaint(float x, float y)
    {
        var at = new Vector2(x, y);
        byte[] layered = Paint(c => c.Layer(Picture(Vector2.Zero), at));
        byte[] moved = Paint(Picture(at));

        Assert.Equal(moved, layered);
        Assert.Contains(layered, b => b != 0);
    }

    /// <summary>A gradient box, a glow, a cut-out and a shadow: every way a painter lays colour.</summary>
    private static Action<ArtCanvas> Picture(Vector2 at) => c =>
    {
        c.Shadow(new ArtBox(at.X + 10f, at.Y + 10f, 30f, 20f, 4f), new Vector2(0f, 2f), 2f, Colour.FromHex("#00000080"));
        c.Fill(new ArtBox(at.X + 10f, at.Y + 10f, 30f, 20f, 4f), Colour.FromHex("#FF8C42"), Colour.FromHex("#3D5A99"));
        c.Erase(new ArtCircle(at.X + 25f, at.Y + 20f, 4f));
        c.Glow(at + new Vector2(40f, 30f), 8f, Colour.FromHex("#FFD23F"));
    };

    private static byte[] Paint(Action<ArtCanvas> painter) => new SpriteArt("test", 64f, 64f, 2f, painter).PaintPixels();
}
