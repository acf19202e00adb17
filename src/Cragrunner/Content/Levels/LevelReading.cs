namespace Cragrunner;

/// <summary>What reading one level file gave: the layout, and every problem found; a level with any problem is unavailable.</summary>
internal sealed record LevelReading(string File, LevelLayout? Layout, IReadOnlyList<string> Problems)
{
    internal bool IsAvailable => Layout is not null && Problems.Count == 0;

    /// <summary>The problems as one text, for a player-facing note or a log line; empty when there are none.</summary>
    internal string ProblemText => string.Join("\n", Problems);
}
