/*
 * Builds an immutable set of options from the command line, starting at 7 runs of 6 seconds and
 * replacing one value per option read, so a repeated option keeps its last value and bad input
 * throws a FormatException.
 */
using System.Globalization;

namespace Cragrunner.Bench;

/// <summary>The bench's own options.</summary>
internal sealed record BenchOptions(int Runs, double Seconds, string? SceneFilter, bool PhysicsOnly)
{
    internal static BenchOptions Parse(string[] args)
    {
        var options = new BenchOptions(7, 6, null, false);
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--physics")
            {
                options = options with { PhysicsOnly = true };
                continue;
            }

            // A last argument with nothing after it throws here, before its name is checked.
            string value = i + 1 < args.Length ? args[i + 1] : throw new FormatException($"{args[i]} needs a value");
            options = args[i] switch
            {
                "--runs" => options with { Runs = Number(args[i], value) is var n and >= 1 ? (int)n : throw new FormatException("--runs needs 1 or more") },
                "--seconds" => options with { Seconds = Number(args[i], value) is var s and > 2 ? s : throw new FormatException("--seconds needs more than 2") },
                "--scene" => options with { SceneFilter = value },
                _ => throw new FormatException($"unknown option '{args[i]}'"),
            };
            i++;
        }

        return options;
    }

    /// <summary>
    /// Invariant culture reads "2.5" alike on every machine; NaN and infinity parse but are
    /// refused. Run cuts fractions, so --runs 2.9 gives 2.
    /// </summary>
    private static double Number(string option, string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) && double.IsFinite(v)
            ? v
            : throw new FormatException($"{option} needs a number, not '{text}'");
}
