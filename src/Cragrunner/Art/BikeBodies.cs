using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The bikes' frames in the colours a bike is given; their rider is a body of its own on the seat, and the frame
/// is drawn over the wheels, so forks and swingarms cross them.
/// </summary>
internal static class BikeBodies
{
    /// <summary>A dirt bike: high mudguards, a long seat and a tall fork.</summary>
    internal static void Dirt(ArtCanvas c, Colour main, Colour deep)
    {
        Frame(c, 60f, 100f, 18f);
        c.Fill(new ArtPolygon(3f, 46f, 26f, 84f, 18f, 88f, 28f, 60f, 34f), main, deep);
        c.Fill(new ArtPolygon(2.5f, 22f, 26f, 60f, 22f, 58f, 28f, 24f, 30f), Palette.Tyre);
        c.Fill(new ArtPolygon(1.5f, 96f, 28f, 114f, 34f, 112f, 38f, 94f, 32f), main);
        c.Fill(new ArtPolygon(2f, 8f, 28f, 30f, 24f, 28f, 30f, 8f, 32f), main);
    }

    /// <summary>A chopper: a raked-out fork, a low seat and a teardrop tank.</summary>
    internal static void Chopper(ArtCanvas c, Colour main, Colour deep)
    {
        Frame(c, 54f, 112f, 12f);
        c.Fill(new ArtPolygon(5f, 54f, 26f, 70f, 18f, 86f, 22f, 80f, 30f), main, deep);
        c.Fill(new ArtPolygon(2.5f, 18f, 30f, 50f, 28f, 52f, 33f, 20f, 34f), Palette.Tyre);
        c.Fill(new ArtStroke(14f, 30f, 10f, 12f, 3f), Palette.Steel);
        c.Fill(new ArtStroke(36f, 44f, 4f, 42f, 3.5f), Palette.Steel);
    }

    /// <summary>A scooter: a rounded shell over the back wheel and a flat floor for the rider's feet.</summary>
    internal static void Scooter(ArtCanvas c, Colour main, Colour deep)
    {
        Frame(c, 70f, 100f, 14f);
        c.Fill(new ArtPolygon(6f, 8f, 44f, 14f, 24f, 46f, 22f, 54f, 44f), main, deep);
        c.Fill(new ArtBox(48f, 38f, 42f, 7f, 3f), deep);
        c.Fill(new ArtPolygon(4f, 86f, 44f, 92f, 14f, 104f, 14f, 100f, 44f), main, deep);
        c.Fill(new ArtPolygon(2.5f, 16f, 22f, 46f, 20f, 46f, 25f, 16f, 26f), Palette.Tyre);
        c.Fill(new ArtCircle(104f, 18f, 3f), Palette.Gold);
    }

    /// <summary>The frame under the bodywork: the engine, the swingarm to the rear axle and the fork to the front one.</summary>
    private static void Frame(ArtCanvas c, float engineX, float forkX, float forkTop)
    {
        float axle = VehicleBodyArt.BandBottom - 4f;
        c.Fill(new ArtStroke(engineX - 10f, 40f, 16f, axle, 5f), Palette.Engine);
        c.Fill(new ArtBox(engineX - 12f, 32f, 24f, 14f, 4f), Palette.Engine);
        c.Fill(new ArtStroke(engineX, 30f, forkX - 4f, forkTop + 6f, 5f), Palette.Steel);
        c.Fill(new ArtStroke(forkX - 6f, forkTop, 112f, axle, 5f), ArtColours.Shade(Palette.Steel, 0.85f));
        c.Fill(new ArtStroke(forkX - 14f, forkTop - 4f, forkX + 2f, forkTop - 4f, 4f), Palette.Tyre);
        c.Fill(new ArtStroke(forkX - 6f, forkTop, forkX - 6f, forkTop - 4f, 3f), Palette.Tyre);
    }
}
