using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>The trucks' bodies, each with its driver in the cab, painted in the colours a vehicle is given.</summary>
internal static class TruckBodies
{
    /// <summary>A pickup: the cab forward, an open bed behind.</summary>
    internal static void Pickup(ArtCanvas c, Colour main, Colour deep)
    {
        c.Fill(new ArtPolygon(4f, 64f, 32f, 72f, 10f, 98f, 10f, 108f, 32f), main, deep);
        Window(c, new ArtPolygon(2f, 73f, 28f, 96f, 14f, 101f, 28f), 86f, 20f);
        Band(c, main, deep);
        c.Fill(new ArtBox(8f, 24f, 54f, 8f, 3f), deep);
        c.Fill(new ArtBox(112f, 40f, 14f, 8f, 3f), Palette.Steel);
        c.Fill(new ArtCircle(119f, 35f, 3f), Palette.Gold);
    }

    /// <summary>A boxy off-roader: a long cab, a roll bar and a spare tyre on its tail.</summary>
    internal static void Jeep(ArtCanvas c, Colour main, Colour deep)
    {
        c.Fill(new ArtStroke(20f, 30f, 30f, 8f, 3f), Palette.Engine);
        c.Fill(new ArtStroke(30f, 8f, 70f, 8f, 3f), Palette.Engine);
        c.Fill(new ArtPolygon(3f, 56f, 32f, 62f, 8f, 92f, 8f, 100f, 32f), main, deep);
        Window(c, new ArtPolygon(2f, 66f, 28f, 70f, 12f, 90f, 12f, 95f, 28f), 80f, 19f);
        Band(c, main, deep);
        c.Fill(new ArtCircle(4f, 36f, 10f), Palette.Tyre);
        c.Fill(new ArtCircle(4f, 36f, 5f), Palette.Steel);
        c.Fill(new ArtBox(108f, 30f, 18f, 6f, 2f), Palette.Engine);
    }

    /// <summary>A lifted monster with flames along its flank and a heavy bumper.</summary>
    internal static void Monster(ArtCanvas c, Colour main, Colour deep)
    {
        c.Fill(new ArtPolygon(5f, 40f, 32f, 52f, 4f, 90f, 4f, 104f, 32f), main, deep);
        Window(c, new ArtPolygon(2f, 58f, 26f, 64f, 9f, 86f, 9f, 94f, 26f), 76f, 17f);
        Band(c, main, deep);
        c.Fill(new ArtPolygon(1f, 14f, 46f, 30f, 36f, 40f, 42f, 54f, 34f, 62f, 42f, 76f, 36f, 70f, 48f, 14f, 48f), Palette.Gold, Palette.DeepAmber);
        c.Fill(new ArtBox(110f, 30f, 17f, 16f, 4f), Palette.Engine);
        c.Fill(new ArtBox(0f, 32f, 8f, 14f, 3f), Palette.Engine);
    }

    /// <summary>A low tug with a short cab and a towing frame for its trolley.</summary>
    internal static void Tug(ArtCanvas c, Colour main, Colour deep)
    {
        c.Fill(new ArtPolygon(4f, 70f, 32f, 76f, 10f, 104f, 10f, 112f, 32f), main, deep);
        Window(c, new ArtPolygon(2f, 80f, 28f, 84f, 14f, 101f, 14f, 105f, 28f), 92f, 21f);
        Band(c, main, deep);
        c.Fill(new ArtStroke(10f, 30f, 62f, 30f, 3f), Palette.Steel);
        c.Fill(new ArtStroke(18f, 30f, 18f, 18f, 3f), Palette.Steel);
        c.Fill(new ArtStroke(50f, 30f, 50f, 18f, 3f), Palette.Steel);
        c.Fill(new ArtCircle(120f, 36f, 3f), Palette.Amber);
    }

    /// <summary>The chassis band the physics box stands for, with a light line along it.</summary>
    private static void Band(ArtCanvas c, Colour main, Colour deep)
    {
        float top = VehicleBodyArt.BandTop;
        c.Fill(new ArtBox(VehicleBodyArt.BandLeft, top, VehicleBodyArt.BandRight - VehicleBodyArt.BandLeft, VehicleBodyArt.BandBottom - top, 6f), ArtColours.Shade(main, 1.12f), deep);
        c.Fill(new ArtBox(10f, top + 8f, 104f, 3f, 1.5f), Colour.White.WithAlpha(0.5f));
        c.Fill(new ArtBox(8f, top + 17f, 112f, 4f, 2f), deep);
    }

    /// <summary>The cab's glass with the driver looking out of it, helmet and shoulders.</summary>
    private static void Window(ArtCanvas c, ArtPolygon glass, float headX, float headY)
    {
        c.Fill(glass, Palette.Glass, ArtColours.Shade(Palette.Glass, 0.8f));
        c.Fill(new ArtBox(headX - 8f, headY + 5f, 16f, 8f, 4f), Palette.Jacket);
        c.Fill(new ArtCircle(headX, headY, 5.5f), Palette.Amber, Palette.DeepAmber);
        c.Fill(new ArtBox(headX + 1f, headY - 2f, 5.5f, 4f, 1.5f), Palette.Night);
    }
}
