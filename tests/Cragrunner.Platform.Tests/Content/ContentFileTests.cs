/*
 * Checks how ContentFile reads JSON: good files read without a log line, and faulty ones give
 * lines naming the file and field while defaults fill the gaps. Most tests write a text to one
 * temporary file, read it through Track, which joins the values it got into one string, and
 * compare that string and the captured log with what is expected. BadFiles feeds two tests, one
 * for reading, which logs, and one for checking, which returns the same problems as values. The
 * log capture and the folder belong to one test instance and are released in Dispose.
 */
using System.Globalization;
using Cragrunner.Platform.Tests.Storage;

namespace Cragrunner.Platform.Tests.Content;

public sealed class ContentFileTests : IDisposable
{
    /// <summary>
    /// The faultless file. Many rows of BadFiles replace one piece of it, so its exact spacing
    /// matters: if a searched text no longer occurs, Replace changes nothing and the row tests a
    /// good file.
    /// </summary>
    private const string Good = """{ "title": "Ridge", "track": { "gravity": 9, "laps": 2, "night": true }, "points": [ { "x": 1 }, { "x": 2 } ] }""";
    /// <summary>
    /// What Track gives when the whole file is unusable: title, gravity, laps, night and the
    /// points, of which there are none.
    /// </summary>
    private const string Defaults = "untitled|9.81|3|False|";

    private readonly TemporaryFolder folder = new();
    private readonly LogCapture logged = new();

    /// <summary>A file's text (null: no file), the problem line expected, and what the reader then returns.</summary>
    public static TheoryData<string?, string, string> BadFiles => new()
    {
        { null, "cannot be read", Defaults },
        { "{ \"title\": ", "is not valid JSON", Defaults },
        { Good.Replace("\"gravity\": 9", "\"gravity\": NaN", StringComparison.Ordinal), "is not valid JSON: track.gravity is NaN, a number JSON has no way to write", Defaults },
        { Good.Replace("{ \"x\": 2 }", "{ \"x\": -Infinity }", StringComparison.Ordinal), "is not valid JSON: points[1].x is -Infinity, a number JSON has no way to write", Defaults },
        { """{ "title": "Ridge", "points": [ 1, Infinity ] }""", "is not valid JSON: points[1] is Infinity", Defaults },
        { Good.Replace("\"laps\": 2,", "\"laps\": 2", StringComparison.Ordinal), "is not valid JSON at track.laps", Defaults },
        { "[1, 2]", "the top level is a list, not an object", Defaults },
        { Good.Replace("{ \"x\": 2 }", "{ \"x\": [2] }", StringComparison.Ordinal), "points[1].x is a list, not a number from -100 to 100; using 0", "Ridge|9|2|True|1,0" },
        { Good.Replace("\"gravity\": 9", "\"gravity\": { \"g\": 9 }", StringComparison.Ordinal), "track.gravity is an object, not a number from 0 to 20; using 9.81", "Ridge|9.81|2|True|1,2" },
        { Good.Replace("\"title\": \"Ridge\"", "\"title\": 5", StringComparison.Ordinal), "title is 5, not text; the title is untitled", "untitled|9|2|True|1,2" },
        { """{ "title": "Ridge", "track": 5, "points": [] }""", "track is 5, not an object; its fields take their defaults", "Ridge|9.81|3|False|" },
        { """{ "title": "Ridge", "track": { "laps": 2 }, "points": 7 }""", "points is 7, not a list; the track is flat", "Ridge|9.81|2|False|" },
        { """{ "title": "Ridge", "track": { "laps": 2 }, "points": [ 3, { "x": 4 } ] }""", "points[0] is 3, not an object; left out", "Ridge|9.81|2|False|4" },
        { Good.Replace("\"night\": true", "\"night\": \"yes\"", StringComparison.Ordinal), "track.night is \"yes\", not true or false; using false", "Ridge|9|2|False|1,2" },
        { Good.Replace("\"night\": true", "\"night\": true, \"speed\": 4", StringComparison.Ordinal), "track.speed is an unknown field; ignored", "Ridge|9|2|True|1,2" },
        { Good.Replace("{ \"x\": 1 }", "{ \"x\": 1, \"y\": 0 }", StringComparison.Ordinal), "points[0].y is an unknown field; ignored", "Ridge|9|2|True|1,2" },
        { Good.Replace("\"laps\": 2", "\"laps\": 12", StringComparison.Ordinal), "track.laps is 12, not a whole number from 1 to 9; using 3", "Ridge|9|3|True|1,2" },
        { Good.Replace("\"laps\": 2", "\"laps\": 2.5", StringComparison.Ordinal), "track.laps is 2.5, not a whole number from 1 to 9; using 3", "Ridge|9|3|True|1,2" },
        { Good.Replace("\"gravity\": 9", "\"gravity\": 1e999", StringComparison.Ordinal), "track.gravity is 1e999, not a number from 0 to 20; using 9.81", "Ridge|9.81|2|True|1,2" },
        { Good.Replace("\"laps\": 2, ", string.Empty, StringComparison.Ordinal), "track.laps is missing; using 3", "Ridge|9|3|True|1,2" },
        { Good.Replace("\"title\": \"Ridge\", ", string.Empty, StringComparison.Ordinal), "title is missing; the title is untitled", "untitled|9|2|True|1,2" },
        { Good.Replace("\"title\": \"Ridge\"", "\"title\": \"Dunes\", \"title\": \"Ridge\"", StringComparison.Ordinal), "title appears twice; the last one is used", "Ridge|9|2|True|1,2" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void EveryProblemIsOneLineNamingTheFileAndTheFieldAndTheDefaultIsUsed(string? text, string expected, string read)
    {
        string path = Write(text);

        string result = Read(path);

        // The first line at warning level or above must be the expected one, so the order in which
        // Track reads its fields matters.
        string line = logged.Lines.First(l => l.Level >= LogLevel.Warning).Text;
        Assert.Contains("content file " + path, line, StringComparison.Ordinal);
        Assert.Contains(expected, line, StringComparison.Ordinal);
        Assert.Equal(read, result);

        // A section of the wrong kind also says which of its required fields that leaves unset; nothing else adds lines.
        string[] others = logged.Lines.Skip(1).Select(l => l.Text).ToArray();
        Assert.All(others, l => Assert.Contains("is missing", l, StringComparison.Ordinal));
    }

    /// <summary>
    /// Checking a file gives its problems as values, logging nothing: each names the file and the field (none when the
    /// whole file is at fault), and their lines are the very lines reading the file logs.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadFiles))]
    public void CheckingGivesTheProblemsAsValuesWithTheLinesReadingLogs(string? text, string expected, string read)
    {
        string path = Write(text);

        ContentCheck<string> check = ContentFile.Check(path, "the track is flat", Defaults, Track);

        // Asserted before Read runs below, since Read writes to the same log.
        Assert.Empty(logged.Lines);
        Assert.Equal(read, check.Value);
        ContentProblem first = check.Problems[0];
        Assert.All(check.Problems, p => Assert.Equal(path, p.File));
        Assert.Contains(expected, first.Line, StringComparison.Ordinal);
        // A problem is a warning exactly when it concerns a named field. A line expected as
        // "track.laps is 12, ..." begins with the field track.laps, so it is a warning; "is not
        // valid JSON ..." begins with no field, so its level must be another.
        Assert.Equal(expected.StartsWith(first.Field + " ", StringComparison.Ordinal) && first.Field.Length > 0, first.Level == LogLevel.Warning);

        Read(path);

        // Compares number, order, level and text at once, so checking and reading cannot drift
        // apart.
        Assert.Equal(check.Problems.Select(p => (p.Level, p.Line)), logged.Lines.Select(l => (l.Level, l.Text)));
    }

    [Theory]
    [InlineData(Good)]
    [InlineData("// a designer's note\n{ \"title\": \"Ridge\", /* inline */ \"track\": { \"gravity\": 9, \"laps\": 2, \"night\": true, }, \"points\": [ { \"x\": 1 }, { \"x\": 2, }, ], }")]
    public void AGoodFileWithOrWithoutCommentsAndTrailingCommasReadsWithoutALine(string text)
    {
        Assert.Equal("Ridge|9|2|True|1,2", Read(Write(text)));
        Assert.Empty(logged.Lines);
    }

    [Fact]
    public void AFileThatIsNotUtf8IsOneLineAndTheDefaultsAreUsed()
    {
        string path = folder.File("track.json");
        byte[] good = System.Text.Encoding.UTF8.GetBytes(Good);
        // A character index that also serves as a byte index, because Good is plain ASCII.
        int at = Good.IndexOf("Ridge", StringComparison.Ordinal);
        // 0xFF occurs nowhere in valid UTF-8, so this one byte spoils the text.
        good[at] = 0xFF;
        File.WriteAllBytes(path, good);

        Assert.Equal(Defaults, Read(path));
        string line = Assert.Single(logged.Lines).Text;
        // The message counts bytes from 1: the R of Ridge is at index 12, so it is reported as
        // byte 13.
        Assert.Contains($"content file {path} is not UTF-8 text (byte {at + 1}", line, StringComparison.Ordinal);
    }

    [Fact]
    public void AFolderWhereTheFileShouldBeIsOneLineAndTheDefaultsAreUsed()
    {
        string path = folder.File("track.json");
        // A folder takes the file's own path, so the path exists but cannot be read as a file.
        Directory.CreateDirectory(path);

        Assert.Equal(Defaults, Read(path));
        string line = Assert.Single(logged.Lines).Text;
        Assert.Equal($"content file {path} is a folder, not a file; skipped: the track is flat", line);
    }

    [Fact]
    public void AFileSavedWithAByteOrderMarkReadsWithoutALine()
    {
        string path = folder.File("track.json");
        // The first three bytes are the UTF-8 byte order mark.
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes(Good)]);

        Assert.Equal("Ridge|9|2|True|1,2", Read(path));
        Assert.Empty(logged.Lines);
    }

    [Fact]
    public void AnEntryLeftOutOnPurposeIsNotAlsoReportedFieldByField()
    {
        // The first point has a field the reader never asks for, which would be reported as
        // unknown if the point were not left out.
        string path = Write("""{ "points": [ { "skip": true, "x": 1, "colour": "red" }, { "x": 2 } ] }""");

        // Where comes before Select, so x is never read from a skipped point. ToArray makes the
        // lazy query run inside the callback, while the file is still being read.
        float[] xs = ContentFile.Read(path, "nothing", Array.Empty<float>(), root =>
            root.Objects("points", "no points").Where(p => !Skipped(p)).Select(p => p.Number("x", -9f, 9f, 0f)).ToArray());

        Assert.Equal([2f], xs);
        Assert.Empty(logged.Lines);
    }

    /// <summary>A bound such as 0.3 or 0.2, which a float cannot hold exactly, admits the same number written in a file.</summary>
    [Theory]
    [InlineData("0.3", 0.3f, 20f, 0.3f)]
    [InlineData("0.2", 0.2f, 500f, 0.2f)]
    [InlineData("20", 0.3f, 20f, 20f)]
    [InlineData("0.29", 0.3f, 20f, 5f)]
    [InlineData("20.01", 0.3f, 20f, 5f)]
    public void ANumberAtABoundThatIsNoExactFloatIsTakenAndOnePastItIsNot(string written, float min, float max, float read)
    {
        string path = Write($"{{ \"x\": {written} }}");

        // The default 5 differs from each number that should be taken, so a result of 5 shows a
        // refusal. As a double, 0.3f is about 0.30000001, so comparing the written 0.3 with it
        // directly would refuse it.
        float x = ContentFile.Read(path, "x is 5", 5f, root => root.Number("x", min, max, 5f));

        Assert.Equal(read, x);
    }

    public void Dispose()
    {
        logged.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Tells whether a point asks to be skipped, and if so marks it as left out, so its remaining
    /// fields are not reported. The mark is a side effect, so this must run on each point before
    /// its other fields are read.
    /// </summary>
    private static bool Skipped(ContentObject point)
    {
        bool skip = point.Switch("skip", false);
        if (skip)
        {
            point.LeaveOut();
        }

        return skip;
    }

    private static string Read(string path) => ContentFile.Read(path, "the track is flat", Defaults, Track);

    /// <summary>Reads a small file of the shape the level files take: a titled object, a nested section and a list of points.</summary>
    private static string Track(ContentObject root)
    {
        // Text gives null when the title is missing or not text, and the fallback is supplied
        // here.
        string title = root.Text("title", "the title is untitled") ?? "untitled";
        // Still usable when track is not an object: the reads below then give their defaults.
        ContentObject track = root.Object("track");
        float gravity = track.Number("gravity", 0f, 20f, 9.81f);
        // Laps is required, so leaving it out logs a line; gravity can be absent without one, as
        // the rows with only laps in track show.
        int laps = track.Whole("laps", 1, 9, 3, required: true);
        bool night = track.Switch("night", false);
        // Lazy: each x is read only when the Join below walks the list, after the title and track
        // fields.
        IEnumerable<float> xs = root.Objects("points", "the track is flat").Select(p => p.Number("x", -100f, 100f, 0f));
        // The invariant culture keeps 9.81 written with a point whatever the machine's language.
        return string.Join('|', title, gravity.ToString(CultureInfo.InvariantCulture), laps, night, string.Join(',', xs));
    }

    /// <summary>
    /// Returns the path even for a null text, which writes nothing and so stands for a missing
    /// file.
    /// </summary>
    private string Write(string? text)
    {
        string path = folder.File("track.json");
        if (text is not null)
        {
            File.WriteAllText(path, text);
        }

        return path;
    }
}
