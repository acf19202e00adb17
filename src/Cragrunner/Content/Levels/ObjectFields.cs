using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>The fields every level object shares: where it stands, its roll, its look, its id and small vectors.</summary>
internal static class ObjectFields
{
    private const float Reach = TerrainReader.Reach;

    /// <summary>"x" (required) and "y", or "above" the ground at x by <paramref name="lift"/> unless given.</summary>
    internal static Vector2 Position(ContentObject entry, IReadOnlyList<LevelGround> ground, float lift)
    {
        float x = entry.Number("x", -Reach, Reach, 0f, required: true);
        return new Vector2(x, PieceReader.Height(entry, ground, x, lift));
    }

    internal static ObstaclePlacement Placement(ContentObject entry, IReadOnlyList<LevelGround> ground, float lift)
    {
        Vector2 at = Position(entry, ground, lift);
        return new ObstaclePlacement(at.X, at.Y, entry.Number("roll", -180f, 180f, 0f));
    }

    /// <summary>"look": one of the obstacle looks by its lower-case name, or the component's usual look.</summary>
    internal static ObstacleLook Look(ContentObject entry, ObstacleLook usual)
    {
        string? name = entry.Text("look", "the usual look is used", required: false);
        if (name is null)
        {
            return usual;
        }

        foreach (ObstacleLook look in Enum.GetValues<ObstacleLook>())
        {
            if (string.Equals(look.ToString(), name, StringComparison.OrdinalIgnoreCase) && name == name.ToLowerInvariant())
            {
                return look;
            }
        }

        entry.Problem("look", $"\"{name}\" is not a look ({string.Join(", ", Enum.GetNames<ObstacleLook>().Select(n => n.ToLowerInvariant()))}); using {usual.ToString().ToLowerInvariant()}");
        return usual;
    }

    /// <summary>A nested { "x", "y" } whose parts lie within ±<paramref name="limit"/>.</summary>
    internal static Vector2 Pair(ContentObject entry, string name, float limit, Vector2 fallback, bool required = false)
    {
        ContentObject pair = entry.Object(name);
        if (!pair.Exists && required)
        {
            entry.Problem(name, "is missing; give its x and y");
        }

        return new Vector2(pair.Number("x", -limit, limit, fallback.X, pair.Exists), pair.Number("y", -limit, limit, fallback.Y, pair.Exists));
    }

    /// <summary>A nested { "x", "y", "z" }, each optional, within ±<paramref name="limit"/>.</summary>
    internal static Vector3 Triple(ContentObject entry, string name, float limit) =>
        entry.Object(name) is var t ? new Vector3(t.Number("x", -limit, limit, 0f), t.Number("y", -limit, limit, 0f), t.Number("z", -limit, limit, 0f)) : default;

    /// <summary>The component named by "component", from the kind's table; a problem naming the choices otherwise.</summary>
    internal static (string? Name, T? Found) Component<T>(ContentObject entry, IReadOnlyDictionary<string, T> table, string kind)
        where T : class
    {
        string? name = entry.Text("component", $"the {kind} is left out");
        if (name is null || table.TryGetValue(name, out T? found))
        {
            return (name, name is null ? null : table[name]);
        }

        entry.Problem("component", $"\"{name}\" is not a {kind} ({string.Join(", ", table.Keys)}); the entry is left out");
        return (name, null);
    }

    internal static string? Id(ContentObject entry) => entry.Text("id", "the object has no id", required: false);

    internal static LevelPiece Piece(ContentObject entry, Vector2 at, string kind, string? component, Func<SceneObject> build) =>
        new(PieceKind.Object, at, Vector2.One, Field: entry.Path, Object: new PlacedObject(kind, component, Id(entry), [], _ => build()));
}
