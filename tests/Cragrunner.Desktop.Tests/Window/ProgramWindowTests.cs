using System.Text.Json;
using Cragrunner.Platform;

namespace Cragrunner.Desktop.Tests;

/// <summary>The built game program in a real window, as a player starts it.</summary>
public sealed class ProgramWindowTests : IDisposable
{
    private const float SplashSeconds = 3f;
    private static readonly (int R, int G, int B) Amber = (0xFF, 0xB6, 0x27);
    private static readonly (int R, int G, int B) Track = (0x1B, 0x24, 0x40);

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no two tests share a data folder.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("cragrunner-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void TheSplashASecondInShowsTheBarFilledAsFarAsTheSplashHasRun()
    {
        string shot = Path.Combine(folder, "splash.png");
        string report = Path.Combine(folder, "report.json");

        ProgramRun run = ProgramRun.Start(DisplayServer.Name, "--seconds", "1", "--screenshot", shot, "--report", report, "--data-dir", folder);

        Assert.True(run.ExitCode == 0, run.ToString());
        PngFile png = PngFile.Read(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        Assert.True(DistinctColours(png) > 40, "the splash should be more than a few flat colours");

        // The bar: 640×36 canvas units centred 120 below the middle; at 720 pixels tall a canvas unit is a pixel.
        const int left = 320, right = 960, row = 475;
        Assert.True(Near(png[left + 20, row], Amber), $"the bar's left end should be amber, not {png[left + 20, row]}");
        Assert.True(Near(png[right - 20, row], Track), $"the bar's right end should be the dark track, not {png[right - 20, row]}");

        // A second is a third of the 3 s splash. A frame held up on a busy machine brings the splash only a tenth of a
        // second on, so how far it has run is counted from the frame times the run reports.
        float ran = SplashSecondsRun(report);
        float filled = AmberShare(png, left + 8, right - 8, row);
        Assert.InRange(filled, (ran / SplashSeconds) - 0.06f, (ran / SplashSeconds) + 0.06f);
    }

    [WindowFact]
    public void TheTerminalShowsOnlyTheGamesOwnLines()
    {
        ProgramRun run = ProgramRun.Start(DisplayServer.Name, "--frames", "30", "--data-dir", folder);

        Assert.True(run.ExitCode == 0, run.ToString());
        // Level names are padded to five characters, so "info" and "warn" are followed by two
        // spaces.
        var gameLine = new System.Text.RegularExpressions.Regex(@"^\d\d:\d\d:\d\d\.\d{3} (debug|info |warn |error) ");
        string[] lines = (run.Output + run.Errors).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Assert.All passes on an empty list, so a silent run has to be ruled out first.
        Assert.NotEmpty(lines);
        Assert.All(lines, line => Assert.Matches(gameLine, line));
    }

    /// <summary>
    /// A plain Fact, since this case needs no display and can run on any machine.
    /// </summary>
    [Fact]
    public void WithoutADisplayTheProgramSaysSoAndExitsWithCodeThree()
    {
        string data = Path.Combine(folder, "data");

        ProgramRun run = ProgramRun.Start(display: null, "--frames", "5", "--data-dir", data);

        Assert.True(run.ExitCode == 3, run.ToString());
        Assert.Contains("no display: set DISPLAY or run under xvfb-run", run.Errors, StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(data, "preferences.json")), "a run that never opened its window should store nothing");
    }

    /// <summary>The game time the splash's frames brought it on: the first frame's sixtieth, then each frame's time, capped.</summary>
    private static float SplashSecondsRun(string report)
    {
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(report));
        float ran = 1f / 60f;
        foreach (JsonElement ms in doc.RootElement.GetProperty("frameMs").EnumerateArray())
        {
            ran += MathF.Min(ms.GetSingle() / 1000f, Clock.MaxDelta);
        }

        return ran;
    }

    /// <summary>
    /// Each channel may differ by up to 24, so amber's red of 255 matches from 231 up.
    /// </summary>
    private static bool Near((byte R, byte G, byte B) pixel, (int R, int G, int B) colour) =>
        Math.Abs(pixel.R - colour.R) <= 24 && Math.Abs(pixel.G - colour.G) <= 24 && Math.Abs(pixel.B - colour.B) <= 24;

    private static float AmberShare(PngFile png, int from, int to, int row)
    {
        int amber = 0;
        for (int x = from; x < to; x++)
        {
            amber += Near(png[x, row], Amber) ? 1 : 0;
        }

        return (float)amber / (to - from);
    }

    /// <summary>
    /// Looks at every second pixel both ways, a quarter of the picture, and packs each colour into
    /// one int so that the set counts it once.
    /// </summary>
    private static int DistinctColours(PngFile png)
    {
        var colours = new HashSet<int>();
        for (int y = 0; y < png.Height; y += 2)
        {
            for (int x = 0; x < png.Width; x += 2)
            {
                (byte r, byte g, byte b) = png[x, y];
                colours.Add((r << 16) | (g << 8) | b);
            }
        }

        return colours.Count;
    }
}
