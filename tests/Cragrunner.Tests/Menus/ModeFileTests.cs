using System.Text.Json.Nodes;
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public sealed class ModeFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("cragrunner-modes-").FullName;
    private readonly List<string> problems = new();

    public ModeFileTests() => Log.LineWritten += Collect;

    public static TheoryData<int, string, string?, string, string, object> Faults => new()
    {
        // mode, field, its new JSON (null: removed), the line logged, a property of the mode read then, and its value
        { 1, "card", "\"Desert\"", "modes[1].card \"Desert\" does not end in its mode digit 1; using \"Mode1\"", "Card", "Mode1" },
        { 1, "card", "\"Mode2\"", "modes[1].card \"Mode2\" does not end in its mode digit 1; using \"Mode1\"", "Card", "Mode1" },
        { 1, "card", null, "modes[1].card is missing; using \"Mode1\"", "Card", "Mode1" },
        { 1, "name", null, "modes[1].name is missing; the card reads \"Mode 2\"", "Name", "Mode 2" },
        { 1, "name", "\" \"", "modes[1].name is empty; the card reads \"Mode 2\"", "Name", "Mode 2" },
        { 2, "price", "-5", "modes[2].price is -5, not a whole number from 0 to 1000000; using 10000", "Price", 10000 },
        { 2, "price", "\"cheap\"", "modes[2].price is \"cheap\", not a whole number from 0 to 1000000; using 10000", "Price", 10000 },
        { 3, "locked", null, "modes[3].locked is missing; using true", "IsLocked", true },
        { 0, "locked", "true", "modes[0].locked is true, but mode 0 is where every player starts; it is unlocked", "IsLocked", false },
        { 1, "vehicle", "7", "modes[1].vehicle is 7, but mode 1 has 3 vehicles; showing its first", "Vehicle", 0 },
        { 1, "theme", "{ \"sky\": \"blue\" }", "modes[1].theme.sky \"blue\" is not a colour of the form #RRGGBB or #RRGGBBAA; the meadow's colour is used", "Theme.SkyTop", LevelTheme.Meadow.SkyTop },
        { 1, "speed", "3", "modes[1].speed is an unknown field; ignored", "Name", "Mode B" },
    };

    public void Dispose()
    {
        // The event is static and would otherwise keep this instance alive and feed it lines from
        // later tests.
        Log.LineWritten -= Collect;
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void TheShippedModesLoadCleanlyWithModeZeroFreeAndTheOthersPricedWithinReachOfPlay()
    {
        ModeDesign[] modes = ModeFile.Load(ModeFile.DefaultPath);

        Assert.Empty(problems);
        Assert.Equal(["Mode0", "Mode1", "Mode2", "Mode3"], modes.Select(m => m.Card));
        Assert.Equal(4, modes.Select(m => m.Name).Distinct().Count());
        Assert.Equal(4, modes.Select(m => m.Theme.SkyTop).Distinct().Count());
        Assert.False(modes[0].IsLocked);
        Assert.All(modes.Skip(1), m => Assert.True(m.IsLocked && m.Price is >= 1000 and <= 30000, $"{m.Name} costs {m.Price}"));
        // Comparing the prices with their own sorted order requires that they never fall from one
        // mode to the next; equal prices would pass.
        Assert.Equal(modes.Select(m => m.Price).Order(), modes.Select(m => m.Price));
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultIsOneLineNamingTheFileTheModeAndTheFieldAndTheFieldTakesItsStandIn(int mode, string field, string? json, string line, string property, object value)
    {
        ModeDesign[] modes = Load(With(mode, field, json));

        // The whole list is compared, so a fault may log one line only, with no follow-up
        // warnings.
        Assert.Equal([$"content file {Path.Combine(folder, ModeFile.FileName)}: {line}"], problems);
        // Walks the dotted property path by reflection: "Theme.SkyTop" reads Theme from the mode,
        // then SkyTop from that theme.
        Assert.Equal(value, property.Split('.').Aggregate((object)modes[mode], (o, name) => o.GetType().GetProperty(name)!.GetValue(o)!));
        string[] others = ["Mode A", "Mode B", "Mode C", "Mode D"];
        // The other three modes keep the names from the JSON, so a fault does not spread beyond
        // its own mode.
        Assert.Equal(others.Where((_, i) => i != mode), modes.Where((_, i) => i != mode).Select(m => m.Name));
    }

    [Fact]
    public void AModeBeyondTheFourIsLeftOutAndAModeNotGivenIsItsStandIn()
    {
        ModeDesign[] modes = Load($$"""{ "modes": [ {{Entry(0)}}, {{Entry(1)}}, {{Entry(2)}} ] }""");
        Assert.Equal(["Mode A", "Mode B", "Mode C", "Mode 4"], modes.Select(m => m.Name));
        Assert.Equal(("Mode3", true, 15000), (modes[3].Card, modes[3].IsLocked, modes[3].Price));
        Assert.Contains(problems, p => p.EndsWith("mode 3 is not given; it is shown as \"Mode 4\" with its stand-in values", StringComparison.Ordinal));

        // The list still holds the warning about mode 3 from the first load, which would upset the
        // exact comparison below.
        problems.Clear();
        modes = Load($$"""{ "modes": [ {{Entry(0)}}, {{Entry(1)}}, {{Entry(2)}}, {{Entry(3)}}, {{Entry(4)}} ] }""");
        Assert.Equal(["Mode A", "Mode B", "Mode C", "Mode D"], modes.Select(m => m.Name));
        // Cuts each line after its first ": ", dropping the prefix that names the content file, so
        // only the message is compared.
        Assert.Equal(["modes[4].card belongs to mode 4, but the game has modes 0 to 3; left out"], problems.Select(p => p[(p.IndexOf(": ", StringComparison.Ordinal) + 2)..]));
    }

    [Fact]
    public void AFileThatIsNotJsonIsOneLineAndEveryModeTakesItsStandIn()
    {
        // Cut off inside the array, so no mode can be read and all four fall back.
        ModeDesign[] modes = Load("{ \"modes\": [");

        Assert.Single(problems);
        Assert.Contains("is not valid JSON", problems[0], StringComparison.Ordinal);
        Assert.Equal([false, true, true, true], modes.Select(m => m.IsLocked));
        Assert.Equal(["Mode0", "Mode1", "Mode2", "Mode3"], modes.Select(m => m.Card));
    }

    private static string Entry(int i) =>
        $$"""{ "card": "Mode{{i}}", "name": "Mode {{(char)('A' + i)}}", "theme": { "sky": "#10203{{i}}" }, "vehicle": 0, "price": {{1000 * i}}, "locked": {{(i == 0 ? "false" : "true")}} }""";

    /// <summary>The four modes, with one field of one mode changed (or removed when <paramref name="json"/> is null).</summary>
    private static string With(int mode, string field, string? json)
    {
        var modes = new JsonArray();
        for (int i = 0; i < 4; i++)
        {
            JsonObject entry = JsonNode.Parse(Entry(i))!.AsObject();
            if (i == mode)
            {
                if (json is null)
                {
                    entry.Remove(field);
                }
                else
                {
                    // The text is parsed as JSON, so a string value must bring its own quotes.
                    // Assigning also adds a field that the entry lacks, as the "speed" case needs.
                    entry[field] = JsonNode.Parse(json);
                }
            }

            modes.Add(entry);
        }

        return new JsonObject { ["modes"] = modes }.ToJsonString();
    }

    private ModeDesign[] Load(string text)
    {
        // The default file name is kept because the expected log lines contain this full path. A
        // second call in one test overwrites the first text.
        string path = Path.Combine(folder, ModeFile.FileName);
        File.WriteAllText(path, text);
        return ModeFile.Load(path);
    }

    private void Collect(LogLevel level, string line)
    {
        // Lines below warning level are no problems and would break the exact comparisons.
        if (level >= LogLevel.Warning)
        {
            problems.Add(line);
        }
    }
}
