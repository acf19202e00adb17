using Cragrunner.Platform;

namespace Cragrunner.LevelTool;

/// <summary>
/// "check": reads level files and the themes file as the game does and lists every problem, one line each, naming
/// the file and the field. With no files, every level the content folder holds and its themes.json.
/// </summary>
internal sealed class CheckCommand : ILevelCommand
{
    public string Name => "check";

    public string Usage => "check [LEVEL|FILE...]";

    public string Summary => "every problem of the files (default: every level and themes.json), one line each; exit code 1 on any";

    public int Run(IReadOnlyList<string> args, LevelToolContext context)
    {
        var files = new List<LevelArgument>();
        foreach (string arg in args)
        {
            if (LevelArgument.Parse(arg, context.Content) is not { } level)
            {
                context.Errors.WriteLine($"check: \"{arg}\" is neither a file nor a level (M:I or bonus:N)");
                return 2;
            }

            files.Add(level);
        }

        if (files.Count == 0)
        {
            files.Add(LevelArgument.OfFile(Path.Combine(context.Content, LevelThemes.FileName)));
            files.AddRange(ShippedLevels(context.Content).Select(LevelArgument.OfFile));
        }

        int problems = 0;
        foreach (LevelArgument file in files)
        {
            foreach (ContentProblem problem in Problems(file))
            {
                context.Output.WriteLine(problem.Line);
                problems++;
            }
        }

        context.Output.WriteLine($"checked {files.Count} file{(files.Count == 1 ? string.Empty : "s")}: {(problems == 0 ? "no problems" : problems == 1 ? "1 problem" : $"{problems} problems")}");
        return problems == 0 ? 0 : 1;
    }

    /// <summary>Every level file under the content folder's levels/, in order of path.</summary>
    internal static IEnumerable<string> ShippedLevels(string content) =>
        Directory.GetFiles(Path.Combine(content, "levels"), "*.json", SearchOption.AllDirectories)
            .Where(f => !f.EndsWith(".schema.json", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);

    private static IReadOnlyList<ContentProblem> Problems(LevelArgument file) =>
        Path.GetFileName(file.File) == LevelThemes.FileName
            ? LevelThemes.Check(file.File).Problems
            : LevelReader.Read(file.File, file.Mode, file.Bonus).Problems;
}
