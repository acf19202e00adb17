using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Reads a level's "objects" list, each entry named by its "kind": single pickups ("coin", "star", "boost"), rows and
/// arcs of them ("coins", "stars"), "water", "hurdle", "decoration", and the moving obstacles, sensors and ropes
/// (<see cref="ObstacleReader"/>, <see cref="SensorReader"/>). A pickup or decoration stands at "y", or
/// "above" the ground at its x. Kinds are open: a new one is a case here.
/// </summary>
internal static class PieceReader
{
    private const string Kinds = "coin, coins, star, stars, boost, water, hurdle, decoration, hammer, fixedRotator, mover, rotator, spinner, pendulum, arch, droppingPiece, chain, hooked, cargo, collectible, footSwitch or rope";

    internal static List<LevelPiece> Read(ContentObject root, IReadOnlyList<LevelGround> ground)
    {
        var pieces = new List<LevelPiece>();
        foreach (ContentObject entry in root.Objects("objects", "the level has nothing placed in it"))
        {
            string? kind = entry.Text("kind", "the entry is left out");
            switch (kind)
            {
                case "coin":
                    pieces.Add(Pickup(entry, ground, PieceKind.Coin));
                    break;
                case "star":
                    pieces.Add(Pickup(entry, ground, PieceKind.Star));
                    break;
                case "boost":
                    pieces.Add(Pickup(entry, ground, PieceKind.Boost));
                    break;
                case "coins":
                    pieces.AddRange(Row(entry, ground, PieceKind.Coin));
                    break;
                case "stars":
                    pieces.AddRange(Row(entry, ground, PieceKind.Star));
                    break;
                case "water":
                    pieces.Add(Water(entry, ground));
                    break;
                case "hurdle":
                    pieces.Add(Standing(entry, ground, PieceKind.Hurdle, new Vector2(entry.Number("width", 0.1f, 3f, 0.35f), entry.Number("height", 0.2f, 4f, 0.9f)), null));
                    break;
                case "decoration":
                    string? sprite = entry.Text("sprite", "the decoration is left out");
                    if (sprite is not null && !LevelArtNames.Decorations.Contains(sprite))
                    {
                        entry.Problem("sprite", $"\"{sprite}\" is not a decoration ({string.Join(", ", LevelArtNames.Decorations)})");
                    }

                    float scale = entry.Number("scale", 0.1f, 20f, 1f);
                    pieces.Add(Standing(entry, ground, PieceKind.Decoration, new Vector2(scale, scale), sprite));
                    break;
                case null:
                    entry.LeaveOut();
                    break;
                default:
                    if (ObstacleReader.Kinds.Contains(kind) || SensorReader.Kinds.Contains(kind))
                    {
                        if ((ObstacleReader.Read(kind, entry, ground) ?? SensorReader.Read(kind, entry, ground)) is { } placed)
                        {
                            pieces.Add(placed);
                        }

                        break;
                    }

                    entry.Problem("kind", $"\"{kind}\" is not a kind of object ({Kinds}); the entry is left out");
                    entry.LeaveOut();
                    break;
            }
        }

        return pieces;
    }

    private static LevelPiece Pickup(ContentObject entry, IReadOnlyList<LevelGround> ground, PieceKind kind)
    {
        float x = entry.Number("x", -TerrainReader.Reach, TerrainReader.Reach, 0f, required: true);
        return new LevelPiece(kind, new Vector2(x, Height(entry, ground, x, 1.2f)), Vector2.One, Field: entry.Path);
    }

    /// <summary>A row of <c>count</c> pickups <c>spacing</c> apart from x, each at its height, lifted by an arc that peaks mid-row.</summary>
    private static IEnumerable<LevelPiece> Row(ContentObject entry, IReadOnlyList<LevelGround> ground, PieceKind kind)
    {
        float x = entry.Number("x", -TerrainReader.Reach, TerrainReader.Reach, 0f, required: true);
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
    private static LevelPiece Water(ContentObject entry, IReadOnlyList<LevelGround> ground)
    {
        float x = entry.Number("x", -TerrainReader.Reach, TerrainReader.Reach, 0f, required: true);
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

    private static LevelPiece Standing(ContentObject entry, IReadOnlyList<LevelGround> ground, PieceKind kind, Vector2 size, string? sprite)
    {
        float x = entry.Number("x", -TerrainReader.Reach, TerrainReader.Reach, 0f, required: true);
        return new LevelPiece(kind, new Vector2(x, Height(entry, ground, x, 0f)), size, sprite, entry.Path);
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
            entry.Problem("x", $"is {x:0.##}, where there is no ground to stand it on; give a y");
        }

        return above;
    }
}
