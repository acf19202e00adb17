/*
 * Feeds single level files straight to `LevelReader`, without starting a game, and checks what it
 * refuses, what it says and where it places things. `Level` builds a good file in which a test
 * replaces one part, and `Write` saves it under a fresh name in a folder that belongs to the test.
 * The vehicle catalogue is shared static state that the bonus checks depend on, so the constructor
 * loads it before each test. Problems are matched by containing the expected words, so a file may
 * report further faults as well.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests.Levels;

/// <summary>A level file with something wrong in it is unavailable, with a line naming the file, the field and the fault.</summary>
public sealed class LevelFileTests : IDisposable
{
    /// <summary>
    /// The ground runs from x = -20 to 110: flat to 20, a hill from 20 to 50 with its crest of 3 at
    /// x = 35, then flat again. Several tests rely on these numbers: a coin at (35, 1) is under the
    /// crest, a hurdle at 35 stands at height 3, and a goal at 400 is off the end.
    /// </summary>
    private const string Ground = """{ "from": { "x": -20, "y": 0 }, "segments": [ { "kind": "flat", "length": 40 }, { "kind": "hill", "length": 30, "height": 3 }, { "kind": "flat", "length": 60 } ] }""";

    private readonly string folder = Directory.CreateTempSubdirectory("cragrunner-levels-").FullName;

    // A bonus level's vehicle is checked against the shipped vehicles, whatever an earlier test loaded.
    public LevelFileTests() => VehicleCatalogue.Load(VehicleFile.DefaultPath);

    /// <summary>
    /// Each row holds a whole file and words its problem line must contain. In the self-crossing
    /// row the piece going straight down at x = 30, from 5 to -5, cuts the first piece, which lies
    /// at y = 0 from -20 to 60. The right-to-left row steps back from 60 to 40 but stays above the
    /// ground already drawn, so it shows the order fault without a crossing.
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { "missing goal", Level(goal: null), "goal is missing" },
        {
            "self-crossing terrain",
            Level(terrain: """{ "points": [ { "x": -20, "y": 0 }, { "x": 60, "y": 0 }, { "x": 30, "y": 5 }, { "x": 30, "y": -5 }, { "x": 100, "y": 0 } ] }"""),
            "terrain[0].points cross themselves"
        },
        { "pickup under the ground", Level(objects: """{ "kind": "coin", "x": 35, "y": 1 }"""), "objects[0] puts a coin at (35, 1), under the ground" },
        { "unknown kind", Level(objects: """{ "kind": "cannon", "x": 10 }"""), "objects[0].kind \"cannon\" is not a kind of object" },
        { "unknown segment kind", Level(terrain: """{ "from": { "x": 0, "y": 0 }, "segments": [ { "kind": "loop", "length": 10 } ] }"""), "terrain[0].segments[0].kind \"loop\" is not a segment kind" },
        { "unknown field", Level(objects: """{ "kind": "star", "x": 10, "colour": "red" }"""), "objects[0].colour is an unknown field" },
        { "out-of-range number", Level(terrain: """{ "from": { "x": -20, "y": 0 }, "segments": [ { "kind": "slope", "length": 90, "angle": 75 } ] }"""), "terrain[0].segments[0].angle is 75, not a number from -60 to 60" },
        { "goal outside the ground", Level(goal: """{ "x": 400 }"""), "goal.x is 400, outside the ground, which runs from x = -20 to 110" },
        { "goal behind the start", Level(goal: """{ "x": -10 }"""), "goal.x is -10, not ahead of the start" },
        { "bad JSON", "{ \"start\": { \"x\": 0 ", "is not valid JSON" },
        {
            "terrain points running right to left",
            Level(terrain: """{ "points": [ { "x": -20, "y": 0 }, { "x": 60, "y": 0 }, { "x": 40, "y": 1 }, { "x": 110, "y": 0 } ] }"""),
            "terrain[0].points[2].x is 40, left of the point before it at x = 60; a run's points go from left to right"
        },
        { "a NaN literal", Level(goal: """{ "x": NaN }"""), "is not valid JSON: goal.x is NaN, a number JSON has no way to write" },
        { "an Infinity literal", Level(objects: """{ "kind": "coin", "x": 10, "above": Infinity }"""), "is not valid JSON: objects[0].above is Infinity" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void ABadLevelIsUnavailableAndTheLineNamesTheFileAndTheField(string fault, string text, string said)
    {
        string file = Write(text);

        // Mode 0 and no bonus need no extra field, so the fault in the row is not mixed with a
        // missing timeLimit or vehicle.
        LevelReading reading = LevelReader.Read(file, 0, bonus: false);

        Assert.False(reading.IsAvailable, fault);
        // The file, the full path in the line and the expected words must all belong to one
        // problem, so a correct message attached to another file does not count.
        Assert.Contains(reading.Problems, p => p.File == file && p.Line.Contains($"content file {file}", StringComparison.Ordinal) && p.Line.Contains(said, StringComparison.Ordinal));
    }

    /// <summary>
    /// Covers both directions: a field missing where it is required, and present where it does not
    /// belong. Index 3 is the first one past a mode's vehicles 0 to 2 and so tests the edge, while
    /// 99 is far outside.
    /// </summary>
    [Theory]
    [InlineData(3, false, "", "timeLimit is missing")]
    [InlineData(0, false, "\"timeLimit\": 60,", "timeLimit is only for mode-3 levels")]
    [InlineData(0, true, "", "vehicle is missing")]
    [InlineData(1, false, "\"vehicle\": { \"mode\": 0, \"index\": 0 },", "vehicle is only for bonus levels")]
    [InlineData(0, true, "\"vehicle\": { \"mode\": 0, \"index\": 99 },", "vehicle.index is 99, but mode 0 has vehicles 0 to 2 only; the level would have no vehicle")]
    [InlineData(0, true, "\"vehicle\": { \"mode\": 2, \"index\": 3 },", "vehicle.index is 3, but mode 2 has vehicles 0 to 2 only")]
    public void TheTimeLimitBelongsToModeThreeAndTheVehicleToBonusLevels(int mode, bool bonus, string extra, string said)
    {
        LevelReading reading = LevelReader.Read(Write(Level(extra: extra)), mode, bonus);

        Assert.False(reading.IsAvailable);
        Assert.Contains(reading.Problems, p => p.Line.Contains(said, StringComparison.Ordinal));
    }

    [Fact]
    public void AGoodLevelReadsWithNoProblemsAndPlacesThingsOnItsGround()
    {
        // Mode 3 is used because timeLimit is accepted only there.
        LevelReading reading = LevelReader.Read(Write(Level(extra: "\"timeLimit\": 75,", objects: """{ "kind": "coins", "x": 0, "count": 3, "spacing": 2, "arc": 2 }, { "kind": "hurdle", "x": 35 }""")), 3, bonus: false);

        Assert.True(reading.IsAvailable, reading.ProblemText);
        LevelLayout layout = reading.Layout!;
        Assert.Equal(75f, layout.TimeLimit);
        // The coins stand on flat ground at y = 0, so the outer two show the usual height of 1.2,
        // and the arc of 2 lifts the middle one to 3.2.
        Assert.Equal([1.2f, 3.2f, 1.2f], layout.Pieces.Where(p => p.Kind == PieceKind.Coin).Select(p => p.Position.Y));
        // The hurdle gives only an x, so its height has to come from the hill's crest; the margin
        // allows for the curve being cut into points.
        Assert.Equal(3f, layout.Pieces.Single(p => p.Kind == PieceKind.Hurdle).Position.Y, 0.05f);
        // The file gives the start no y, so 1.5 is the height the reader adds above the ground at
        // 0.
        Assert.Equal((0f, 1.5f), (layout.Start.Position.X, layout.Start.Position.Y));
    }

    [Fact]
    public void WaterFillsItsDipUpToItsLevelAndABridgeOverItStaysDry()
    {
        // The dip runs from x = 20 to 40 and is 4 deep at x = 30.
        const string Dip = """{ "from": { "x": -20, "y": 0 }, "segments": [ { "kind": "flat", "length": 40 }, { "kind": "hill", "length": 20, "height": -4 }, { "kind": "flat", "length": 70 } ] }""";
        // The bridge spans 17 to 43 with its top at 0 and is 0.3 thick, so it passes over the
        // water at -1 without touching it. At x = 30 there are thus two grounds, and the water
        // must find the lower one.
        const string Bridge = """{ "depth": 0.3, "points": [ { "x": 17, "y": 0 }, { "x": 43, "y": 0 } ] }""";
        LevelReading reading = LevelReader.Read(Write(Level(terrain: Dip + ", " + Bridge, objects: """{ "kind": "water", "x": 30, "level": -1 }""")), 0, bonus: false);

        Assert.True(reading.IsAvailable, reading.ProblemText);
        // Single also proves that the bridge adds no second piece of water.
        LevelPiece water = reading.Layout!.Pieces.Single();
        Assert.Equal(-1f, water.Position.Y);
        // Position.X is the left edge of the water, and adding Size.X gives the right one.
        // Straight banks would meet the level of -1 at 25 and 35; the ranges leave room for curved
        // banks but keep the edges inside the dip.
        Assert.InRange(water.Position.X, 20f, 27f);
        Assert.InRange(water.Position.X + water.Size.X, 33f, 40f);
        // The water must reach the bottom: from -1 down to -4 is 3.
        Assert.True(water.Size.Y >= 3f);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A null goal leaves the whole field out, which differs from an empty one. The text in extra
    /// is put before another field and so must end with its own comma, while terrain and objects go
    /// inside brackets and may hold several entries parted by commas.
    /// </summary>
    private static string Level(string? goal = """{ "x": 100 }""", string terrain = Ground, string objects = "", string extra = "") =>
        $$"""
        {
          "name": "Test", {{extra}}
          "start": { "x": 0 },
          {{(goal is null ? string.Empty : $"\"goal\": {goal},")}}
          "terrain": [ {{terrain}} ],
          "objects": [ {{objects}} ]
        }
        """;

    private string Write(string text)
    {
        // A fresh name for each file keeps a test's files apart, and the path is returned because
        // the problem lines are checked against it.
        string file = Path.Combine(folder, Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(file, text);
        return file;
    }
}
