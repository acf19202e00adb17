using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>What reading one level file gave: the layout, and every problem found; a level with any problem is unavailable.</summary>
internal sealed record LevelReading(string File, LevelLayout? Layout, IReadOnlyList<ContentProblem> Problems)
{
    internal bool IsAvailable => Layout is not null && Problems.Count == 0;

    /// <summary>The problems as one text, for a player-facing note or a log line; empty when there are none.</summary>
    internal string ProblemText => string.Join("\n", Problems.Select(p => p.Line));

    /// <summary>False for a file refused by its size alone, whose one problem the level's own line gives.</summary>
    internal bool Parsed { get; init; } = true;

    /// <summary>Logs every problem of a parsed file, one line each, as the game reports any content file's.</summary>
    internal void WriteProblems()
    {
        foreach (ContentProblem problem in Parsed ? Problems : [])
        {
            problem.Write();
        }
    }
}
