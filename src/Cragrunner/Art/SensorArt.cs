using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The pictures of the level's contact pieces: a bridge plank that drops, a chain link, cargo that must not land, a
/// crate on a hook, and the floor switch the vehicle's foot presses. Design units are hundredths of a world unit.
/// </summary>
internal static class SensorArt
{
    private const float Fine = 2f;

    private static readonly Colour Wood = Colour.FromHex("#C98B4F");
    private static readonly Colour DeepWood = Colour.FromHex("#8A5A32");
    private static readonly Colour Bolt = Colour.FromHex("#5C6470");

    internal static IEnumerable<SpriteArt> All()
    {
        yield return new SpriteArt(GameArt.BridgePlank, 128f, 32f, Fine, PaintPlank);
        yield return new SpriteArt(GameArt.ChainLink, 32f, 64f, Fine, PaintLink);
        yield return new SpriteArt(GameArt.Cargo, 64f, 64f, Fine, PaintCargo);
        yield return new SpriteArt(GameArt.HookedCrate, 64f, 80f, Fine, PaintCrate);
        yield return new SpriteArt(GameArt.FootSwitch, 96f, 48f, Fine, PaintSwitch);
    }

    /// <summary>A worn plank with a bolt at each end, so it reads as a piece of a bridge.</summary>
    private static void PaintPlank(ArtCanvas c)
    {
        c.Fill(new ArtBox(3f, 4f, 122f, 24f, 5f), DeepWood);
        c.Fill(new ArtBox(5f, 5f, 118f, 19f, 4f), Wood, ArtColours.Shade(Wood, 0.85f));
        c.Fill(new ArtStroke(20f, 12f, 60f, 12f, 1.5f), DeepWood.WithAlpha(0.6f));
        c.Fill(new ArtStroke(70f, 17f, 108f, 17f, 1.5f), DeepWood.WithAlpha(0.6f));
        c.Fill(new ArtCircle(12f, 15f, 3.5f), Bolt);
        c.Fill(new ArtCircle(116f, 15f, 3.5f), Bolt);
    }

    /// <summary>One steel link, an upright oval ring.</summary>
    private static void PaintLink(ArtCanvas c)
    {
        var outer = new ArtBox(5f, 4f, 22f, 56f, 11f);
        c.Fill(outer, ArtColours.Shade(Palette.Steel, 1.15f), ArtColours.Shade(Palette.Steel, 0.7f));
        c.Erase(new ArtBox(11f, 12f, 10f, 40f, 5f));
    }

    /// <summary>A red and white striped ball: the load to carry without letting it land.</summary>
    private static void PaintCargo(ArtCanvas c)
    {
        var centre = new Vector2(32f, 32f);
        c.Shadow(new ArtCircle(centre, 27f), new Vector2(0f, 2f), 2f, Palette.ArtShadow.WithAlpha(0.35f));
        c.Fill(new ArtCircle(centre, 27f), Palette.DeepRed);
        c.Fill(new ArtCircle(centre, 24f), Palette.Red, Palette.DeepRed);
        c.Fill(new ArtBox(8f, 26f, 48f, 12f, 2f), Colour.White.WithAlpha(0.9f));
        c.Fill(new ArtCircle(24f, 22f, 5f), Colour.White.WithAlpha(0.45f));
    }

    /// <summary>A wooden crate hanging from a ring, as a hooked load hangs from the vehicle.</summary>
    private static void PaintCrate(ArtCanvas c)
    {
        c.Fill(new ArtRing(32f, 12f, 8f, 3.5f), Palette.Steel);
        c.Fill(new ArtBox(6f, 20f, 52f, 54f, 4f), DeepWood);
        c.Fill(new ArtBox(10f, 24f, 44f, 46f, 2f), Wood, ArtColours.Shade(Wood, 0.85f));
        c.Fill(new ArtStroke(12f, 26f, 52f, 68f, 4f), DeepWood);
        c.Fill(new ArtStroke(52f, 26f, 12f, 68f, 4f), DeepWood);
    }

    /// <summary>A yellow pressure plate on a dark base with a warning stripe.</summary>
    private static void PaintSwitch(ArtCanvas c)
    {
        c.Fill(new ArtBox(4f, 26f, 88f, 18f, 4f), Palette.Engine);
        c.Fill(new ArtBox(14f, 12f, 68f, 16f, 5f), Palette.Gold, Palette.DeepAmber);
        c.Fill(new ArtStroke(24f, 35f, 72f, 35f, 3f), Palette.Gold.WithAlpha(0.8f));
    }
}
