/*
 * Builds one garage shelf as a single object that is both solid and drawn, from the same two
 * surface points; GarageSandbox asks for one per mode.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>A flat strip of ground tagged "ground" for one shelf of the garage.</summary>
internal static class GarageShelf
{
    /// <summary>
    /// Seven vehicles 6.4 metres apart reach 19.2 either side, still on the strip; eight would
    /// reach 22.4, past its ends.
    /// </summary>
    private const float HalfLength = 20f;

    internal static SceneObject Ground(int mode, float y)
    {
        var ground = new SceneObject("Shelf " + mode.ToString(System.Globalization.CultureInfo.InvariantCulture)) { Tag = WheelDust.GroundTag };
        ground.Transform.LocalPosition = new Vector3(0f, y, 0f);
        Vector2[] surface = [new(-HalfLength, 0f), new(HalfLength, 0f)];
        ground.AddComponent<ChainShape>().Points = surface;
        TerrainStrip strip = ground.AddComponent<TerrainStrip>();
        (strip.Points, strip.Depth, strip.BodyColour, strip.GrassColour, strip.GrassThickness) = (surface, 0.9f, Palette.Ground, Palette.HillNear, 0.15f);
        return ground;
    }
}
