using Cragrunner.Platform;

namespace Cragrunner.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        // The sound bank takes a few hundred milliseconds to synthesise: let it overlap opening the window.
        SoundBank.PrepareInBackground();
        CommandLine line;
        try
        {
            line = CommandLine.Parse(args);
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine($"cragrunner: {e.Message}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }

        RunReport.Begin(line.Report);
        if (line.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        var options = new RuntimeOptions { DataFolder = line.DataDir, Seed = line.Seed, DebugLog = line.Debug };
        if (line.Headless)
        {
            CragrunnerGame.Boot(options, line.Sandbox);
            return HeadlessRunner.Run(line);
        }

        FontAtlases.PrepareInBackground(Path.Combine(AppContext.BaseDirectory, "content"));

        // The game boots once the window is open, so a machine with no display leaves no trace in the data folder.
        return WindowRunner.Run(line, () => CragrunnerGame.Boot(options, line.Sandbox));
    }
}
