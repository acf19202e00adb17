using Cragrunner.Platform;

namespace Cragrunner.Desktop;

internal static class Program
{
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
            return 2;
        }

        if (line.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        if (!line.Headless)
        {
            Console.Error.WriteLine("cragrunner: this build runs without a window only; start it with --headless");
            return 2;
        }

        CragrunnerGame.Boot(new RuntimeOptions { DataFolder = line.DataDir, Seed = line.Seed, DebugLog = line.Debug });
        return HeadlessRunner.Run(line);
    }
}
