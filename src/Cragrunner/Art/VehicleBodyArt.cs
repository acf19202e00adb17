using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The vehicles' bodies, a picture for each style and colour the vehicles wear, named "vehicle-&lt;style&gt;-&lt;colour&gt;" so
/// the designer picks both in <c>content/vehicles.json</c>. Each picture is 128 × 64 units facing right, with the
/// chassis in the band <see cref="BandTop"/> to <see cref="BandBottom"/> across <see cref="BandLeft"/> to
/// <see cref="BandRight"/> and the cab, driver or rider's seat above it; wheels are sprites of their own.
/// </summary>
internal static class VehicleBodyArt
{
    internal const float Width = 128f;
    internal const float Height = 64f;
    internal const float BandLeft = 4f;
    internal const float BandRight = 124f;
    internal const float BandTop = 30f;
    internal const float BandBottom = 52f;
    private const float Sharp = 2f;

    internal static readonly string[] Styles = ["pickup", "jeep", "monster", "tug", "dirt", "chopper", "scooter"];

    internal static readonly string[] Colours = ["red", "blue", "cyan", "amber", "gold", "green", "steel"];

    private static readonly (Colour Main, Colour Deep)[] Tints =
    [
        (Palette.Red, Palette.DeepRed),
        (Palette.Jacket, ArtColours.Shade(Palette.Jacket, 0.7f)),
        (Palette.Cyan, Palette.DeepCyan),
        (Palette.Amber, Palette.DeepAmber),
        (Palette.Gold, Palette.DeepAmber),
        (Palette.HillNear, Palette.HillFar),
        (Palette.Steel, Palette.Engine),
    ];

    private static readonly Action<ArtCanvas, Colour, Colour>[] Painters =
        [TruckBodies.Pickup, TruckBodies.Jeep, TruckBodies.Monster, TruckBodies.Tug, BikeBodies.Dirt, BikeBodies.Chopper, BikeBodies.Scooter];

    /// <summary>The darker shade of a colour name, for parts drawn as plain shapes (a trolley's cart).</summary>
    internal static Colour DeepTint(string colour) => Tints[Math.Max(0, Array.IndexOf(Colours, colour))].Deep;

    internal static string SpriteName(string style, string colour) => $"vehicle-{style}-{colour}";

    /// <summary>Made once each, so booting again adds the very same pictures and nothing is painted twice.</summary>
    private static readonly Dictionary<string, SpriteArt> Made = new(StringComparer.Ordinal);

    /// <summary>The body pictures the given vehicles wear, one per style and colour; only these are catalogued.</summary>
    internal static IEnumerable<SpriteArt> For(IEnumerable<VehicleDesign> vehicles)
    {
        foreach (string name in vehicles.Select(v => v.BodySprite).Distinct())
        {
            yield return Picture(name);
        }
    }

    private static SpriteArt Picture(string name)
    {
        if (!Made.TryGetValue(name, out SpriteArt? art))
        {
            string[] parts = name.Split('-');
            Action<ArtCanvas, Colour, Colour> paint = Painters[Array.IndexOf(Styles, parts[1])];
            (Colour main, Colour deep) = Tints[Array.IndexOf(Colours, parts[2])];
            art = new SpriteArt(name, Width, Height, Sharp, c => paint(c, main, deep));
            Made[name] = art;
        }

        return art;
    }
}
