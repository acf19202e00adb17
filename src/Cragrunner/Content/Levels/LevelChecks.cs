using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>The checks of a level that need the whole of it read: things placed off the ground or inside it.</summary>
internal static class LevelChecks
{
    /// <summary>True when x is over the ground; otherwise a problem naming the field and the ground's span.</summary>
    internal static bool OnGround(ContentObject where, string field, float x, IReadOnlyList<LevelGround> ground)
    {
        float left = ground.Min(g => g.Points.Min(p => p.X));
        float right = ground.Max(g => g.Points.Max(p => p.X));
        if (x >= left && x <= right && GroundProbe.SurfaceAt(ground, x) is not null)
        {
            return true;
        }

        where.Problem(field, $"is {x:0.##}, outside the ground, which runs from x = {left:0.##} to {right:0.##}");
        return false;
    }

    /// <summary>Every pickup must be reachable: a centre inside the ground's body is a problem naming its entry.</summary>
    internal static void Pickups(ContentObject root, IReadOnlyList<LevelGround> ground, IReadOnlyList<LevelPiece> pieces)
    {
        foreach (LevelPiece piece in pieces)
        {
            if (piece.Kind is PieceKind.Coin or PieceKind.Star or PieceKind.Boost && GroundProbe.IsInside(ground, piece.Position))
            {
                root.Problem(piece.Field, $"puts a {piece.Kind.ToString().ToLowerInvariant()} at ({piece.Position.X:0.##}, {piece.Position.Y:0.##}), under the ground; the vehicle could never collect it");
            }
        }
    }

    /// <summary>Ids are unique, and a foot switch starts only obstacles that carry an id and a motion it can switch on.</summary>
    internal static void Ids(ContentObject root, IReadOnlyList<LevelPiece> pieces)
    {
        var byId = new Dictionary<string, PlacedObject>(StringComparer.Ordinal);
        foreach (LevelPiece piece in pieces)
        {
            if (piece.Object?.Id is { } id && !byId.TryAdd(id, piece.Object))
            {
                root.Problem(piece.Field + ".id", $"\"{id}\" is already another object's id");
            }
        }

        foreach (LevelPiece piece in pieces)
        {
            for (int i = 0; i < (piece.Object?.Starts.Count ?? 0); i++)
            {
                string id = piece.Object!.Starts[i];
                if (!byId.TryGetValue(id, out PlacedObject? started))
                {
                    root.Problem($"{piece.Field}.starts[{i}].id", $"\"{id}\" is no object's id");
                }
                else if (!chainenable1.Switched.Contains(started.Component))
                {
                    root.Problem($"{piece.Field}.starts[{i}].id", $"\"{id}\" is a {started.Component ?? started.Kind}; a foot switch starts only {string.Join(", ", chainenable1.Switched)}");
                }
            }
        }
    }
}
