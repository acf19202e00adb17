using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The level's moving obstacles, in hundredths of a world unit: a hammer (handle up, head down), a striped bar, a
/// bolted ring, an upright cylinder, a lying capsule, a balloon on its string, an arch and a pendulum hung from its
/// top. Each is drawn centred, so it turns about its middle; the hammer and the pendulum hang from their top edge.
/// </summary>
internal static class ObstacleArt
{
    private const float Fine = 2f;

    private static readonly Colour Iron = Colour.FromHex("#5B6373");
    private static readonly Colour DeepIron = Colour.FromHex("#363C48");
    private static readonly Colour Wood = Colour.FromHex("#A0693A");
    private static readonly Colour DeepWood = Colour.FromHex("#6E4424");
    private static readonly Colour Stone = Colour.FromHex("#B8A88E");
    private static readonly Colour DeepStone = Colour.FromHex("#857560");
    private static readonly Vector2 Drop = new(0f, 3f);

    internal static IEnumerable<SpriteArt> All()
    {
        yield return new SpriteArt(GameArt.Hammer, 120f, 240f, Fine, Hammer);
        yield return new SpriteArt(GameArt.ObstacleBar, 400f, 48f, Fine, Bar);
        yield return new SpriteArt(GameArt.Ring, 200f, 200f, Fine, Ring);
        yield return new SpriteArt(GameArt.Cylinder, 120f, 200f, Fine, Cylinder);
        yield return new SpriteArt(GameArt.Capsule, 240f, 100f, Fine, Capsule);
        yield return new SpriteArt(GameArt.Balloon, 100f, 200f, Fine, Balloon);
        yield return new SpriteArt(GameArt.Arch, 300f, 220f, Fine, Arch);
        yield return new SpriteArt(GameArt.Pendulum, 120f, 300f, Fine, Pendulum);
    }

    /// <summary>A wooden handle hanging from a bolt, an iron head with bright striking faces.</summary>
    private static void Hammer(ArtCanvas c)
    {
        c.Fill(new ArtBox(52f, 8f, 16f, 160f, 5f), Wood, DeepWood);
        c.Fill(new ArtCircle(60f, 12f, 8f), Palette.Steel);
        var head = new ArtBox(8f, 160f, 104f, 72f, 10f);
        c.Shadow(head, Drop, 3f, Palette.ArtShadow.WithAlpha(0.35f));
        c.Fill(head, Iron, DeepIron);
        c.Fill(new ArtBox(8f, 166f, 12f, 60f, 4f), Palette.Steel);
        c.Fill(new ArtBox(100f, 166f, 12f, 60f, 4f), Palette.Steel);
        c.Fill(new ArtBox(30f, 168f, 60f, 8f, 4f), ArtColours.Shade(Iron, 1.35f));
    }

    /// <summary>A steel beam with warning stripes and a hub in the middle.</summary>
    private static void Bar(ArtCanvas c)
    {
        var beam = new ArtBox(4f, 4f, 392f, 40f, 12f);
        c.Fill(beam, Palette.Steel, ArtColours.Shade(Palette.Steel, 0.7f));
        for (int i = 0; i < 9; i++)
        {
            float x = 24f + (i * 42f);
            c.Fill(new ArtPolygon(0.5f, x, 8f, x + 16f, 8f, x + 4f, 40f, x - 12f, 40f), Palette.Red);
        }

        c.Fill(new ArtCircle(200f, 24f, 14f), DeepIron);
        c.Fill(new ArtCircle(200f, 24f, 6f), Palette.Steel);
    }

    /// <summary>A thick iron hoop with bolts round it.</summary>
    private static void Ring(ArtCanvas c)
    {
        Vector2 middle = new(100f, 100f);
        c.Shadow(new ArtRing(middle, 80f, 28f), Drop, 3f, Palette.ArtShadow.WithAlpha(0.35f));
        c.Fill(new ArtRing(middle, 80f, 28f), Palette.DeepRed);
        c.Fill(new ArtRing(middle, 80f, 18f), Palette.Red, Palette.DeepRed);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            c.Fill(new ArtCircle(middle + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 80f), 5f), Palette.Steel);
        }
    }

    /// <summary>An upright drum: a shaded body with hoops and a lighter lid.</summary>
    private static void Cylinder(ArtCanvas c)
    {
        var body = new ArtBox(10f, 10f, 100f, 180f, 14f);
        c.Shadow(body, Drop, 3f, Palette.ArtShadow.WithAlpha(0.35f));
        c.Fill(body, Palette.DeepCyan);
        c.Fill(new ArtBox(22f, 14f, 40f, 172f, 10f), Palette.Cyan, Palette.DeepCyan);
        c.Fill(new ArtBox(10f, 58f, 100f, 10f), DeepIron);
        c.Fill(new ArtBox(10f, 132f, 100f, 10f), DeepIron);
        c.Fill(new ArtBox(14f, 10f, 92f, 14f, 7f), ArtColours.Shade(Palette.Cyan, 1.3f));
    }

    /// <summary>A lying pill, two halves in two colours, with a shine along its top.</summary>
    private static void Capsule(ArtCanvas c)
    {
        var pill = new ArtBox(8f, 8f, 224f, 84f, 42f);
        c.Shadow(pill, Drop, 3f, Palette.ArtShadow.WithAlpha(0.35f));
        c.Fill(pill, Palette.Amber, Palette.DeepAmber);
        c.Fill(new ArtBox(120f, 8f, 112f, 84f, 42f), Palette.Red, Palette.DeepRed);
        c.Fill(new ArtBox(120f, 8f, 40f, 84f), Palette.Red, Palette.DeepRed);
        c.Fill(new ArtBox(40f, 20f, 150f, 12f, 6f), Colour.White.WithAlpha(0.55f));
    }

    /// <summary>A round balloon with a shine, its knot and a wavy string.</summary>
    private static void Balloon(ArtCanvas c)
    {
        c.Fill(new ArtStroke(50f, 120f, 44f, 150f, 3f), Palette.Mist);
        c.Fill(new ArtStroke(44f, 150f, 56f, 172f, 3f), Palette.Mist);
        c.Fill(new ArtStroke(56f, 172f, 50f, 196f, 3f), Palette.Mist);
        c.Fill(new ArtPolygon(1f, 42f, 124f, 58f, 124f, 50f, 110f), Palette.DeepRed);
        c.Fill(new ArtUnion(new ArtCircle(50f, 56f, 44f), new ArtCircle(50f, 80f, 32f)), Palette.Red, Palette.DeepRed);
        c.Fill(new ArtCircle(34f, 36f, 10f), Colour.White.WithAlpha(0.6f));
    }

    /// <summary>A stone arch: two pillars under a half ring of blocks.</summary>
    private static void Arch(ArtCanvas c)
    {
        Vector2 top = new(150f, 130f);
        c.Fill(new ArtRing(top, 110f, 36f), Stone, DeepStone);
        c.Erase(new ArtBox(0f, 130f, 300f, 90f), 0.5f);
        c.Fill(new ArtBox(22f, 128f, 36f, 90f, 3f), Stone, DeepStone);
        c.Fill(new ArtBox(242f, 128f, 36f, 90f, 3f), Stone, DeepStone);
        for (int i = 1; i < 6; i++)
        {
            float a = MathF.PI + (i * MathF.PI / 6f);
            Vector2 along = new(MathF.Cos(a), MathF.Sin(a));
            c.Fill(new ArtStroke(top + (along * 92f), top + (along * 128f), 2.5f), DeepStone);
        }
    }

    /// <summary>A rod from its pivot at the top down to a heavy bob.</summary>
    private static void Pendulum(ArtCanvas c)
    {
        c.Fill(new ArtStroke(60f, 12f, 60f, 230f, 10f), Palette.Steel, ArtColours.Shade(Palette.Steel, 0.7f));
        c.Fill(new ArtCircle(60f, 12f, 10f), DeepIron);
        c.Shadow(new ArtCircle(60f, 240f, 52f), Drop, 3f, Palette.ArtShadow.WithAlpha(0.35f));
        c.Fill(new ArtCircle(60f, 240f, 52f), Iron, DeepIron);
        c.Fill(new ArtCircle(44f, 222f, 12f), ArtColours.Shade(Iron, 1.4f));
    }
}
