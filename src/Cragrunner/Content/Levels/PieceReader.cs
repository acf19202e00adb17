using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Reads a level's "objects" list, each entry named by its "kind": single pickups ("coin", "star", "boost"), rows and
/// arcs of them ("coins", "stars"), "water", "hurdle", "decoration", and the moving obstacles, sensors and ropes
/// (<see cref="ObstacleReader"/>, <see cref="SensorReader"/>), all found through <see cref="LevelObjectKinds"/>. A
/// thing stands at its "x" or "at" a segment, and at "y" or "above" the ground there.
/// </summary>
internal static class PieceReader
{
    /// <summary>The pickups, water, hurdles and decoration: each kind's fields and what it places.</summary>
    internal static readonly IReadOnlyList<ObjectKind> Table =
    [
        ObjectKind.One("coin", (e, site) => Pickup(e, site, PieceKind.Coin)),
        new("coins", (e, site) => Row(e, site, PieceKind.Coin)),
        ObjectKind.One("star", (e, site) => Pickup(e, site, PieceKind.Star)),
        new("stars", (e, site) => Row(e, site, PieceKind.Star)),
        ObjectKind.One("boost", (e, site) => Pickup(e, site, PieceKind.Boost)),
        ObjectKind.One("water", (e, site) => Water(e, site)),
        ObjectKind.One("hurdle", (e, site) => Standing(e, site, PieceKind.Hurdle, new Vector2(e.Number("width", 0.1f, 3f, 0.35f), e.Number("height", 0.2f, 4f, 0.9f)), null)),
        ObjectKind.One("decoration", (e, site) => Decoration(e, site)),
    ];

    internal static List<LevelPiece> Read(ContentObject root, LevelSite site)
    {
        var pieces = new List<LevelPiece>();
        foreach (ContentObject entry in root.Objects("objects", "the level has nothing placed in it"))
        {
            string? kind = entry.Text("kind", "the entry is left out");
            if (kind is null)
            {
                entry.LeaveOut();
            }
            else if (LevelObjectKinds.Find(kind) is { } known)
            {
                pieces.AddRange(known.Read(entry, site));
            }
            else
            {
                entry.Problem("kind", $"\"{kind}\" is not a kind of object ({LevelObjectKinds.Names}); the entry is left out");
                entry.LeaveOut();
            }
        }

        return pieces;
    }

    private static LevelPiece Decoration(ContentObject entry, LevelSite site)
    {
        string? sprite = entry.Text("sprite", "the decoration is left out");
        if (sprite is not null && !LevelArtNames.Decorations.Contains(sprite))
        {
            entry.Problem("sprite", $"\"{sprite}\" is not a decoration ({string.Join(", ", LevelArtNames.Decorations)})");
        }

        float scale = entry.Number("scale", 0.1f, 20f, 1f);
        return Standing(entry, site, PieceKind.Decoration, new Vector2(scale, scale), sprite);
    }

    private static LevelPiece Pickup(ContentObject entry, LevelSite site, PieceKind kind)
    {
        float x = ObjectFields.X(entry, site);
        return new LevelPiece(kind, new Vector2(x, Height(entry, site.Ground, x, 1.2f)), Vector2.One, Field: entry.Path);
    }

    /// <summary>A row of <c>count</c> pickups <c>spacing</c> apart from x, each at its height, lifted by an arc that peaks mid-row.</summary>
    private static IEnumerable<LevelPiece> Row(ContentObject entry, LevelSite site, PieceKind kind)
    {
        IReadOnlyList<LevelGround> ground = site.Ground;
        float x = ObjectFields.X(entry, site);
        int count = entry.Whole("count", 1, 100, 5, required: true);
        float spacing = entry.Number("spacing", 0.3f, 20f, 1.5f);
        float arc = entry.Number("arc", -20f, 20f, 0f);
        var row = new List<LevelPiece>(count);
        for (int i = 0; i < count; i++)
        {
            float along = x + (i * spacing);
            float t = count == 1 ? 0.5f : (float)i / (count - 1);
            float baseY = Height(entry, ground, along, 1.2f, quiet: i > 0 && i < count - 1);
            row.Add(new LevelPiece(kind, new Vector2(along, baseY + (arc * 4f * t * (1f - t))), Vector2.One, Field: entry.Path));
        }

        return row;
    }

    /// <summary>
    /// Water fills the dip under x up to its "level": across as far as that run of ground stays below the level either
    /// way. A bridge or plank over it (a higher run) is left dry.
    /// </summary>
    private static LevelPiece Water(ContentObject entry, LevelSite site)
    {
        IReadOnlyList<LevelGround> ground = site.Ground;
        float x = ObjectFields.X(entry, site);
        float surface = entry.Number("level", -TerrainReader.Reach, TerrainReader.Reach, 0f, required: true);
        LevelGround? basin = ground
            .Where(g => GroundProbe.SurfaceAt([g], x) is float y && y < surface)
            .OrderByDescending(g => GroundProbe.SurfaceAt([g], x))
            .FirstOrDefault();
        if (basin is null)
        {
            entry.Problem("level", $"is {surface:0.##}, not above the ground at x = {x:0.##}; the water holds nothing");
            return new LevelPiece(PieceKind.Water, new Vector2(x, surface), Vector2.Zero, Field: entry.Path);
        }

        float left = Shore(basin, x, surface, -0.1f);
        float right = Shore(basin, x, surface, 0.1f);
        float bottom = basin.Points.Where(p => p.X >= left && p.X <= right).Select(p => p.Y).DefaultIfEmpty(surface - 1f).Min();
        return new LevelPiece(PieceKind.Water, new Vector2(left, surface), new Vector2(right - left, surface - bottom + 0.5f), Field: entry.Path);
    }

    private static float Shore(LevelGround basin, float x, float surface, float step)
    {
        float at = x;
        for (int i = 0; i < 20000 && GroundProbe.SurfaceAt([basin], at + step) is float y && y < surface; i++)
        {
            at += step;
        }

        return at;
    }

    private static LevelPiece Standing(ContentObject entry, LevelSite site, PieceKind kind, Vector2 size, string? sprite)
    {
        float x = ObjectFields.X(entry, site);
        return new LevelPiece(kind, new Vector2(x, Height(entry, site.Ground, x, 0f)), size, sprite, entry.Path);
    }

    /// <summary>"y" when given; otherwise "above" (or the kind's usual lift) over the ground at x, which must then be there.</summary>
    internal static float Height(ContentObject entry, IReadOnlyList<LevelGround> ground, float x, float lift, bool quiet = false)
    {
        float y = entry.Number("y", -TerrainReader.Reach, TerrainReader.Reach, float.NaN);
        float above = entry.Number("above", -5f, 100f, lift);
        if (!float.IsNaN(y))
        {
            return y;
        }

        if (GroundProbe.SurfaceAt(ground, x) is float surface)
        {
            return surface + above;
        }

        if (!quiet)
        {
            entry.Problem(entry.Has("at") ? "at" : "x", $"is {x:0.##}, where there is no ground to stand it on; give a y");
        }

        return above;
    }
}
