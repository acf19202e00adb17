/*
 * Turns a checked level layout into a tree of scene objects under one new root, ready to be
 * loaded. Build is the entry: it adds the backdrop, one object per ground run, the simple pieces,
 * the placed objects, the goal and, where the layout has one, a vehicle spawner. The private
 * builders all go through Child for a tagged, positioned object, then hang collision shapes and
 * looks on it. Draw order is shared between them by number, from water at -5 up to pickups at 6,
 * so changing one builder's order can change what covers what.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Builds a level's template from its layout: the theme's backdrop, the ground (chains tagged "ground", drawn as
/// strips), pickups tagged "coin", "star" and "boost", water tagged "Sea", hurdles tagged "Hurdle", decoration, the
/// level's obstacles, sensors and ropes, the goal tagged "ParkingLot" with its flag and, in a bonus level, the level's own
/// vehicle at the start.
/// </summary>
internal static class LevelTemplate
{
    internal const string GroundTag = "ground";
    internal const string GoalTag = "ParkingLot";
    internal const string WaterTag = "Sea";
    internal const string HurdleTag = "Hurdle";

    internal const float GroundFriction = 0.9f;

    internal static readonly Colour Water = Colour.FromHex("#2E9BDCB8");
    private static readonly Colour WaterTop = Colour.FromHex("#B8E6FAE0");
    internal static readonly Colour Plank = Colour.FromHex("#8A5A33");
    internal static readonly Colour PlankTop = Colour.FromHex("#B98250");
    internal static readonly Colour HurdleRed = Colour.FromHex("#E8553D");

    /// <summary>How many level templates have been built since the game started; they are built only when loaded.</summary>
    internal static int BuildCount { get; private set; }

    internal static SceneObject Build(string name, LevelLayout level)
    {
        BuildCount++;
        var root = new SceneObject(name);
        LevelBackdrop.Build(level).SetParent(root);
        SceneObject ground = Group(root, "Ground");
        for (int i = 0; i < level.Ground.Count; i++)
        {
            Ground(ground, "Ground" + i, level.Ground[i], level.Theme);
        }

        SceneObject things = Group(root, "Objects");
        // One counter serves all kinds, so names are unique but not consecutive within a kind: a
        // coin, a star and a coin become Coin0, Star1 and Coin2.
        int n = 0;
        foreach (LevelPiece piece in level.Pieces)
        {
            // Object pieces are left to LevelObjectsBuilder, which goes through the same list
            // itself; without this test they would fall to Piece's default case and also be drawn
            // as decorations.
            if (piece.Kind != PieceKind.Object)
            {
                Piece(things, piece, n++);
            }
        }

        LevelObjectsBuilder.Build(things, level.Pieces);

        Goal(root, level.Goal);
        // Only a bonus level's layout has a vehicle. The template holds just its asset path and
        // pose; LevelVehicle instantiates it before its first frame.
        if (level.Vehicle is { } vehicle)
        {
            var spawn = new SceneObject("Vehicle");
            spawn.SetParent(root);
            LevelVehicle made = spawn.AddComponent<LevelVehicle>();
            made.Vehicle = new TemplateRef(vehicle.AssetPath);
            made.Start = level.Start.Position;
            made.Angle = level.Start.Angle;
        }

        return root;
    }

    private static SceneObject Group(SceneObject root, string name)
    {
        var group = new SceneObject(name);
        group.SetParent(root);
        return group;
    }

    private static void Ground(SceneObject parent, string name, LevelGround run, LevelTheme theme)
    {
        // Placed at zero because the run's points are already level coordinates.
        SceneObject o = Child(parent, name, Vector2.Zero, GroundTag);
        ChainShape chain = o.AddComponent<ChainShape>();
        chain.Points = run.Points;
        chain.Friction = GroundFriction;
        TerrainStrip strip = o.AddComponent<TerrainStrip>();
        strip.Points = run.Points;
        strip.Depth = run.Depth;
        // A thin run is a plank or bridge: wood, whatever the theme's ground is.
        bool plank = run.Depth < 1f;
        strip.BodyColour = plank ? Plank : theme.Body;
        strip.GrassColour = plank ? PlankTop : theme.Grass;
        // Grass takes 40% of the depth up to 0.35, a cap reached at depth 0.875; a plank 0.5 deep
        // gets 0.2.
        strip.GrassThickness = MathF.Min(0.35f, run.Depth * 0.4f);
        if (run.Depth > 3f)
        {
            // A deeper, darker layer under the topsoil gives the ground a face instead of one flat colour.
            TerrainStrip deep = o.AddComponent<TerrainStrip>();
            // Lowering the points by 1.6 and taking 1.6 off the depth keeps both strips' bottoms
            // level: with the lowest point at 2 and depth 5, both end at -3. ConvertAll fills a
            // new array, so the run's own points stay as they were.
            deep.Points = Array.ConvertAll(run.Points, p => p - new Vector2(0f, 1.6f));
            deep.Depth = run.Depth - 1.6f;
            deep.BodyColour = ArtColours.Shade(theme.Body, 0.78f);
            deep.GrassColour = ArtColours.Shade(theme.Body, 0.9f);
            deep.GrassThickness = 0.25f;
        }
    }

    private static void Piece(SceneObject parent, LevelPiece piece, int n)
    {
        switch (piece.Kind)
        {
            case PieceKind.Coin:
                Pickup(parent, "Coin" + n, "coin", GameArt.Coin, piece.Position, 0.8f);
                break;
            case PieceKind.Star:
                Pickup(parent, "Star" + n, "star", GameArt.Star, piece.Position, 1.1f);
                break;
            case PieceKind.Boost:
                Pickup(parent, "Boost" + n, "boost", GameArt.Boost, piece.Position, 1.1f);
                break;
            case PieceKind.Water:
                WaterPool(parent, "Sea" + n, piece);
                break;
            case PieceKind.Hurdle:
                Hurdle(parent, "Hurdle" + n, piece);
                break;
            default:
                Decoration(parent, "Decoration" + n, piece);
                break;
        }
    }

    private static void Pickup(SceneObject parent, string name, string tag, string sprite, Vector2 at, float size)
    {
        SceneObject o = Child(parent, name, at, tag);
        Sprite(o, sprite, new Vector2(size), new Vector2(0.5f, 0.5f), 6);
        CircleShape shape = o.AddComponent<CircleShape>();
        // The size is the full width, so a coin of 0.8 gets a radius of 0.4 and the trigger fits
        // the picture.
        shape.Radius = size * 0.5f;
        shape.IsTrigger = true;
    }

    private static void WaterPool(SceneObject parent, string name, LevelPiece water)
    {
        // The pool stands behind the ground, which hides all of it but what fills the dip.
        Vector2 size = water.Size;
        // The position is the left end of the surface, but the shapes are centred on the object: a
        // pool at (10, 2) sized 6 by 1.5 is centred at (13, 1.25).
        SceneObject o = Child(parent, name, water.Position + new Vector2(size.X / 2f, -size.Y / 2f), WaterTag);
        BoxShape trigger = o.AddComponent<BoxShape>();
        // Cutting 0.25 off the height and moving the centre down by half of that keeps the
        // trigger's bottom on the pool's bottom and puts its top 0.25 below the surface, so
        // touching the surface alone does not set it off.
        trigger.Size = new Vector2(size.X, size.Y - 0.25f);
        trigger.Offset = new Vector2(0f, -0.125f);
        trigger.IsTrigger = true;
        Shape(o, Water, size, Vector2.Zero, -5);
        // Centred half its 0.12 thickness below the surface, so its upper edge is flush with the
        // water's.
        Shape(o, WaterTop, new Vector2(size.X, 0.12f), new Vector2(0f, (size.Y / 2f) - 0.06f), -4);
    }

    private static void Hurdle(SceneObject parent, string name, LevelPiece hurdle)
    {
        Vector2 size = hurdle.Size;
        // The position is the hurdle's foot, so the centre goes up by half the height.
        SceneObject o = Child(parent, name, hurdle.Position + new Vector2(0f, size.Y / 2f), HurdleTag);
        BoxShape box = o.AddComponent<BoxShape>();
        box.Size = size;
        box.Friction = 0.6f;
        Shape(o, HurdleRed, size, Vector2.Zero, 4);
        for (int i = 0; i < 2; i++)
        {
            // On a hurdle 1 m high the stripes cover 0.10 to 0.26 above and below the centre, one
            // order in front of the red.
            Shape(o, Colour.White, new Vector2(size.X, size.Y * 0.16f), new Vector2(0f, size.Y * (i == 0 ? 0.18f : -0.18f)), 5);
        }
    }

    private static void Decoration(SceneObject parent, string name, LevelPiece piece)
    {
        // Feet sink a little into the grass, so nothing seems to float on a slope.
        SceneObject o = Child(parent, name, piece.Position - new Vector2(0f, 0.2f), "Untagged");
        SpriteArt? art = piece.Sprite is null ? null : ArtCatalogue.Find(piece.Sprite);
        Vector2 size = art is null ? Vector2.One : new Vector2(art.Width, art.Height) / 100f;
        // Art counts 100 units to the metre and Size.X is the scale: art of 200 by 100 at scale 1
        // is drawn 3.2 by 1.6. Art that is not found counts as 1 by 1. The pivot at the bottom
        // centre puts the feet on the object's position.
        Sprite(o, piece.Sprite ?? GameArt.Rock, size * piece.Size.X * 1.6f, new Vector2(0.5f, 0f), -2);
    }

    private static void Goal(SceneObject root, Vector2 at)
    {
        SceneObject goal = Child(root, "Goal", at, GoalTag);
        BoxShape zone = goal.AddComponent<BoxShape>();
        zone.Size = new Vector2(1.5f, 8f);
        // Half the height, so the zone rises from the goal point to 8 m above it.
        zone.Offset = new Vector2(0f, 4f);
        zone.IsTrigger = true;
        // The pivot sets the goal point 0.57 m from the picture's left edge and 0.09 m above its
        // bottom.
        Sprite(goal, GameArt.Flag, new Vector2(3f, 3f), new Vector2(0.19f, 0.03f), 3);
    }

    private static SceneObject Child(SceneObject parent, string name, Vector2 at, string tag)
    {
        var o = new SceneObject(name) { Tag = tag };
        o.SetParent(parent, keepWorldPose: false);
        // Set after parenting, so the position is read in the parent's frame.
        o.Transform.LocalPosition = new Vector3(at, 0f);
        return o;
    }

    private static void Sprite(SceneObject o, string sprite, Vector2 size, Vector2 pivot, int order)
    {
        SpriteRenderer r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Size = size;
        r.Pivot = pivot;
        r.SortingOrder = order;
    }

    private static void Shape(SceneObject o, Colour colour, Vector2 size, Vector2 offset, int order)
    {
        // Each shape gets a child of its own, which lets it have its own offset. The child count
        // is read before the part is attached, so numbering starts at 0, as in Hurdle3Look0.
        var part = new SceneObject(o.Name + "Look" + o.ChildCount);
        part.SetParent(o, keepWorldPose: false);
        part.Transform.LocalPosition = new Vector3(offset, 0f);
        ShapeRenderer r = part.AddComponent<ShapeRenderer>();
        r.Colour = colour;
        r.Size = size;
        r.SortingOrder = order;
    }
}
