namespace Cragrunner;

/// <summary>
/// Every kind a level's "objects" may place, in one table: the pickups, water, hurdles and decoration
/// (<see cref="PieceReader"/>), the moving obstacles (<see cref="ObstacleReader"/>) and the sensors and ropes
/// (<see cref="SensorReader"/>). A new kind is one entry in its family's table; the lists in problem lines, the
/// level tool and the tests all come from here.
/// </summary>
internal static class LevelObjectKinds
{
    internal static readonly IReadOnlyList<ObjectKind> All = [.. PieceReader.Table, .. ObstacleReader.Table, .. SensorReader.Table];

    private static readonly Dictionary<string, ObjectKind> ByName = All.ToDictionary(k => k.Name, StringComparer.Ordinal);

    /// <summary>The kinds as a problem line lists them: "coin, coins, ... or rope".</summary>
    internal static readonly string Names = ChoiceList.Either(All.Select(k => k.Name));

    internal static ObjectKind? Find(string name) => ByName.GetValueOrDefault(name);
}
