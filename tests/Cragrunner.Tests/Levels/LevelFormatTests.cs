/*
 * Checks two shorthands of the level format by reading small generated files with `LevelReader`.
 * For themes, the expected value is built from a named theme plus the listed changes and compared
 * with the whole theme read. For things placed at a segment, the same entry is read twice with
 * run-ups of different length, and the two positions are compared. `Level` and `Write` produce the
 * files for both, in a folder deleted after each test.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests.Levels;

/// <summary>A level names its theme and overrides only what differs, and a thing may stand at a terrain segment instead of at an x.</summary>
public sealed class LevelFormatTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("cragrunner-format-").FullName;

    /// <summary>
    /// A level's "theme" (none, a name, an object over a named theme or over the meadow), the theme of themes.json it
    /// must be read as, and what differs from that one.
    /// </summary>
    public static TheoryData<string, string, string> Themes => new()
    {
        { string.Empty, "meadow", string.Empty },
        { "\"theme\": \"night\",", "night", string.Empty },
        { "\"theme\": { \"name\": \"desert\", \"sky\": \"#102030\", \"cloudsPer100m\": 0 },", "desert", "sky #102030, clouds per 100 m 0" },
        { "\"theme\": { \"grass\": \"#00FF00\" },", "meadow", "grass #00FF00" },
        { "\"theme\": { \"name\": \"lava\", \"ground\": \"#FF4000\" },", "meadow", "name lava, ground #FF4000" },
    };

    /// <summary>Where a thing stands at the segment "jump" (a 15° ramp 10 m long after the run-up), by kind, with the offset along it.</summary>
    public static TheoryData<string, float> StandingAtTheJump => new()
    {
        { """{ "kind": "coin", "at": "jump", "along": 4 }""", 4f },
        { """{ "kind": "hurdle", "at": "jump", "along": 10 }""", 10f },
        { """{ "kind": "mover", "component": "Ymove", "at": "jump", "distance": 9 }""", 0f },
        { """{ "kind": "coins", "at": "jump", "along": 2.5, "count": 3 }""", 2.5f },
    };

    [Theory]
    [MemberData(nameof(Themes))]
    public void ALevelNamesItsThemeAndOverridesOnlyTheColoursThatDiffer(string theme, string named, string differs)
    {
        LevelReading reading = LevelReader.Read(Write(Level(theme, 30f, string.Empty)), 0, bonus: false);

        // This is the theme the level is expected to start from. A name that is not known, such as
        // lava, is expected to start from the meadow and keep only its name and its overrides.
        LevelTheme expected = LevelThemes.Named[named];
        // An empty text gives no changes at all, because empty entries are removed, so the named
        // theme must then be read unaltered.
        foreach (string change in differs.Split(", ", StringSplitOptions.RemoveEmptyEntries))
        {
            // The value is what follows the last space, since a label may hold spaces itself:
            // "clouds per 100 m 0" splits into "clouds per 100 m" and "0".
            string value = change[(change.LastIndexOf(' ') + 1)..];
            // Each with makes a changed copy, so the shared entry in LevelThemes.Named stays as it
            // was for other tests.
            expected = change[..change.LastIndexOf(' ')] switch
            {
                "name" => expected with { Name = value },
                "sky" => expected with { SkyTop = Colour.FromHex(value) },
                "grass" => expected with { Grass = Colour.FromHex(value) },
                "ground" => expected with { Body = Colour.FromHex(value) },
                _ => expected with { CloudsPer100m = int.Parse(value, System.Globalization.CultureInfo.InvariantCulture) },
            };
        }

        Assert.True(reading.IsAvailable, reading.ProblemText);
        // Comparing whole themes also catches a field that changed without being named in the row.
        Assert.Equal(expected, reading.Layout!.Theme);
        // The meadow is held both in code and among the named themes, and the two must stay equal.
        Assert.Equal(LevelTheme.Meadow, LevelThemes.Named["meadow"]);
    }

    [Theory]
    [MemberData(nameof(StandingAtTheJump))]
    public void AThingAtASegmentStandsAlongItAndMovesWhenTheSegmentsBeforeItGrow(string entry, float along)
    {
        LevelPiece Placed(float runUp)
        {
            LevelReading reading = LevelReader.Read(Write(Level(string.Empty, runUp, entry)), 0, bonus: false);
            Assert.True(reading.IsAvailable, reading.ProblemText);
            // For a row of coins this is the first one, which is the one standing at the given
            // offset.
            return reading.Layout!.Pieces[0];
        }

        LevelPiece near = Placed(30f);
        // A run-up of 37.5 also puts a fraction through the reader, not just whole lengths.
        LevelPiece far = Placed(37.5f);

        // The terrain starts at x = -10, so after a run-up of 30 the ramp begins at 20, and a coin
        // 4 along it stands at 24. With the longer run-up it stands at 31.5.
        Assert.Equal(-10f + 30f + along, near.Position.X, 0.01f);
        Assert.Equal(near.Position.X + 7.5f, far.Position.X, 0.01f);
        // The run-up is flat, so making it longer moves the ramp sideways but not up.
        Assert.Equal(near.Position.Y, far.Position.Y, 0.01f);
        // At 4 along a 15° ramp the surface is about 1.07 high, and at 10 about 2.68. The 0.3
        // allows a piece's position to lie slightly below the surface.
        Assert.True(near.Position.Y >= along * MathF.Tan(15f * MathF.PI / 180f) - 0.3f, $"{entry} stands under the ramp at y = {near.Position.Y}");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The run-up is written with the invariant culture, because a decimal comma in 37.5 would
    /// break the JSON. With either run-up the ground reaches at least x = 130, so the goal at 120
    /// stays on it.
    /// </summary>
    private static string Level(string theme, float runUp, string entry) =>
        $$"""
        { {{theme}}
          "start": { "x": 0 }, "goal": { "x": 120 },
          "terrain": [ { "from": { "x": -10, "y": 0 }, "smoothing": 0, "segments": [
            { "kind": "flat", "length": {{runUp.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, "id": "runUp" },
            { "kind": "ramp", "length": 10, "angle": 15, "id": "jump" }, { "kind": "flat", "length": 100 } ] } ],
          "objects": [ {{entry}} ]
        }
        """;

    private string Write(string text)
    {
        // The placement test writes two files in one run, so a fixed name would make the second
        // replace the first.
        string file = Path.Combine(folder, Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(file, text);
        return file;
    }
}
