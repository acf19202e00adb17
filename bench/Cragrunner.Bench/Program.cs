using System.Globalization;

namespace Cragrunner.Bench;

/// <summary>
/// Measures the game program as a player meets it: start-up to the first presented frame with its phases, peak
/// memory in the window and headless, the steady frame time of each scene without vsync, and the 2D world's step
/// times, bytes and headless speed in this process. Prints figures only.
/// </summary>
internal static class Program
{
    private const string Usage = """
        Usage: dotnet run -c Release --project bench/Cragrunner.Bench [-- options]

          --runs N        start-up runs to take the median of (default 7)
          --seconds S     seconds each scene runs for its frame time (default 6; the first 2 are left out)
          --scene NAME    measure only the scenes whose name contains NAME
          --physics       measure only the physics figures (in this process, headless; no display needed)
        """;

    private static int Main(string[] args)
    {
        BenchOptions options;
        try
        {
            options = BenchOptions.Parse(args);
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine($"bench: {e.Message}\n{Usage}");
            return 2;
        }

        if (options.PhysicsOnly)
        {
            Console.WriteLine(Heading(""));
            PhysicsBench.Run();
            return 0;
        }

        if (!GameProgram.IsBuilt)
        {
            Console.Error.WriteLine("bench: the game program is not built beside the bench; build the solution first");
            return 1;
        }

        using Display display = Display.Open();
        if (display.Name is null)
        {
            Console.Error.WriteLine("bench: no display and no Xvfb: apt-get install xvfb xauth, or set DISPLAY");
            return 1;
        }

        Console.WriteLine(Heading($", display {display.Name}{(display.IsOwn ? " (own Xvfb)" : "")}"));
        var game = new GameProgram(display.Name);
        StartupBench.Run(game, new GameProgram(null), options.Runs);
        FrameBench.Run(game, options.Seconds, options.SceneFilter);
        PhysicsBench.Run();
        return 0;
    }

    private static string Heading(string display) =>
        string.Create(CultureInfo.InvariantCulture, $"Cragrunner bench, {DateTime.Now:yyyy-MM-dd HH:mm}, {Environment.ProcessorCount} cores{display}");
}
