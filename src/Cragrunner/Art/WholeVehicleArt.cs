using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Whole vehicles standing on their wheels, for pictures that do not turn the wheels themselves: promotions, menus
/// and icons. The world and the rewarded clip draw bodies and wheels apart, so the wheels can turn.
/// </summary>
internal static class WholeVehicleArt
{
    private const float Sharp = 2f;

    internal static IEnumerable<SpriteArt> All()
    {
        yield return new SpriteArt(GameArt.Truck, 128f, 68f, Sharp, Truck);
        yield return new SpriteArt(GameArt.Bike, 128f, 66f, Sharp, Bike);
    }

    /// <summary>The body first, so its wheel arches are cut before the wheels go in, a little smaller than the arches.</summary>
    internal static void Truck(ArtCanvas c)
    {
        VehicleArt.Truck(c);
        VehicleArt.Wheel(c, new Vector2(28f, 52f), 13f);
        VehicleArt.Wheel(c, new Vector2(100f, 52f), 13f);
    }

    /// <summary>The wheels first, so the frame, the swingarm and the fork cross over them.</summary>
    private static void Bike(ArtCanvas c)
    {
        VehicleArt.Wheel(c, new Vector2(24f, 50f), 14f);
        VehicleArt.Wheel(c, new Vector2(104f, 50f), 14f);
        VehicleArt.Bike(c);
    }
}
