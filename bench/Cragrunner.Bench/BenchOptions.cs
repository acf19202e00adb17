using System.Globalization;

namespace Cragrunner.Bench;

/// <summary>The bench's own options.</summary>
/// <param name="Against">Another build's launcher, whose runs are taken in turn with this build's and printed beside them.</param>
internal sealed record BenchOptions(int Runs, double Seconds, string[]? SceneFilter, bool Physics, int Width, int Height, string? Against = null)
{
    /// <summary>The start-up figures' name for <c>--scene</c>, which narrows them like a scene.</summary>
    internal const string StartupName = "start-up";

    /// <summary>The scenes are measured when some are named, or when the physics figures are not asked for alone.</summary>
    internal bool MeasuresScenes => SceneFilter is not null || !Physics;

    /// <summary>The physics figures come in the default run, or when asked for.</summary>
    internal bool MeasuresPhysics => Physics || SceneFilter is null;

    internal string Size => string.Create(CultureInfo.InvariantCulture, $"{Width}x{Height}");

    /// <summary>Whether <c>--scene</c> names this scene (or the start-up figures): its name contains one of the names given.</summary>
    internal bool Names(string name) =>
        SceneFilter is null || SceneFilter.Any(part => name.Contains(part, StringComparison.OrdinalIgnoreCase));

    internal static BenchOptions Parse(string[] args)
    {
        var options = new BenchOptions(3, 6, null, false, 1280, 720);
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--physics")
            {
                options = options with { Physics = true };
                continue;
            }

            string value = i + 1 < args.Length ? args[i + 1] : throw new FormatException($"{args[i]} needs a value");
            options = args[i] switch
            {
                "--runs" => options with { Runs = Number(args[i], value) is var n and >= 1 ? (int)n : throw new FormatException("--runs needs 1 or more") },
                "--seconds" => options with { Seconds = Number(args[i], value) is var s and > 2 ? s : throw new FormatException("--seconds needs more than 2") },
                "--scene" => options with { SceneFilter = SceneNames(value) },
                "--size" => Sized(options, value),
                "--against" => options with { Against = File.Exists(value) ? Path.GetFullPath(value) : throw new FormatException($"--against needs a built game launcher, and '{value}' is none") },
                _ => throw new FormatException($"unknown option '{args[i]}'"),
            };
            i++;
        }

        return options;
    }

    private static string[] SceneNames(string value) =>
        value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries) is { Length: > 0 } names
            ? names
            : throw new FormatException("--scene needs a name");

    private static BenchOptions Sized(BenchOptions options, string value)
    {
        string[] sides = value.Split('x');
        return sides.Length == 2 && int.TryParse(sides[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(sides[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h) && w > 0 && h > 0
            ? options with { Width = w, Height = h }
            : throw new FormatException($"--size needs WIDTHxHEIGHT in pixels, not '{value}'");
    }

    private static double Number(string option, string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) && double.IsFinite(v)
            ? v
            : throw new FormatException($"{option} needs a number, not '{text}'");
}
