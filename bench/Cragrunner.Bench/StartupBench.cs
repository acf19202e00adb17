/*
 * Launches the game program repeatedly, collects a RunFigures from each run and prints medians
 * through Line. Windowed runs give the launch, phase and window memory figures; separate headless
 * runs give the headless memory and managed heap. Line also formats rows for the physics bench.
 */
using System.Globalization;

namespace Cragrunner.Bench;

/// <summary>Start-up: from launch to the first presented frame, its phases, and peak memory in the window and headless.</summary>
internal static class StartupBench
{
    internal static void Run(GameProgram window, GameProgram headless, int runs, string label)
    {
        // This run's figures are dropped, so the costs of a first launch, such as reading files
        // not yet cached, stay out of the median.
        window.Run(["--frames", "2"]);
        var starts = new List<RunFigures>();
        for (int i = 0; i < runs; i++)
        {
            starts.Add(window.Run(["--frames", "2"]));
        }

        Console.WriteLine();
        Console.WriteLine($"Start-up in the window{label} (median of {runs} runs, ms from launch)");
        Line("first presented frame", Figures.Median([.. starts.Select(r => r.LaunchToFirstFrameMs)]),
            $"min {Figures.Percentile([.. starts.Select(r => r.LaunchToFirstFrameMs)], 0):0}, from the process's start {Figures.Median([.. starts.Select(r => r.ProcessStartToFirstFrameMs)]):0}");
        // Phase names and their order come from the first run, so runs must be at least 1; each
        // phase's median is then taken across the runs by name.
        foreach (string phase in starts[0].Phases.Select(p => p.Name))
        {
            Line($"  {phase}", Figures.Median([.. starts.Select(r => r.Phases.FirstOrDefault(p => p.Name == phase).AtMs)]), "");
        }

        Line("peak memory, window (MB)", Figures.Median([.. starts.Select(r => r.PeakMemoryKb / 1024.0)]), "up to the first frames");
        var quiet = new List<RunFigures>();
        // Headless runs are capped at three: --runs 5 makes 3, --runs 2 makes 2.
        for (int i = 0; i < Math.Min(runs, 3); i++)
        {
            quiet.Add(headless.Run(["--headless", "--seconds", "6"]));
        }

        Line("peak memory, headless (MB)", Figures.Median([.. quiet.Select(r => r.PeakMemoryKb / 1024.0)]), "6 s of game time");
        Line("managed heap at exit, headless (MB)", Figures.Median([.. quiet.Select(r => r.GcCommittedKb / 1024.0)]), "committed");
    }

    internal static void Line(string what, double value, string note) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {what,-38} {value,8:0.0}   {note}"));
}
