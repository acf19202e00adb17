using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// A level's time limit in whole seconds: modes 0 to 2 from the game's time tables, mode 3 from the level's own file.
/// </summary>
internal static class LevelTimeLimit
{
    /// <summary>The limit, or null with an error line when the level has none (the limit in force then stays).</summary>
    internal static int? Of(int mode, int level)
    {
        if (mode == 3)
        {
            if (LevelCatalogue.Layout(3, level)?.TimeLimit is float own)
            {
                return (int)MathF.Round(own);
            }

            Log.Error($"mode 3 level {level} is unavailable or has no timeLimit; the timer keeps {Constants.CurrentLevelTime} s");
            return null;
        }

        int[]? table = mode switch
        {
            0 => Constants.timePerLevel1,
            1 => Constants.timePerLevel2,
            2 => Constants.timePerLevel3,
            _ => null,
        };
        if (table is null || level < 0 || level >= table.Length)
        {
            Log.Error($"mode {mode} has no time limit for level {level}; the timer keeps {Constants.CurrentLevelTime} s");
            return null;
        }

        return table[level];
    }
}
