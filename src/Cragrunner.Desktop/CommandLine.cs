/*
 * Turns the program's argument list into checked options that the rest of the start-up reads.
 * Parse walks the list once: a switch sets a property, while an option with a value fetches it
 * through Value and passes it to a converter that returns a usable result or throws
 * CommandLineException. Rules between options are tested only after the walk, so the order of the
 * arguments does not matter to them. Program.Main catches the exception, prints its message with
 * Usage and exits with 2. The setters are private, so other classes can only read the result.
 */
using System.Globalization;

namespace Cragrunner.Desktop;

/// <summary>The program's options. The game itself needs none of them; they serve players' set-ups, measuring and tests.</summary>
internal sealed class CommandLine
{
    /// <summary>
    /// Main prints this to standard output for --help and to standard error after a bad option. The
    /// sizes, defaults and exit codes are typed out here, not filled in from the constants, so
    /// changing SmallestWidth, LargestSide, ScreenshotFrames or an exit code means editing this
    /// text too.
    /// </summary>
    internal const string Usage = """
        Usage: cragrunner [options]

          --headless          run without a window, with a fixed frame time of 1/60 s
          --frames N          run N frames, then exit
          --seconds S         run S seconds of game frames, then exit
          --screenshot FILE   after the frames or seconds given (30 frames if neither), draw one more frame,
                              save it to FILE as PNG and exit
          --size WxH          open the window at this size in pixels (default 1280x720), from 320x180
                              up to 16384 a side
          --windowed          start in a window (the default)
          --fullscreen        start full screen (F11 or Alt+Enter switches while playing)
          --no-vsync          draw as fast as possible instead of in step with the display, for measuring
          --data-dir DIR      keep preferences, the log and analytics in DIR
                              (default: $XDG_DATA_HOME/cragrunner or ~/.local/share/cragrunner)
          --seed N            seed the game's random numbers, so runs repeat
          --sandbox NAME      start in a sandbox scene for trying screens by hand instead of the game
          --level MODE:INDEX  start a mode's level (both counted from 0) straight after start-up, through the
                              loading screen, instead of the menus
          --bonus N           start bonus level N (0 to 3) the same way
          --autopilot         let the game's autopilot drive the level (or the driving sandbox) for anyone
                              to watch; pressing a driving key takes the wheel back
          --menu NAME         open the menus at the screen "Menu/NAME" (MainMenu, ModeSelection,
                              LevelSelection, VahicleSelection, Store, ...) instead of the main menu
          --debug             write debug lines to the log
          --report FILE       at exit, write the run's figures (start-up phases, first frame, frame times,
                              peak memory) to FILE as JSON, for measuring
          --icon FILE         paint the game's icon, 256 pixels square, into FILE (.png, .ico or .icns)
                              and exit
          --help              show this text

        Exit codes: 0 played to the end, 1 the screenshot or icon could not be saved, 2 a bad option,
        3 no display for the window, 4 the data folder cannot be used.
        """;

    /// <summary>Frames run before a screenshot when neither --frames nor --seconds says how many.</summary>
    internal const int ScreenshotFrames = 30;

    /// <summary>
    /// The lower limits are inclusive: 320x180 is accepted, 319x180 is refused.
    /// </summary>
    internal const int SmallestWidth = 320;
    internal const int SmallestHeight = 180;

    /// <summary>
    /// The longest side a window may be asked for: the drawing limit of common graphics drivers. Beyond it the window
    /// system or the driver brings the process down instead of refusing.
    /// </summary>
    internal const int LargestSide = 16384;

    public bool Headless { get; private set; }

    /// <summary>
    /// Null when not given. With Seconds null too, FrameLimit returns null and a headless run goes
    /// on until it is stopped.
    /// </summary>
    public int? Frames { get; private set; }

    /// <summary>
    /// FrameLimit divides this by the frame time and rounds up, so even a tiny value runs a frame:
    /// 0.01 s at 1/60 s a frame is 0.6, which becomes 1.
    /// </summary>
    public float? Seconds { get; private set; }

    /// <summary>
    /// A full path ending in .png whose folder existed when the arguments were read.
    /// </summary>
    public string? Screenshot { get; private set; }

    /// <summary>Where to write the game's icon instead of playing.</summary>
    public string? Icon { get; private set; }

    /// <summary>
    /// Set only together with Height, from a Size result, so a given pair has passed both limits.
    /// </summary>
    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    public bool Fullscreen { get; private set; }

    public bool VSync { get; private set; } = true;

    /// <summary>
    /// Kept exactly as typed. Main has DataFolder.Problem judge it before the game boots, and null
    /// stands for the default folder.
    /// </summary>
    public string? DataDir { get; private set; }

    public int? Seed { get; private set; }

    public bool Debug { get; private set; }

    /// <summary>The sandbox scene to start in instead of the game, when one is named.</summary>
    public string? Sandbox { get; private set; }

    public bool Help { get; private set; }

    /// <summary>The level to start in straight after start-up, when one is named.</summary>
    public LevelRequest? Level { get; private set; }

    /// <summary>The autopilot drives the level or the driving sandbox.</summary>
    public bool Autopilot { get; private set; }

    /// <summary>The menu screen to open the menus at, when one is named.</summary>
    public string? Menu { get; private set; }

    /// <summary>Where to write the run's figures at exit, when asked.</summary>
    public string? Report { get; private set; }

    /// <summary>Reads the arguments; a mistake gives a message naming the option.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var line = new CommandLine();
        // Not stored on the result, since a window is the default anyway; it is kept only to catch
        // a clash with --fullscreen.
        bool windowed = false;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Matching is exact and case-sensitive, so "--Debug" ends in the default branch. An
            // option given twice keeps its last value, except --level and --bonus, where Playable
            // refuses a second one.
            switch (arg)
            {
                case "--headless": line.Headless = true; break;
                case "--debug": line.Debug = true; break;
                case "--autopilot": line.Autopilot = true; break;
                // Help does not end the walk: the remaining arguments are still checked, and a
                // mistake among them is reported instead of the help.
                case "--help" or "-h": line.Help = true; break;
                case "--windowed": windowed = true; break;
                case "--fullscreen": line.Fullscreen = true; break;
                case "--no-vsync": line.VSync = false; break;
                case "--frames": line.Frames = PositiveInt(arg, Value(args, ref i)); break;
                case "--seconds": line.Seconds = PositiveSeconds(arg, Value(args, ref i)); break;
                case "--screenshot": line.Screenshot = PngPath(arg, Value(args, ref i)); break;
                case "--icon": line.Icon = IconPath(arg, Value(args, ref i)); break;
                case "--size": (line.Width, line.Height) = Size(arg, Value(args, ref i)); break;
                case "--data-dir": line.DataDir = Value(args, ref i); break;
                case "--seed": line.Seed = Int(arg, Value(args, ref i)); break;
                case "--sandbox": line.Sandbox = SandboxName(arg, Value(args, ref i)); break;
                case "--menu": line.Menu = MenuName(arg, Value(args, ref i)); break;
                case "--report": line.Report = FilePath(arg, Value(args, ref i)); break;
                case "--level": line.Level = Playable(arg, ModeAndIndex(arg, Value(args, ref i)), line.Level); break;
                // Stored in the same property as --level, so the checks below on Level cover both
                // options. Int only makes sure of a whole number; whether that bonus level can be
                // played is asked in Playable.
                case "--bonus": line.Level = Playable(arg, LevelRequest.BonusLevel(Int(arg, Value(args, ref i))), line.Level); break;
                default: throw new CommandLineException($"unknown option '{arg}'");
            }
        }

        if (line.Frames is not null && line.Seconds is not null)
        {
            throw new CommandLineException("give --frames or --seconds, not both");
        }

        if (windowed && line.Fullscreen)
        {
            throw new CommandLineException("give --windowed or --fullscreen, not both");
        }

        if (line.Level is not null && line.Sandbox is not null)
        {
            throw new CommandLineException("give a level or a sandbox, not both");
        }

        if (line.Menu is not null && (line.Level is not null || line.Sandbox is not null))
        {
            throw new CommandLineException("give --menu without a level or a sandbox");
        }

        if (line.Autopilot && line.Level is null && line.Sandbox is null)
        {
            throw new CommandLineException("--autopilot drives a level or a sandbox: give --level, --bonus or --sandbox with it");
        }

        // Only the screenshot is refused here. --size, --fullscreen and --no-vsync pass together
        // with --headless, and HeadlessRunner does not read them.
        if (line.Headless && line.Screenshot is not null)
        {
            throw new CommandLineException("--screenshot needs a window; leave out --headless");
        }

        return line;
    }

    /// <summary>The frames to run, or null to run until stopped.</summary>
    public int? FrameLimit(float frameTime) =>
        Frames ?? (Seconds is float s ? (int)MathF.Ceiling(s / frameTime) : null);

    /// <summary>
    /// Moves the caller's index onto the value, so the loop's own step then passes it: with
    /// "--frames" at 2, it returns args[3] and leaves i at 3, and the loop goes on at 4. The value
    /// may start with a dash, which is what lets "--seed -5" work.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count)
        {
            // The index has not moved yet, so args[i] still names the option.
            throw new CommandLineException($"{args[i]} needs a value");
        }

        return args[++i];
    }

    /// <summary>
    /// Accepts a leading sign and surrounding spaces. A number outside the range of int fails to
    /// parse and gets the same message as text that is no number.
    /// </summary>
    private static int Int(string option, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v)
            ? v
            : throw new CommandLineException($"{option} needs a whole number, not '{text}'");

    /// <summary>
    /// Int runs first, so "abc" is told it is not a whole number, and only a parsed 0 or negative
    /// number gets this message.
    /// </summary>
    private static int PositiveInt(string option, string text) =>
        Int(option, text) is var v and > 0 ? v : throw new CommandLineException($"{option} needs a number above 0");

    /// <summary>
    /// The float style also reads "1e2" as 100, and "Infinity" parses as well, hence the test for a
    /// finite value: infinity would pass v &gt; 0. The invariant culture keeps the point as decimal
    /// mark on every system.
    /// </summary>
    private static float PositiveSeconds(string option, string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v) && v > 0f
            ? v
            : throw new CommandLineException($"{option} needs a number of seconds above 0, not '{text}'");

    private static (int Width, int Height) Size(string option, string text)
    {
        string[] parts = text.Split('x', 'X');
        // Digits only, with no sign or space, so "-1280x720" and "1280x" fall through to the last
        // message. Parsing as long lets 3000000000x720, too big for int, still be told the upper
        // limit; the casts below come after that limit is checked.
        if (parts.Length == 2
            && long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out long w)
            && long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out long h))
        {
            if (w < SmallestWidth || h < SmallestHeight)
            {
                throw new CommandLineException($"{option} needs at least {SmallestWidth}x{SmallestHeight}, not '{text}'");
            }

            return w <= LargestSide && h <= LargestSide
                ? ((int)w, (int)h)
                : throw new CommandLineException($"{option} allows at most {LargestSide}x{LargestSide}, not '{text}'");
        }

        throw new CommandLineException($"{option} needs a size such as 1280x720, not '{text}'");
    }

    /// <summary>
    /// Checks the form only: "0:3" gives mode 0, index 3, while "0", "0:3:1" and "-1:3" are
    /// refused. Whether the level exists is left to Playable.
    /// </summary>
    private static LevelRequest ModeAndIndex(string option, string text)
    {
        string[] parts = text.Split(':');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int mode)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int index)
                ? LevelRequest.Level(mode, index)
                : throw new CommandLineException($"{option} needs a mode and a level index such as 0:3, not '{text}'");
    }

    /// <summary>A level that the content folder holds and that reads well; the message lists those there are.</summary>
    private static LevelRequest Playable(string option, LevelRequest level, LevelRequest? earlier) =>
        earlier is not null
            ? throw new CommandLineException("give one --level or --bonus")
            : CragrunnerGame.LevelProblem(level) is { } problem ? throw new CommandLineException($"{option}: {problem}") : level;

    private static string SandboxName(string option, string text) =>
        CragrunnerGame.SandboxNames.Contains(text, StringComparer.Ordinal)
            ? text
            : throw new CommandLineException($"{option}: there is no sandbox '{text}'; try one of: {string.Join(", ", CragrunnerGame.SandboxNames)}");

    /// <summary>
    /// Letters and digits alone keep slashes and dots out of the name, which is used after "Menu/".
    /// The length test is needed because All is true for an empty text. Whether such a screen
    /// exists is not checked here.
    /// </summary>
    private static string MenuName(string option, string text) =>
        text.Length > 0 && text.All(char.IsAsciiLetterOrDigit)
            ? text
            : throw new CommandLineException($"{option} needs a screen's name such as MainMenu, not '{text}'");

    private static string PngPath(string option, string text) =>
        text.EndsWith(".png", StringComparison.OrdinalIgnoreCase)
            ? FilePath(option, text)
            : throw new CommandLineException($"{option} saves PNG files only: give a name ending in .png, not '{text}'");

    private static string IconPath(string option, string text) =>
        new[] { ".png", ".ico", ".icns" }.Any(e => text.EndsWith(e, StringComparison.OrdinalIgnoreCase))
            ? FilePath(option, text)
            : throw new CommandLineException($"{option} writes .png, .ico or .icns files: not '{text}'");

    /// <summary>
    /// Resolving to a full path ties the file to the working directory at start-up: "shots/a.png"
    /// run from /home/p becomes /home/p/shots/a.png. Testing the folder now reports a missing one
    /// before the game runs, not when the file is written at the end. The file itself is neither
    /// opened nor created here.
    /// </summary>
    private static string FilePath(string option, string text)
    {
        string full = Path.GetFullPath(text);
        string? folder = Path.GetDirectoryName(full);
        return folder is null || Directory.Exists(folder)
            ? full
            : throw new CommandLineException($"{option}: the folder {folder} does not exist");
    }
}
