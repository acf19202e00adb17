namespace Cragrunner.LevelTool;

/// <summary>Makes autopilot runs of the content folder's levels, at most <paramref name="jobs"/> at once, and gives their results in the order asked.</summary>
internal delegate IReadOnlyList<LevelRun> LevelRunner(IReadOnlyList<LevelRunOrder> orders, string content, int jobs);
