/*
 * Turns the command line into the length and seed of a soak. Parse walks the arguments once, an
 * option with a value taking the next argument too, and stops at the first one it can't use.
 * Program tells its two null results apart by the problem text: empty means help was asked for,
 * anything else is an error. A repeated option keeps its last value.
 */
using System.Globalization;

namespace Cragrunner.Soak;

/// <summary>How long to play and with which seed; read from the command line.</summary>
internal sealed record SoakOptions(double Minutes, int Seed)
{
    internal const string Usage = """
        Plays seeded random input over every screen of the game, headless, and fails on a fault.
          --minutes N   game time to play, in minutes (default 5)
          --seed S      the seed to play (default: from the clock); a failure prints the one to replay
          --help        this text
        """;

    /// <summary>The options, or null with <paramref name="problem"/> set (empty for --help).</summary>
    internal static SoakOptions? Parse(IReadOnlyList<string> args, out string? problem)
    {
        double minutes = 5;
        // The mask clears the sign bit, as TickCount turns negative after about 25 days of uptime.
        int seed = Environment.TickCount & int.MaxValue;
        problem = null;
        for (int i = 0; i < args.Count; i++)
        {
            string? value = i + 1 < args.Count ? args[i + 1] : null;
            switch (args[i])
            {
                case "--help" or "-h":
                    problem = string.Empty;
                    return null;
                // A missing, unreadable, zero, negative or infinite value fails this guard and
                // falls to the plain "--minutes" case below, which must stay after it.
                case "--minutes" when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out minutes) && minutes > 0 && double.IsFinite(minutes):
                    i++;
                    break;
                case "--seed" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out seed):
                    i++;
                    break;
                case "--minutes":
                    problem = $"--minutes needs a positive number of minutes, not '{value}'";
                    return null;
                case "--seed":
                    problem = $"--seed needs a whole number, not '{value}'";
                    return null;
                default:
                    problem = $"unknown option '{args[i]}'";
                    return null;
            }
        }

        return new SoakOptions(minutes, seed);
    }
}
