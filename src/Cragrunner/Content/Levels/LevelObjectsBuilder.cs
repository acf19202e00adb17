using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Builds a level's obstacles, sensors and ropes under its "Objects" group: first everything that starts nothing,
/// remembered by id, then the foot switches with the obstacles they start, whose motion waits switched off until then.
/// </summary>
internal static class LevelObjectsBuilder
{
    internal static void Build(SceneObject parent, IReadOnlyList<LevelPiece> pieces)
    {
        var byId = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (LevelPiece piece in pieces)
        {
            if (piece.Object is { Starts.Count: 0 } placed)
            {
                SceneObject o = Place(parent, placed, []);
                if (placed.Id is { } id)
                {
                    byId[id] = o;
                }
            }
        }

        foreach (LevelPiece piece in pieces)
        {
            if (piece.Object is { Starts.Count: > 0 } placed)
            {
                List<SceneObject> started = [.. placed.Starts.Where(byId.ContainsKey).Select(id => byId[id])];
                foreach (SceneObject obstacle in started)
                {
                    HoldStill(obstacle);
                }

                Place(parent, placed, started);
            }
        }
    }

    private static SceneObject Place(SceneObject parent, PlacedObject placed, IReadOnlyList<SceneObject> started)
    {
        SceneObject o = placed.Build(started);
        o.SetParent(parent, keepWorldPose: false);
        o.SetActive(true);
        return o;
    }

    private static void HoldStill(SceneObject obstacle)
    {
        foreach (Component component in obstacle.Components)
        {
            if (chainenable1.Switched.Contains(component.GetType().Name))
            {
                component.IsEnabled = false;
            }
        }
    }
}
