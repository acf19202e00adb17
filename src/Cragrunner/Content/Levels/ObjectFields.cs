using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>The fields every level object shares: where it stands, its roll, its look, its id and small vectors.</summary>
internal static class ObjectFields
{
    private const float Reach = TerrainReader.Reach;

    /// <summary>"x" (required) and "y", or "above" the ground at x by <paramref name="lift"/> unless given.</summary>
    internal static Vector2 Position(ContentObject entry, LevelSite site, float lift)
    {
        float x = X(entry, site);
        return new Vector2(x, PieceReader.Height(entry, site.Ground, x, lift));
    }

    /// <summary>
    /// Where along x a thing stands: its "x", or "along" metres (along x, default 0) from the start of the segment whose
    /// id is "at", so lengthening a segment moves what stands on it and after it. An id no segment has, or an offset
    /// past the segment's end, is a problem naming the field.
    /// </summary>
    internal static float X(ContentObject entry, LevelSite site)
    {
        bool hasAt = entry.Has("at");
        string? at = entry.Text("at", "the thing stands at x = 0", required: false);
        bool hasAlong = entry.Has("along");
        float along = entry.Number("along", 0f, 2f * Reach, 0f);
        if (hasAt && at is null)
        {
            return 0f;
        }

        if (at is null)
        {
            if (hasAlong)
            {
                entry.Problem("along", "is given without \"at\", the segment it runs along; it is ignored");
            }

            return entry.Number("x", -Reach, Reach, 0f, required: true);
        }

        if (entry.Has("x"))
        {
            entry.Problem("x", "is given as well as \"at\"; a thing stands at an x or at a segment, and the segment's place is used");
        }

        if (!site.Segments.TryGetValue(at, out SegmentMark segment))
        {
            string ids = site.Segments.Count == 0 ? "the level's segments carry no ids" : "the ids are " + ChoiceList.Either(site.Segments.Keys.Order(StringComparer.Ordinal));
            entry.Problem("at", $"\"{at}\" is no segment's id ({ids}); the thing stands at x = 0");
            return 0f;
        }

        if (along > segment.Length + 1e-3f)
        {
            entry.Problem("along", $"is {along:0.##}, past the end of segment \"{at}\" ({segment.Field}), which is {segment.Length:0.##} m long");
        }

        return segment.Start + MathF.Min(along, segment.Length);
    }

    internal static ObstaclePlacement Placement(ContentObject entry, LevelSite site, float lift)
    {
        Vector2 at = Position(entry, site, lift);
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
