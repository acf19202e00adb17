using System.Diagnostics;
using System.Globalization;
using Cragrunner.Platform;

namespace Cragrunner.Bench;

/// <summary>
/// A whole level played headless in this process, as <c>--level</c> starts it, driven by the game's autopilot until the
/// goal, a failure or the time limit: the game seconds simulated and the wall time they took.
/// </summary>
internal static class LevelRunBench
{
    private const float FrameSeconds = 1f / 60f;

    /// <summary>The run stops here if neither the goal nor a failure comes first.</summary>
    private const double MostGameSeconds = 200;

    internal static void Run()
    {
        Console.WriteLine();
        Console.WriteLine("A level played headless by the autopilot (every frame's work, in frames of 1/60 s)");
        foreach (LevelRequest level in (LevelRequest[])[LevelRequest.Level(0, 0), LevelRequest.Level(1, 0), LevelRequest.Level(2, 0), LevelRequest.Level(3, 0)])
        {
            Play(level);
        }

        Console.WriteLine("  goal: a 90 s level simulated in under 0.3 s of wall time");
    }

    private static void Play(LevelRequest level)
    {
        string folder = Directory.CreateTempSubdirectory("cragrunner-levelbench-").FullName;
        try
        {
            CragrunnerGame.Boot(new RuntimeOptions { DataFolder = folder, Seed = 1, LogToStandardError = false }, level: level);
            while (Scenes.Current != 2)
            {
                GameLoop.RunFrame(FrameSeconds);
            }

            GameLoop.RunFrame(FrameSeconds);
            Autopilot.Join();
            double from = Clock.SinceSceneLoad;
            long started = Stopwatch.GetTimestamp();
            // A menu freezes the world: the trolley opens its fail menu without marking the run over.
            while (!Constants.isParkingComplete && !Constants.isGameOver && Clock.Scale > 0f && Clock.SinceSceneLoad - from < MostGameSeconds)
            {
                GameLoop.RunFrame(FrameSeconds);
            }

            double wall = Stopwatch.GetElapsedTime(started).TotalSeconds;
            double game = Clock.SinceSceneLoad - from;
            string end = Constants.isParkingComplete ? "goal" : Constants.isGameOver || Clock.Scale == 0f ? "failed" : "neither";
            StartupBench.Line($"{level} to its end (game s per wall s)", game / wall,
                string.Create(CultureInfo.InvariantCulture, $"{end} after {game:0.0} s of game time in {wall * 1000:0} ms; 90 s would take {90 / game * wall * 1000:0} ms"));
        }
        finally
        {
            GameLoop.Shutdown();
            Directory.Delete(folder, recursive: true);
        }
    }
}
