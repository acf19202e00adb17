using Cragrunner.Platform;

namespace Cragrunner.LevelTool;

/// <summary>
/// The level tool: a command table, a shared "--content DIR" option and "--help". A command is one class of its own
/// (<see cref="ILevelCommand"/>) and one line in <see cref="Commands"/>.
/// </summary>
internal static class LevelTool
{
    internal static readonly IReadOnlyList<ILevelCommand> Commands = [new CheckCommand(), new RenderCommand(), new SummaryCommand(), new VerifyCommand(), new EconomyCommand(), new RunOneCommand()];

    internal static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        var rest = new List<string>(args);
        string? content = null;
        int at = rest.IndexOf("--content");
        if (at >= 0)
        {
            if (at + 1 >= rest.Count)
            {
                errors.WriteLine("level tool: --content needs a folder");
                return 2;
            }

            content = rest[at + 1];
            rest.RemoveRange(at, 2);
        }

        if (rest.Count == 0 || rest[0] is "--help" or "-h" or "help")
        {
            Help(output);
            return rest.Count == 0 ? 2 : 0;
        }

        ILevelCommand? command = Commands.FirstOrDefault(c => c.Name == rest[0]);
        if (command is null)
        {
            errors.WriteLine($"level tool: there is no command \"{rest[0]}\"; the commands are {string.Join(", ", Commands.Where(c => !c.Hidden).Select(c => c.Name))}");
            return 2;
        }

        if (rest.Skip(1).Any(a => a is "--help" or "-h"))
        {
            output.WriteLine($"usage: {command.Usage}");
            output.WriteLine(command.Summary);
            return 0;
        }

        content ??= FindContent(Directory.GetCurrentDirectory()) ?? ContentFolder.Path;
        if (!Directory.Exists(Path.Combine(content, "levels")))
        {
            errors.WriteLine($"level tool: {content} holds no levels folder; give the content folder with --content");
            return 2;
        }

        return WithContent(content, () => command.Run(rest.Skip(1).ToList(), new LevelToolContext(content, output, errors)));
    }

    /// <summary>Points the game's readers at the content folder for the run, with the game's own log kept quiet: the command says what it found.</summary>
    private static int WithContent(string content, Func<int> run)
    {
        bool toStandardError = Log.ToStandardError;
        string before = ContentFolder.Path;
        ContentFolder.Use(content);
        Log.ToStandardError = false;
        try
        {
            VehicleCatalogue.Load(VehicleFile.DefaultPath);
            return run();
        }
        finally
        {
            Log.ToStandardError = toStandardError;
            ContentFolder.Use(before);
            VehicleCatalogue.Load(VehicleFile.DefaultPath);
        }
    }

    /// <summary>The content folder of the source tree the tool is run in (a "content" folder holding "levels", here or above), so edits are checked where they are made.</summary>
    internal static string? FindContent(string from)
    {
        for (DirectoryInfo? d = new(from); d is not null; d = d.Parent)
        {
            string content = Path.Combine(d.FullName, "content");
            if (Directory.Exists(Path.Combine(content, "levels")))
            {
                return content;
            }
        }

        return null;
    }

    private static void Help(TextWriter output)
    {
        output.WriteLine("usage: level tool [--content DIR] COMMAND [ARGS...]");
        output.WriteLine("Checks, draws, measures and plays the game's level files. The content folder is the source tree's content/ (found from the");
        output.WriteLine("current folder up) unless --content gives another. LEVEL is a file's path, M:I (mode M, level I) or bonus:N.");
        output.WriteLine(string.Empty);
        foreach (ILevelCommand command in Commands.Where(c => !c.Hidden))
        {
            output.WriteLine($"  {command.Usage}");
            output.WriteLine($"      {command.Summary}");
        }
    }
}
