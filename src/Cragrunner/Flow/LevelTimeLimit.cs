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
        if (For(mode, level, mode == 3 ? LevelCatalogue.Layout(3, level) : null) is int limit)
        {
            return limit;
        }

        Log.Error(mode == 3
            ? $"mode 3 level {level} is unavailable or has no timeLimit; the timer keeps {Constants.CurrentLevelTime} s"
            : $"mode {mode} has no time limit for level {level}; the timer keeps {Constants.CurrentLevelTime} s");
        return null;
    }

    /// <summary>The limit the timer would set for the level read as <paramref name="layout"/>, without a line when there is none: for tools that read the file themselves.</summary>
    internal static int? For(int mode, int level, LevelLayout? layout)
    {
        if (mode == 3)
        {
            return layout?.TimeLimit is float own ? (int)MathF.Round(own) : null;
        }

        int[]? table = mode switch
        {
            0 => Constants.timePerLevel1,
            1 => Constants.timePerLevel2,
            2 => Constants.timePerLevel3,
            _ => null,
        };
        return table is not null && level >= 0 && level < table.Length ? table[level] : null;
    }
}
