/*
 * Compares the level schema with the reader from several sides, using SchemaChecker for the schema
 * half and LevelReader for the other. Shipped files must pass both, and a set of probe files shows
 * which fields the reader asks for, which are then matched with the schema's properties shape by
 * shape. Word lists in the schema are compared with the lists the code exposes. Faulty variants of
 * a small good level must be rejected by the reader, and by the schema where the row says so. The
 * loaded schemas are static and shared by the tests, while each test case gets its own temporary
 * folder.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Cragrunner.Platform;

namespace Cragrunner.Tests.Levels;

/// <summary>
/// The level format's schema and its reader cannot drift apart: every shipped file holds to its schema and reads
/// clean, the schema has exactly the fields the reader asks for, and its lists of words are the code's.
/// </summary>
public sealed class LevelSchemaTests : IDisposable
{
    /// <summary>
    /// Static because the static helpers below resolve references and pick branches through it. A
    /// schema that cannot be loaded fails the tests of this class together.
    /// </summary>
    private static readonly SchemaChecker Level = SchemaChecker.Load(ContentFolder.File(Path.Combine("levels", "level.schema.json")));
    private static readonly SchemaChecker Themes = SchemaChecker.Load(ContentFolder.File("themes.schema.json"));

    /// <summary>
    /// Holds the probe and fault files of a single test case, since xUnit creates the class anew
    /// for each one.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("cragrunner-schema-").FullName;

    // A bonus level's vehicle is checked against the shipped vehicles, whatever an earlier test loaded.
    public LevelSchemaTests() => VehicleCatalogue.Load(VehicleFile.DefaultPath);

    /// <summary>Every shipped level file, by its path under the content folder, with the mode and bonus it is read as.</summary>
    public static TheoryData<string, int, bool> ShippedLevels
    {
        // Runs when the test cases are gathered, so a level file added to the content folder is
        // tested without a change here.
        get
        {
            var files = new TheoryData<string, int, bool>();
            string levels = ContentFolder.File("levels");
            // Schema files also end in .json and would be taken for levels, hence the filter.
            // Ordinal order keeps the list of cases the same from machine to machine.
            foreach (string file in Directory.GetFiles(levels, "*.json", SearchOption.AllDirectories).Where(f => !f.EndsWith(".schema.json", StringComparison.Ordinal)).Order(StringComparer.Ordinal))
            {
                // Only the folder directly around the file counts; folders further up have no say
                // in mode or bonus.
                string folderName = Path.GetFileName(Path.GetDirectoryName(file)!);
                // The mode is the last character of the folder name read as a digit, so "mode3"
                // gives '3' - '0' = 3. The name must therefore end in a single digit. Folders not
                // starting with "mode", such as "bonus", are read as mode 0.
                int mode = folderName.StartsWith("mode", StringComparison.Ordinal) ? folderName[^1] - '0' : 0;
                // The path is stored relative to the content folder, and the test turns it back
                // into a full one with ContentFolder.File.
                files.Add(Path.GetRelativePath(ContentFolder.Path, file), mode, folderName == "bonus");
            }

            return files;
        }
    }

    /// <summary>
    /// Both checks are needed: the schema cannot see faults such as a repeated id, and the reader's
    /// verdict alone would not show that an editor using the schema accepts the file.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void EveryShippedLevelHoldsToTheSchemaAndReadsClean(string file, int mode, bool bonus)
    {
        string path = ContentFolder.File(file);
        JsonElement level = Parse(File.ReadAllText(path));

        Assert.Empty(Level.Check(level));
        // An editor resolves $schema from the level file's own folder, so the test does the same.
        // A file one folder below "levels" needs "../level.schema.json", which GetFullPath folds
        // into the schema's real path. A file without $schema throws here.
        Assert.Equal(Path.GetFullPath(Path.Combine(Path.GetDirectoryName(path)!, level.GetProperty("$schema").GetString()!)), ContentFolder.File(Path.Combine("levels", "level.schema.json")));
        LevelReading reading = LevelReader.Read(path, mode, bonus);
        Assert.True(reading.IsAvailable, reading.ProblemText);
    }

    /// <summary>
    /// Themes have their own schema and their own check, which returns the parsed values together
    /// with the problems.
    /// </summary>
    [Fact]
    public void TheShippedThemesHoldToTheirSchemaAndReadClean()
    {
        string path = ContentFolder.File(LevelThemes.FileName);
        JsonElement themes = Parse(File.ReadAllText(path));

        Assert.Empty(Themes.Check(themes));
        Assert.Equal("themes.schema.json", themes.GetProperty("$schema").GetString());
        ContentCheck<IReadOnlyDictionary<string, LevelTheme>> check = LevelThemes.Check(path);
        Assert.Empty(check.Problems);
        // The Meadow theme exists both in code and in the file. This holds the two equal, so a
        // change to one must be made to the other.
        Assert.Equal(LevelTheme.Meadow, check.Value[LevelTheme.Meadow.Name]);
    }

    /// <summary>
    /// The reader is asked to read one of everything (<see cref="FormatProbe"/>); what it asks of each object, gathered
    /// over every object the schema gives one shape, must be that shape's properties exactly.
    /// </summary>
    [Fact]
    public void TheSchemaHasEveryFieldTheReaderAsksForAndNoOther()
    {
        // Both dictionaries are keyed by the shape name from ShapeAt, so objects[0] and objects[7]
        // of the same kind land in one entry.
        var asked = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        var properties = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach ((string text, int mode, bool bonus) in FormatProbe.Files())
        {
            string file = Write(text);
            JsonElement instance = Parse(text);
            // The probe must satisfy the schema first, because ShapeAt throws when an instance
            // does not match exactly one branch.
            Assert.Empty(Level.Check(instance));
            (LevelReading reading, IReadOnlyDictionary<string, IReadOnlyCollection<string>> fields) = LevelReader.Check(file, mode, bonus);
            // An unknown field here means the schema accepts a name the reader does not. Other
            // problems are let through, as this test is about field names.
            Assert.DoesNotContain(reading.Problems, p => p.Message.Contains("unknown field", StringComparison.Ordinal));
            foreach ((string path, IReadOnlyCollection<string> names) in fields)
            {
                (string shape, JsonElement schema) = ShapeAt(instance, path);
                (asked.TryGetValue(shape, out HashSet<string>? known) ? known : asked[shape] = new(StringComparer.Ordinal)).UnionWith(names);
                // Assigned afresh on each visit, which does no harm because one shape name is
                // expected to stand for one schema. A shape without properties counts as an empty
                // set.
                properties[shape] = [.. schema.TryGetProperty("properties", out JsonElement p) ? p.EnumerateObject().Select(f => f.Name) : []];
            }
        }

        // Set equality catches drift in both directions: a field the reader wants but the schema
        // lacks, and one the schema offers but the reader ignores. The asked names are a union
        // over the probes, since a single object need not make the reader ask for everything.
        Assert.All(asked, shape => Assert.True(
            shape.Value.SetEquals(properties[shape.Key]),
            $"{shape.Key}: the reader asks for {string.Join(", ", shape.Value.Order())}; the schema has {string.Join(", ", properties[shape.Key].Order())}"));
        // Guards against an empty success, because a shape no probe reached is not compared at
        // all. The count must exceed the object kinds and segment kinds together, leaving room for
        // at least the level itself.
        Assert.True(asked.Count > LevelObjectKinds.All.Count + Enum.GetValues<SegmentKind>().Length, "the probe reached every shape");
    }

    /// <summary>Each list of words the schema offers an editor, and the code's list it must equal.</summary>
    public static TheoryData<string, string[]> WordLists => new()
    {
        { "object.kind", [.. LevelObjectKinds.All.Select(k => k.Name).Distinct()] },
        { "segment.kind", [.. Enum.GetNames<SegmentKind>().Select(n => n.ToLowerInvariant())] },
        { "mover.component", [.. ObstacleReader.Components["mover"]] },
        { "rotator.component", [.. ObstacleReader.Components["rotator"]] },
        { "spinner.component", [.. ObstacleReader.Components["spinner"]] },
        { "look", [.. Enum.GetNames<ObstacleLook>().Select(n => n.ToLowerInvariant())] },
        { "decoration.sprite", [.. LevelArtNames.Decorations] },
        { "collectible.sprite", [.. SensorReader.CollectibleSprites] },
        { "rope.driver", [.. SensorReader.RopeDrivers] },
        { "theme", [.. LevelThemes.Check(ContentFolder.File(LevelThemes.FileName)).Value.Keys] },
    };

    /// <summary>
    /// Compares contents and not order, so either side may list its words as it likes.
    /// </summary>
    [Theory]
    [MemberData(nameof(WordLists))]
    public void TheSchemasWordsAreTheCodes(string list, string[] code)
    {
        JsonElement defs = Level.Root.GetProperty("$defs");
        // Kinds are spread over the branches of a oneOf and have to be collected from them.
        // Spinner components are too, as several branches may carry the kind "spinner". The theme
        // names sit in the first option of their oneOf. Other names split at the dot:
        // "mover.component" leads to $defs, mover, properties, component.
        IEnumerable<JsonElement> enums = list switch
        {
            "object.kind" => Branches(defs.GetProperty("object")).Select(b => b.GetProperty("properties").GetProperty("kind")),
            "segment.kind" => Branches(defs.GetProperty("segment")).Select(b => b.GetProperty("properties").GetProperty("kind")),
            "spinner.component" => Branches(defs.GetProperty("object")).Where(b => Words(b.GetProperty("properties").GetProperty("kind")).SequenceEqual(["spinner"])).Select(b => b.GetProperty("properties").GetProperty("component")),
            "look" => [defs.GetProperty("look")],
            "theme" => [Level.Root.GetProperty("properties").GetProperty("theme").GetProperty("oneOf")[0]],
            _ => [defs.GetProperty(list.Split('.')[0]).GetProperty("properties").GetProperty(list.Split('.')[1])],
        };

        // Distinct drops a word repeated across branches, such as "spinner". The code's list is
        // not deduplicated here, so a word it holds twice fails the test.
        Assert.Equal(code.Order(StringComparer.Ordinal), enums.SelectMany(Words).Distinct().Order(StringComparer.Ordinal));
    }

    /// <summary>A fault in one of the format's newer fields, the field the reader's problem names, and whether the schema catches it too.</summary>
    public static TheoryData<string, string, string, string, bool> NewFieldFaults => new()
    {
        { "a theme no file names", """ "theme": "volcano", """, "", "theme", true },
        { "a theme of the wrong kind", """ "theme": 7, """, "", "theme", true },
        { "a segment id that is no id", "", """{ "kind": "flat", "length": 10, "id": "9 lives" }""", "terrain[0].segments[1].id", true },
        { "two segments of one id", "", """{ "kind": "flat", "length": 10, "id": "jump" }""", "terrain[0].segments[2].id", false },
        { "an object at no segment", "", """{ "kind": "coin", "at": "jupm" }""", "objects[0].at", false },
        { "an object past its segment's end", "", """{ "kind": "coin", "at": "jump", "along": 12.5 }""", "objects[0].along", false },
        { "an offset with no segment", "", """{ "kind": "coin", "x": 5, "along": 2 }""", "objects[0].along", false },
        { "an object at a segment and an x", "", """{ "kind": "hurdle", "at": "jump", "x": 5 }""", "objects[0].x", true },
        { "an at that is not text", "", """{ "kind": "star", "at": 3 }""", "objects[0].at", true },
    };

    /// <summary>
    /// The last column records how far the schema reaches. It can reject a malformed id, but not an
    /// id used twice or an "at" that names no segment, which depend on other parts of the file.
    /// </summary>
    [Theory]
    [MemberData(nameof(NewFieldFaults))]
    public void AFaultInANewFieldIsAProblemNamingTheFileAndTheField(string fault, string top, string entry, string field, bool schemaCatches)
    {
        // Segments in the table carry a length and objects do not, so that word decides where the
        // entry goes. Theme rows have an empty entry and leave the objects array empty.
        bool inTerrain = entry.Contains("\"length\"", StringComparison.Ordinal);
        // An added segment goes between "runUp" and "jump" and becomes segments[1], pushing "jump"
        // to index 2. That is why the repeated id is reported at segments[2], the later of the
        // two. "jump" is 10 long, so an offset of 12.5 passes its end.
        string text = Probe(top, inTerrain ? entry : null, inTerrain ? null : entry);
        string file = Write(text);

        LevelReading reading = LevelReader.Read(file, 0, bonus: false);

        Assert.False(reading.IsAvailable, fault);
        // Exactly one problem is allowed, so a single mistake must not set off a chain of further
        // complaints.
        ContentProblem problem = Assert.Single(reading.Problems);
        Assert.Equal((file, field), (problem.File, problem.Field));
        Assert.StartsWith($"content file {file}: {field} ", problem.Line, StringComparison.Ordinal);
        Assert.Equal(schemaCatches, Level.Check(Parse(text)).Count > 0);
        // The same level without the fault must satisfy the schema. Otherwise a rejection above
        // could come from the probe itself and prove nothing.
        Assert.Empty(Level.Check(Parse(Probe(string.Empty, null, null))));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Clone detaches the element from its JsonDocument, so it stays valid once the document is
    /// gone. The options are those used for the schemas, which allow comments and trailing commas.
    /// </summary>
    private static JsonElement Parse(string text) => JsonDocument.Parse(text, SchemaChecker.FileRules).RootElement.Clone();

    /// <summary>A good level whose second segment (of a flat run-up, a ramp "jump" 10 m long and a landing) may be joined by another, with one object.</summary>
    private static string Probe(string top, string? segment, string? entry) =>
        $$"""
        { {{top}}
          "start": { "x": 0 }, "goal": { "x": 90 },
          "terrain": [ { "from": { "x": -10, "y": 0 }, "segments": [
            { "kind": "flat", "length": 30, "id": "runUp" }, {{(segment is null ? string.Empty : segment + ",")}}
            { "kind": "ramp", "length": 10, "angle": 15, "id": "jump" }, { "kind": "flat", "length": 80 } ] } ],
          "objects": [ {{entry}} ]
        }
        """;

    /// <summary>
    /// Resolves each branch's $ref, so callers can read "properties" directly whether the branch is
    /// written in place or under $defs.
    /// </summary>
    private static IEnumerable<JsonElement> Branches(JsonElement schema) => schema.GetProperty("oneOf").EnumerateArray().Select(Level.Resolve);

    /// <summary>
    /// Throws when the schema has no enum. A branch must therefore state even a single kind as an
    /// enum of one word.
    /// </summary>
    private static IEnumerable<string> Words(JsonElement schema) => schema.GetProperty("enum").EnumerateArray().Select(w => w.GetString()!);

    /// <summary>The shape the schema gives the object at a reader's path ("objects[3].by"), found by walking the instance with it, and a name for that shape.</summary>
    private static (string Shape, JsonElement Schema) ShapeAt(JsonElement instance, string path)
    {
        // Instance and schema advance together from the root, because the instance's own values
        // decide which branch of a oneOf applies.
        JsonElement schema = Level.Branch(Level.Root, instance);
        string shape = "level";
        // Splits a path into names and bracketed indexes: "objects[3].by" gives "objects", "[3]"
        // and "by".
        foreach (Match step in Regex.Matches(path, @"[^.\[\]]+|\[\d+\]"))
        {
            bool item = step.Value.StartsWith('[');
            schema = Level.Resolve(item ? schema.GetProperty("items") : schema.GetProperty("properties").GetProperty(step.Value));
            // The index is dropped from the name, so array items of the same kind share a shape.
            shape += item ? "[]" : "." + step.Value;
            // The reader may report on a field the file leaves out. The instance then becomes an
            // undefined element, later steps also give null, and the walk goes on by schema alone.
            JsonElement? next = instance.ValueKind switch
            {
                JsonValueKind.Array when item => instance[int.Parse(step.Value[1..^1], System.Globalization.CultureInfo.InvariantCulture)],
                JsonValueKind.Object when !item && instance.TryGetProperty(step.Value, out JsonElement field) => field,
                _ => null,
            };
            instance = next ?? default;
            // Choosing a branch needs a value to match against, so a missing one keeps the schema
            // unbranched.
            if (next is { } present && schema.TryGetProperty("oneOf", out _))
            {
                schema = Level.Branch(schema, present);
                // The kind, and the component if there is one, are added so that different
                // branches do not merge. A branch whose kind enum holds just "hammer" gives
                // "level.objects[]/hammer". Several words are joined with commas in the schema's
                // order.
                shape += "/" + string.Join(",", schema.TryGetProperty("properties", out JsonElement p) && p.TryGetProperty("kind", out JsonElement kind) ? Words(kind) : []) + (schema.GetProperty("properties").TryGetProperty("component", out JsonElement c) ? "/" + string.Join(",", Words(c)) : string.Empty);
            }
        }

        return (shape, schema);
    }

    private string Write(string text)
    {
        // The random name matters in the field test, which writes many probes into one folder.
        string file = Path.Combine(folder, Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(file, text);
        return file;
    }
}
