/*
 * Checks how options become CommandLine properties and how mistakes become messages. The tests
 * call CommandLine.Parse directly, except that impossible window sizes go through the built
 * program, so that its exit code and error text are checked too. Several tests write their
 * arguments as one string split at spaces, so a single argument there cannot contain a space. The
 * list of levels in an error is compared with the level files in the output folder, which
 * ShippedLevels counts.
 */
namespace Cragrunner.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void WindowOptionsAreReadAndPlainDefaultsStand()
    {
        // The temporary folder exists, which matters because a screenshot path in a missing folder
        // is refused.
        string shot = Path.Combine(Path.GetTempPath(), "shot.png");

        CommandLine line = CommandLine.Parse(["--size", "1920x1080", "--fullscreen", "--no-vsync", "--screenshot", shot, "--seconds", "2.5"]);
        CommandLine plain = CommandLine.Parse([]);

        Assert.Equal((1920, 1080, true, false, shot, 2.5f), (line.Width, line.Height, line.Fullscreen, line.VSync, line.Screenshot, line.Seconds));
        Assert.Equal((1280, 720, false, true, false), (plain.Width, plain.Height, plain.Fullscreen, plain.VSync, plain.Headless));
    }

    /// <summary>
    /// The first value is the name the message must contain. Where two options clash, it fixes
    /// which one has to be mentioned: --headless with --screenshot must mention --screenshot. The
    /// rest of the wording is left free.
    /// </summary>
    [Theory]
    [InlineData("--size", "--size 1280")]
    [InlineData("--size", "--size 100x100")]
    [InlineData("--size", "--size wide")]
    [InlineData("--screenshot", "--screenshot shot.jpg")]
    [InlineData("--screenshot", "--screenshot /no/such/folder/shot.png")]
    [InlineData("--screenshot", "--headless --screenshot shot.png")]
    [InlineData("--fullscreen", "--windowed --fullscreen")]
    [InlineData("--frames", "--frames 0")]
    [InlineData("--frames", "--frames 10 --seconds 2")]
    [InlineData("--seconds", "--seconds soon")]
    [InlineData("--seed", "--seed")]
    [InlineData("--sandbox", "--sandbox nowhere")]
    [InlineData("--colour", "--colour blue")]
    [InlineData("--report", "--report")]
    [InlineData("--report", "--report /no/such/folder/figures.json")]
    [InlineData("--autopilot", "--autopilot")]
    [InlineData("--icon", "--icon icon.bmp")]
    [InlineData("--autopilot", "--autopilot --menu Store")]
    public void AMistakeNamesTheOption(string option, string arguments)
    {
        var error = Assert.Throws<CommandLineException>(() => CommandLine.Parse(arguments.Split(' ')));

        Assert.Contains(option, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Both limits are inclusive and hold for each side separately, and a capital X separates the
    /// sides as well.
    /// </summary>
    [Theory]
    [InlineData("320x180", 320, 180)]
    [InlineData("1024X768", 1024, 768)]
    [InlineData("16384x180", 16384, 180)]
    [InlineData("320x16384", 320, 16384)]
    [InlineData("16384x16384", 16384, 16384)]
    public void ASizeFromTheSmallestToTheLargestWindowIsTaken(string size, int width, int height)
    {
        CommandLine line = CommandLine.Parse(["--size", size]);

        Assert.Equal((width, height), (line.Width, line.Height));
    }

    /// <summary>
    /// The rows step just past each limit, then far past it. 65535 x 65535 is 4294836225, more than
    /// an int holds, so a check on the product could wrap round; 99999999999 does not fit an int by
    /// itself, yet must be called too large, not malformed. A minus sign counts as malformed, not
    /// as too small.
    /// </summary>
    [Theory]
    [InlineData("319x180", "needs at least 320x180")]
    [InlineData("320x179", "needs at least 320x180")]
    [InlineData("16385x720", "allows at most 16384x16384")]
    [InlineData("1280x16385", "allows at most 16384x16384")]
    [InlineData("32768x32768", "allows at most 16384x16384")]
    [InlineData("65535x65535", "allows at most 16384x16384")]
    [InlineData("100000x100000", "allows at most 16384x16384")]
    [InlineData("99999999999x720", "allows at most 16384x16384")]
    [InlineData("-1280x720", "needs a size such as 1280x720")]
    public void ASizeNoWindowCanHaveEndsTheProgramWithTheUsageExitCodeAndSaysWhy(string size, string said)
    {
        // No display is given: the size must be refused before the program looks for one.
        ProgramRun run = ProgramRun.Start(display: null, "--size", size, "--frames", "1");

        Assert.True(run.ExitCode == Program.BadOptionExitCode, run.ToString());
        // The reason must come first in the error output; the usage text with its exit codes
        // follows it.
        Assert.StartsWith($"cragrunner: --size {said}, not '{size}'", run.Errors, StringComparison.Ordinal);
        Assert.Contains("Exit codes:", run.Errors, StringComparison.Ordinal);
    }

    /// <summary>
    /// A bare --autopilot is refused, so the first three rows each give it something to drive. The
    /// last shows that a level alone does not switch it on.
    /// </summary>
    [Theory]
    [InlineData("--level 0:0 --autopilot", true)]
    [InlineData("--autopilot --bonus 0", true)]
    [InlineData("--sandbox driving --autopilot", true)]
    [InlineData("--level 0:0", false)]
    public void TheAutopilotIsAskedForWithALevelOrASandbox(string arguments, bool autopilot)
    {
        Assert.Equal(autopilot, CommandLine.Parse(arguments.Split(' ')).Autopilot);
    }

    [Theory]
    [InlineData("--level 2:0", 2, 0, false)]
    [InlineData("--bonus 3", 0, 3, true)]
    public void ALevelToStartInIsReadAsAModeAndIndexOrABonusLevel(string arguments, int mode, int index, bool bonus)
    {
        CommandLine line = CommandLine.Parse(arguments.Split(' '));

        // A bonus level has no mode of its own: "--bonus 3" leaves mode at 0 and puts 3 in the
        // index.
        Assert.Equal(new LevelRequest(mode, index, bonus), line.Level);
    }

    /// <summary>
    /// Well-formed requests for a level that is not there must list the choices; malformed or
    /// clashing ones need only state the problem. The first row relies on mode 0 ending before
    /// index 28, so shipping that many levels means changing it.
    /// </summary>
    [Theory]
    [InlineData("--level 0:28", "mode 0 has no level 28", true)]
    [InlineData("--level 7:0", "mode 7 has no level 0", true)]
    [InlineData("--bonus 4", "there is no bonus level 4", true)]
    [InlineData("--level 0-1", "such as 0:3", false)]
    [InlineData("--level 0:0 --bonus 1", "one --level or --bonus", false)]
    [InlineData("--level 0:0 --sandbox level", "a level or a sandbox", false)]
    public void ALevelThatCannotBePlayedIsAnErrorListingTheLevelsThereAre(string arguments, string problem, bool listsLevels)
    {
        var error = Assert.Throws<CommandLineException>(() => CommandLine.Parse(arguments.Split(' ')));

        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
        if (listsLevels)
        {
            Assert.Contains($"there are {string.Join("; ", Enumerable.Range(0, 4).Select(m => $"mode {m}: {ShippedLevels(m)}"))}; bonus: 0, 1, 2, 3", error.Message, StringComparison.Ordinal);
        }
    }

    /// <summary>A mode's shipped level indices as the error lists them: from 00 up to the first missing file.</summary>
    private static string ShippedLevels(int mode)
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "content", "levels", $"mode{mode}");
        int count = 0;
        // Names are padded to two digits, so 7 is looked for as "07.json". A gap ends the count
        // even if later files exist, and a missing folder gives an empty list.
        while (File.Exists(Path.Combine(folder, $"{count:00}.json")))
        {
            count++;
        }

        return string.Join(", ", Enumerable.Range(0, count));
    }
}
