/*
 * Runs the bench from the command line: it parses the options, checks the requested names, then
 * measures in this process, by launching the game program, or both. A physics-only request
 * branches off early, before the game program or a display is looked for. Otherwise one display is
 * opened and shared by the windowed runs, start-up first, then the scenes, then physics if asked.
 * Figures go to standard output and refusals to standard error.
 */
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

          --runs N        runs to take the median of, start-up and each scene (default 3)
          --seconds S     seconds each scene runs (default 6), the first 2 left out; one that settles longer
                          (5 s, the levels and menus) runs that much longer
          --size WxH      the window's size for the scenes (default 1280x720)
          --scene NAME    measure only the scenes whose name contains NAME (several: NAME,NAME), and the
                          start-up figures only if NAME is part of "start-up"; no physics figures
          --against GAME  another build's launcher (e.g. an older checkout's
                          src/Cragrunner.Desktop/bin/Release/net10.0/Cragrunner.Desktop): its start-up and
                          scenes are run in turn with this build's and printed beside them, marked "(against)"
          --physics       the physics figures (in this process, headless; no display needed): alone, only
                          them; with --scene, after the scenes
        """;

    /// <summary>
    /// Returns 0 once the figures are printed, 2 for options that cannot be used, and 1 when the
    /// built game or a display is missing.
    /// </summary>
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

        // Start-up counts as a name beside the scenes, so a filter matching only "start-up"
        // passes, while one matching nothing is refused before anything is launched.
        string[] names = [BenchOptions.StartupName, .. BenchScene.All.Select(s => s.Name)];
        if (!names.Any(options.Names))
        {
            Console.Error.WriteLine($"bench: --scene names none of: {string.Join(", ", names)}");
            return 2;
        }

        if (!options.MeasuresScenes)
        {
            Console.WriteLine(Heading(""));
            PhysicsBench.Run();
            return 0;
        }

        // Checked before the display opens, so a missing build ends the run without starting an X
        // server for it.
        if (!GameProgram.IsBuilt)
        {
            Console.Error.WriteLine("bench: the game program is not built beside the bench; build the solution first");
            return 1;
        }

        using Display display = Display.Open(options.Width, options.Height);
        if (display.Name is null)
        {
            Console.Error.WriteLine("bench: no display and no Xvfb: apt-get install xvfb xauth, or set DISPLAY");
            return 1;
        }

        // With --against the array holds this build first and the other second, and the label
        // tells their printed lines apart; without it there is one unlabelled entry.
        Console.WriteLine(Heading($", display {display.Name}{(display.IsOwn ? " (own Xvfb)" : "")}"));
        (string Label, GameProgram Game)[] builds = options.Against is { } against
            ? [("", new GameProgram(display.Name)), (" (against)", new GameProgram(display.Name, against))]
            : [("", new GameProgram(display.Name))];
        if (options.Names(BenchOptions.StartupName))
        {
            // The headless program is given a null display, the windowed one the display opened
            // above.
            StartupBench.Run(new GameProgram(display.Name), new GameProgram(null), options.Runs, "");
            if (options.Against is { } other)
            {
                StartupBench.Run(new GameProgram(display.Name, other), new GameProgram(null, other), options.Runs, " (against)");
            }
        }

        FrameBench.Run(builds, options);
        // Reached only when scenes were measured; a physics-only run has already returned, so
        // these figures print once.
        if (options.MeasuresPhysics)
        {
            PhysicsBench.Run();
        }

        return 0;
    }

    private static string Heading(string display) =>
        string.Create(CultureInfo.InvariantCulture, $"Cragrunner bench, {DateTime.Now:yyyy-MM-dd HH:mm}, {Environment.ProcessorCount} cores{display}");
}
