namespace Cragrunner.Bench;

/// <summary>A scene the bench measures: its name in the printout and the program's options that open it.</summary>
internal sealed record BenchScene(string Name, string[] Options, double SettleSeconds = 2)
{
    /// <summary>
    /// Every scene measured for its frame time. A later scene (a level, a physics test) is one more line here.
    /// The levels and menus come after the start-up scene, and a level after a loading screen too, about three
    /// seconds in all: they settle for five.
    /// </summary>
    internal static readonly BenchScene[] All =
    [
        new("splash/menu", []),
        new("sandbox messages", ["--sandbox", "messages"]),
        new("sandbox ads", ["--sandbox", "ads"]),
        new("sandbox sounds", ["--sandbox", "sounds"]),
        new("level 0:0", ["--level", "0:0"], 5),
        new("level 1:0", ["--level", "1:0"], 5),
        new("level 2:0", ["--level", "2:0"], 5),
        new("level 3:0", ["--level", "3:0"], 5),
        new("main menu", ["--menu", "MainMenu"], 5),
        new("level selection", ["--menu", "LevelSelection"], 5),
        new("vehicle selection", ["--menu", "VahicleSelection"], 5),
    ];
}
