using System.Globalization;

namespace Cragrunner.Desktop;

/// <summary>The program's options. The game itself needs none of them; they serve players' set-ups, measuring and tests.</summary>
internal sealed class CommandLine
{
    internal const string Usage = """
        Usage: cragrunner [options]

          --headless          run without a window, with a fixed frame time of 1/60 s
          --frames N          run N frames, then exit
          --seconds S         run S seconds of game frames, then exit
          --data-dir DIR      keep preferences, the log and analytics in DIR
                              (default: $XDG_DATA_HOME/cragrunner or ~/.local/share/cragrunner)
          --seed N            seed the game's random numbers, so runs repeat
          --debug             write debug lines to the log
          --help              show this text
        """;

    public bool Headless { get; private set; }

    public int? Frames { get; private set; }

    public float? Seconds { get; private set; }

    public string? DataDir { get; private set; }

    public int? Seed { get; private set; }

    public bool Debug { get; private set; }

    public bool Help { get; private set; }

    /// <summary>Reads the arguments; a mistake gives a message naming the option.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var line = new CommandLine();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--headless": line.Headless = true; break;
                case "--debug": line.Debug = true; break;
                case "--help" or "-h": line.Help = true; break;
                case "--frames": line.Frames = PositiveInt(arg, Value(args, ref i)); break;
                case "--seconds": line.Seconds = PositiveSeconds(arg, Value(args, ref i)); break;
                case "--data-dir": line.DataDir = Value(args, ref i); break;
                case "--seed": line.Seed = Int(arg, Value(args, ref i)); break;
                default: throw new CommandLineException($"unknown option '{arg}'");
            }
        }

        if (line.Frames is not null && line.Seconds is not null)
        {
            throw new CommandLineException("give --frames or --seconds, not both");
        }

        return line;
    }

    /// <summary>The frames to run, or null to run until stopped.</summary>
    public int? FrameLimit(float frameTime) =>
        Frames ?? (Seconds is float s ? (int)MathF.Ceiling(s / frameTime) : null);

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count)
        {
            throw new CommandLineException($"{args[i]} needs a value");
        }

        return args[++i];
    }

    private static int Int(string option, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v)
            ? v
            : throw new CommandLineException($"{option} needs a whole number, not '{text}'");

    private static int PositiveInt(string option, string text) =>
        Int(option, text) is var v and > 0 ? v : throw new CommandLineException($"{option} needs a number above 0");

    private static float PositiveSeconds(string option, string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v) && v > 0f
            ? v
            : throw new CommandLineException($"{option} needs a number of seconds above 0, not '{text}'");
}
