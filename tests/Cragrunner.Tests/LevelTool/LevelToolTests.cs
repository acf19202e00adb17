/*
 * Drives the level tool through its command line entry and judges it by exit code, printed lines
 * and, for render, the pixels of the picture. Every call goes through Run, which points the tool
 * at this test's own copy of the content, so a test may break a file there without touching the
 * shipped one. Output and errors are caught in two writers, and Lines cuts the output into the
 * rows the tests compare. Dispose removes what the test set up and reloads the vehicle catalogue,
 * which is shared by the whole process.
 */
using System.Numerics;
using Cragrunner.LevelTool;
using Cragrunner.Platform;
using Raylib_cs;

namespace Cragrunner.Tests.LevelTool;

/// <summary>The level tool's commands, run in this process on a copy of the shipped content: check lists every problem with file and field, render draws the level.</summary>
public sealed class LevelToolTests : IDisposable
{
    /// <summary>
    /// All shipped levels stay in this copy, since the expected file counts are taken from it.
    /// </summary>
    private readonly ContentCopy copy = new();
    private readonly StringWriter output = new();
    private readonly StringWriter errors = new();

    /// <summary>A fault put into one file of the content, that file, and the fields the problems must name.</summary>
    public static TheoryData<string, string, string[]> Faults => new()
    {
        { "\"theme\": \"meadow\"|\"theme\": \"meadw\"", "levels/mode0/00.json", ["theme"] },
        { "{\"kind\": \"flat\", \"length\": 45}|{\"kind\": \"flat\", \"length\": 45, \"id\": \"runUp\"}, {\"kind\": \"flat\", \"length\": 5, \"id\": \"runUp\"}", "levels/mode0/00.json", ["terrain[0].segments[1].id"] },
        { "{\"kind\": \"hurdle\", \"x\": 455.15, \"height\": 0.8}|{\"kind\": \"hurdle\", \"at\": \"lip\", \"height\": 0.8, \"colour\": \"red\"}", "levels/mode0/00.json", ["objects[23].at", "objects[23].colour"] },
        { "\"themes\": [\n|\"themes\": [\n    {\"name\": \"night\", \"sky\": \"#000000\", \"horizon\": \"#000000\", \"ground\": \"#000000\", \"grass\": \"#000000\", \"farHills\": \"#000000\", \"nearHills\": \"#000000\", \"clouds\": \"#000000\", \"cloudsPer100m\": 0},\n", "themes.json", ["themes[4].name"] },
        { "\"horizon\": \"#E6F1FA\", |", "themes.json", ["themes[2].horizon"] },
        { "\"#FFD6B0C0\", \"cloudsPer100m\": 6}|\"#FFD6B0C0\", \"cloudsPer100m\": 60}", "themes.json", ["themes[4].cloudsPer100m"] },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void CheckListsEveryProblemOfABrokenFileWithItsFileAndFieldAndFails(string edit, string file, string[] fields)
    {
        string path = copy.File(file.Split('/'));
        // The edit holds the text to find and its replacement, parted by a bar, so neither may
        // contain one; an edit ending at the bar deletes the text.
        string[] change = edit.Split('|');
        string text = File.ReadAllText(path);
        // Without this, content that no longer holds the text would be left unbroken by Replace,
        // and the test would fail later for a misleading reason.
        Assert.Contains(change[0], text, StringComparison.Ordinal);
        File.WriteAllText(path, text.Replace(change[0], change[1], StringComparison.Ordinal));

        int code = Run("check");

        string[] lines = Lines();
        Assert.Equal(1, code);
        // Cuts each problem line at the first space after the field, so "content file P:
        // themes[4].name ..." is compared as "content file P: themes[4].name" and the wording
        // stays free. The last line is the summary; the rest must match the fields in number and
        // order.
        Assert.Equal(fields.Select(f => $"content file {path}: {f}"), lines[..^1].Select(l => l[..l.IndexOf(' ', l.IndexOf(": ", StringComparison.Ordinal) + 2)]));
        Assert.Equal($"checked {CheckCommand.ShippedLevels(copy.Folder).Count() + 1} files: {(fields.Length == 1 ? "1 problem" : $"{fields.Length} problems")}", lines[^1]);
        // Problems found in content are results and go to the output; the error writer must stay
        // empty.
        Assert.Equal(string.Empty, errors.ToString());
    }

    [Theory]
    // -1: every shipped level file and themes.json, however many levels ship.
    [InlineData(new string[0], -1)]
    [InlineData(new[] { "1:0", "bonus:3" }, 2)]
    [InlineData(new[] { "levels/sandbox/objects.json" }, 1)]
    public void CheckPassesTheShippedFilesByNameOrByLevel(string[] files, int count)
    {
        // An argument with a slash becomes a full path inside the copy; one without, such as 1:0,
        // is passed on as a level name.
        int code = Run(["check", .. files.Select(f => f.Contains('/', StringComparison.Ordinal) ? copy.File(f.Split('/')) : f)]);
        count = count < 0 ? CheckCommand.ShippedLevels(copy.Folder).Count() + 1 : count;

        Assert.Equal(0, code);
        Assert.Equal([$"checked {count} file{(count == 1 ? string.Empty : "s")}: no problems"], Lines());
    }

    [Theory]
    [InlineData("0:0")]
    [InlineData("bonus:0")]
    [InlineData("3:0")]
    public void RenderWritesAPictureOfTheWholeLevelWithItsGroundInTheThemesColour(string level)
    {
        string picture = Path.Combine(copy.Folder, "overview.png");
        LevelArgument argument = LevelArgument.Parse(level, copy.Folder)!;
        LevelLayout layout = LevelReader.Read(argument.File, argument.Mode, argument.Bonus).Layout!;
        // The frame is worked out from the same level file the command reads, so its size and
        // ToPixel can be held against the finished picture.
        OverviewFrame frame = OverviewFrame.Of(layout);

        int code = Run("render", level, "-o", picture);

        Assert.Equal(0, code);
        Raylib_cs.Image image = Raylib.LoadImage(picture);
        try
        {
            Assert.Equal((frame.Width, frame.Height), (image.Width, image.Height));
            Assert.InRange(image.Width, OverviewFrame.NarrowestPicture, OverviewFrame.WidestPicture);
            Color body = OverviewPicture.ToColor(layout.Theme.Body);
            // The middle of the top pixel row serves as the sky sample.
            Color sky = Raylib.GetImageColor(image, image.Width / 2, 0);
            (float left, float right) = layout.Span;
            // Takes 39 points between the ends of the level, leaving out the ends themselves; i =
            // 20 is the middle.
            for (int i = 1; i < 40; i++)
            {
                float x = left + ((right - left) * i / 40f);
                // A sampled x with no ground under it has no value and fails the test here, so the
                // levels named above need ground at each sample.
                float surface = GroundProbe.SurfaceAt(layout.Ground, x)!.Value;
                Vector2 under = frame.ToPixel(new Vector2(x, surface - 2.5f));
                Color there = Raylib.GetImageColor(image, (int)under.X, (int)under.Y);
                Assert.True((there.R, there.G, there.B) == (body.R, body.G, body.B), $"at x = {x:0.#} m, 2.5 m under the ground, the picture is {there.R},{there.G},{there.B}");
                // Guards against a picture filled with the ground colour alone, which would pass
                // the check above.
                Assert.NotEqual((sky.R, sky.G, sky.B), (there.R, there.G, there.B));
            }
        }
        finally
        {
            // The loaded image lies in native memory that the garbage collector does not free, so
            // it is released even when an assertion throws.
            Raylib.UnloadImage(image);
        }

        Assert.Contains($"{picture}: {frame.Width}x{frame.Height} px", output.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(new[] { "render", "0:0" }, 2)]
    [InlineData(new[] { "render", "7:0", "-o", "x.png" }, 2)]
    [InlineData(new[] { "draw" }, 2)]
    [InlineData(new[] { "check", "--help" }, 0)]
    [InlineData(new[] { "--help" }, 0)]
    public void ABadCallSaysHowToCallAndHelpListsTheCommands(string[] args, int expected)
    {
        int code = Run(args);

        Assert.Equal(expected, code);
        // Errors are written exactly when the call is refused; help leaves them empty.
        Assert.Equal(expected != 0, errors.ToString().Length > 0);
        if (args[^1] == "--help")
        {
            // A lone --help must show the usage of every command, while "check --help" has two
            // arguments and is only asked for the usage of check.
            Assert.All(Cragrunner.LevelTool.LevelTool.Commands.Where(c => args.Length == 1 || c.Name == args[0]), c => Assert.Contains(c.Usage, output.ToString(), StringComparison.Ordinal));
        }
    }

    public void Dispose()
    {
        copy.Dispose();
        // The catalogue is static, so a later test would otherwise see whatever this one left
        // loaded.
        VehicleCatalogue.Load(VehicleFile.DefaultPath);
    }

    /// <summary>
    /// The full name is needed because LevelTool alone means the enclosing test namespace here.
    /// </summary>
    private int Run(params string[] args) => Cragrunner.LevelTool.LevelTool.Run(["--content", copy.Folder, .. args], output, errors);

    /// <summary>
    /// Blank lines are dropped, so the last entry is the last line with text even though the output
    /// ends in a line break.
    /// </summary>
    private string[] Lines() => output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
