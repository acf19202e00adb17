using System.Text.Json.Nodes;

namespace Cragrunner.Tests.Levels;

/// <summary>
/// Level files that between them hold every field the level reader may ask for: every top-level field, a run of
/// points and a run of every segment kind, and one object of every kind (of every component where the kind has
/// them), so the fields the reader asks of each can be held against the schema's.
/// </summary>
internal static class FormatProbe
{
    /// <summary>The probe files' texts, and the mode and bonus each is read as.</summary>
    internal static IEnumerable<(string Text, int Mode, bool Bonus)> Files()
    {
        var objects = new JsonArray();
        foreach (ObjectKind kind in LevelObjectKinds.All)
        {
            string?[] components = ObstacleReader.Components.TryGetValue(kind.Name, out IReadOnlyCollection<string>? names) ? [.. names] : [null];
            foreach (string? component in components)
            {
                var entry = new JsonObject { ["kind"] = kind.Name, ["x"] = 10 };
                if (component is not null)
                {
                    entry["component"] = component;
                }

                foreach ((string field, JsonNode value) in Required(kind.Name))
                {
                    entry[field] = value;
                }

                objects.Add(entry);
            }
        }

        objects.Add(new JsonObject { ["kind"] = "mover", ["id"] = "lift", ["component"] = "Ymove", ["x"] = 30, ["distance"] = 5 });
        var level = new JsonObject
        {
            ["$schema"] = "../level.schema.json",
            ["name"] = "Probe",
            ["theme"] = new JsonObject { ["name"] = "meadow" },
            ["start"] = new JsonObject { ["x"] = 0 },
            ["goal"] = new JsonObject { ["x"] = 150 },
            ["terrain"] = new JsonArray(
                new JsonObject
                {
                    ["from"] = new JsonObject { ["x"] = -20, ["y"] = 0 },
                    ["segments"] = new JsonArray(
                        [.. Enum.GetNames<SegmentKind>().Select(n => (JsonNode)Segment(n.ToLowerInvariant())).Append(Segment("flat"))]),
                },
                new JsonObject { ["depth"] = 0.3, ["points"] = new JsonArray(Point(60, 8), Point(70, 8)) }),
            ["objects"] = objects,
        };
        yield return (level.ToJsonString(), 3, false);
        level["theme"] = "desert";
        level["vehicle"] = new JsonObject { ["mode"] = 0, ["index"] = 0 };
        yield return (level.ToJsonString(), 0, true);
    }

    private static JsonObject Segment(string kind) => kind switch
    {
        "flat" => new JsonObject { ["kind"] = kind, ["id"] = "flat" + Guid.NewGuid().ToString("N")[..4], ["length"] = 40 },
        "slope" or "ramp" => new JsonObject { ["kind"] = kind, ["length"] = 10, ["angle"] = 5 },
        "hill" => new JsonObject { ["kind"] = kind, ["length"] = 20, ["height"] = 2 },
        "bumps" => new JsonObject { ["kind"] = kind, ["length"] = 10, ["height"] = 0.3, ["count"] = 2 },
        _ => new JsonObject { ["kind"] = kind, ["height"] = 1 },
    };

    private static JsonObject Point(float x, float y) => new() { ["x"] = x, ["y"] = y };

    private static IEnumerable<(string Field, JsonNode Value)> Required(string kind) => kind switch
    {
        "coins" or "stars" => [("count", 3)],
        "water" => [("level", 1)],
        "decoration" => [("sprite", "tree")],
        "mover" => [("distance", 5)],
        "collectible" => [("sprite", "star")],
        "footSwitch" => [("starts", new JsonArray(new JsonObject { ["id"] = "lift" }))],
        "rope" => [("nodes", new JsonArray(Point(-3, 0), Point(3, 0)))],
        _ => [],
    };
}
