using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>Builds the course's solid parts: the grassy ground, the hurdle, the water and a sign before each section.</summary>
internal static class DrivingGround
{
    internal const string GroundTag = "ground";
    internal const string WaterTag = "Sea";
    internal const string HurdleTag = "Hurdle";

    private static readonly Colour Soil = Colour.FromHex("#6B4A2F");
    private static readonly Colour Grass = Colour.FromHex("#5CBF4A");
    private static readonly Colour WaterColour = Colour.FromHex("#2E8FD8B8");
    private static readonly Colour Foam = Colour.FromHex("#BFE6FFD0");
    private static readonly Colour Wood = Colour.FromHex("#8A5A35");

    /// <summary>Signs, the flag and the hurdle's post stand behind the vehicles, above the backdrop.</summary>
    internal const int BehindOrder = -8;

    /// <summary>Metres from a sign to its section's feature.</summary>
    private const float SignLead = 10.5f;

    /// <summary>Water draws over the vehicles, so a sunk vehicle is seen under water.</summary>
    internal const int FrontOrder = 40;

    internal static SceneObject Ground(DrivingCourse course)
    {
        var ground = new SceneObject("Ground") { Tag = GroundTag };
        ChainShape chain = ground.AddComponent<ChainShape>();
        chain.Points = course.Surface;
        chain.Friction = 0.9f;
        TerrainStrip strip = ground.AddComponent<TerrainStrip>();
        strip.Points = course.Surface;
        strip.Depth = 12f;
        strip.GrassThickness = 0.35f;
        strip.BodyColour = Soil;
        strip.GrassColour = Grass;
        return ground;
    }

    internal static SceneObject Hurdle(DrivingCourse course, DrivingControls controls)
    {
        SceneObject hurdle = Placed("Hurdle", course.Hurdle.Centre);
        hurdle.Tag = HurdleTag;
        hurdle.AddComponent<BoxShape>().Size = course.Hurdle.Size;

        // The bar's post stands on the far side of the road, behind the vehicles.
        float half = course.Hurdle.Size.Y / 2f;
        Shape(hurdle, new Vector2(0f, -half - (DrivingCourse.HurdleBottom / 2f)), new Vector2(0.25f, DrivingCourse.HurdleBottom + 0.1f), Palette.Steel, BehindOrder);
        Shape(hurdle, Vector2.Zero, course.Hurdle.Size, Palette.Red, 5);
        for (int i = 0; i < 3; i++)
        {
            Shape(hurdle, new Vector2(0f, (i - 1) * course.Hurdle.Size.Y / 3f), new Vector2(course.Hurdle.Size.X, course.Hurdle.Size.Y / 8f), Colour.White, 6);
        }

        Watch(hurdle, controls, "hurdle");
        return hurdle;
    }

    internal static SceneObject Water(DrivingCourse course, DrivingControls controls)
    {
        DrivingArea area = course.Water;
        SceneObject water = Placed("Water", area.Centre);
        water.Tag = WaterTag;
        BoxShape box = water.AddComponent<BoxShape>();
        box.Size = area.Size;
        box.IsTrigger = true;
        // The basin's banks slope at 50°, so the water's outline narrows to its floor.
        Vector2 h = area.Size / 2f;
        float bank = area.Size.Y * 2.5f / 3f;
        ShapeRenderer look = water.AddComponent<ShapeRenderer>();
        look.Shape = ShapeKind.Polygon;
        look.Points = [new(-h.X - 0.5f, h.Y), new(-h.X + bank - 0.5f, -h.Y), new(h.X - bank + 0.5f, -h.Y), new(h.X + 0.5f, h.Y)];
        look.Colour = WaterColour;
        look.SortingOrder = FrontOrder;
        Shape(water, new Vector2(0f, h.Y - 0.06f), new Vector2(area.Size.X + 0.9f, 0.12f), Foam, FrontOrder + 1);
        Watch(water, controls, "water");
        return water;
    }

    /// <summary>
    /// A post and board at the start of a section's run-up, behind a vehicle put there, the board's words carried by
    /// a label that follows it.
    /// </summary>
    internal static SceneObject Sign(DrivingSection section, int index)
    {
        Vector2 foot = new(section.FeatureX - SignLead, section.GroundY);
        SceneObject sign = Placed($"Sign{index}", foot);
        Shape(sign, new Vector2(0f, 1.1f), new Vector2(0.18f, 2.2f), Wood, BehindOrder);
        Shape(sign, new Vector2(0f, 2.5f), new Vector2(2.4f, 1.1f), Palette.Night, BehindOrder + 1);
        Shape(sign, new Vector2(0f, 2.5f), new Vector2(2.2f, 0.9f), Palette.Card, BehindOrder + 2);
        return sign;
    }

    /// <summary>The chequered flag at the far end of the course.</summary>
    internal static SceneObject Flag(DrivingCourse course)
    {
        float x = course.EndX - 5f;
        SceneObject flag = Placed("Flag", new Vector2(x, course.GroundAt(x)));
        SpriteRenderer look = flag.AddComponent<SpriteRenderer>();
        look.Sprite = GameArt.Flag;
        look.Size = new Vector2(3f, 3f);
        look.Pivot = new Vector2(0.2f, 0f);
        look.SortingOrder = BehindOrder;
        return flag;
    }

    /// <summary>Where a sign's words sit in the world.</summary>
    internal static Vector2 SignBoard(DrivingSection section) => new(section.FeatureX - SignLead, section.GroundY + 2.5f);

    private static SceneObject Placed(string name, Vector2 at)
    {
        var o = new SceneObject(name);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        return o;
    }

    private static void Shape(SceneObject parent, Vector2 at, Vector2 size, Colour colour, int order)
    {
        SceneObject part = Placed("Look", at);
        part.SetParent(parent, keepWorldPose: false);
        ShapeRenderer look = part.AddComponent<ShapeRenderer>();
        look.Size = size;
        look.Colour = colour;
        look.SortingOrder = order;
    }

    private static void Watch(SceneObject hazard, DrivingControls controls, string reason)
    {
        DrivingHazard watch = hazard.AddComponent<DrivingHazard>();
        watch.Reason = reason;
        watch.Controls = controls;
    }
}
