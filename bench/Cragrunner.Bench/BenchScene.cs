namespace Cragrunner.Bench;

/// <summary>A scene the bench measures: its name in the printout and the program's options that open it.</summary>
internal sealed record BenchScene(string Name, string[] Options, double SettleSeconds = 2)
{
    /// <summary>Every scene measured for its frame time. A later scene (a level, a physics test) is one more line here.</summary>
    internal static readonly BenchScene[] All =
    [
        new("splash/menu", []),
        new("sandbox messages", ["--sandbox", "messages"]),
        new("sandbox ads", ["--sandbox", "ads"]),
        new("sandbox sounds", ["--sandbox", "sounds"]),

        // The level comes after the start-up scene and a loading screen of three seconds.
        new("level 0:0", ["--level", "0:0"], 5),
    ];
}
