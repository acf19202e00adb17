using Cragrunner.Platform;

namespace Cragrunner.Desktop;

internal static class Program
{
    internal const int BadOptionExitCode = 2;

    internal const int BadDataFolderExitCode = 4;

    private static int Main(string[] args)
    {
        CommandLine line;
        try
        {
            line = CommandLine.Parse(args);
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine($"cragrunner: {e.Message}");
            Console.Error.WriteLine(CommandLine.Usage);
            return BadOptionExitCode;
        }

        RunReport.Begin(line.Report);
        if (line.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        if (line.Icon is { } icon)
        {
            return GameIcon.Write(icon, GameIcon.FilePixels) ? 0 : 1;
        }

        // Checked before anything boots or a window opens: without a data folder nothing the player earns could be kept.
        if (DataFolder.Problem(line.DataDir) is string problem)
        {
            Console.Error.WriteLine($"cragrunner: {problem}");
            return BadDataFolderExitCode;
        }

        // A desktop program closes itself when the player quits from the main menu. Headless, nobody hears the game:
        // no sound is rendered for it, though every sound plays through the silent device when it would be heard.
        var options = new RuntimeOptions { DataFolder = line.DataDir, Seed = line.Seed, DebugLog = line.Debug, CanQuit = true, Audible = !line.Headless };

        // Listening from before the boot: a stop asked for while the game starts up ends it cleanly once it has booted.
        using var stop = new StopOnInterrupt();
        if (line.Headless)
        {
            CragrunnerGame.Boot(options, line.Sandbox, level: line.Level, menu: line.Menu, autopilot: line.Autopilot);
            return HeadlessRunner.Run(line, stop);
        }

        // The sound effects take a few tens of milliseconds to synthesise: let them overlap opening the window.
        SoundBank.PrepareInBackground();
        FontAtlases.PrepareInBackground(ContentFolder.Path);

        // The game boots while the window opens, once a display is known to be there, so a machine without one stores nothing.
        return WindowRunner.Run(line, stop, () => CragrunnerGame.Boot(options, line.Sandbox, level: line.Level, menu: line.Menu, autopilot: line.Autopilot));
    }
}
