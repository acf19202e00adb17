using System.Globalization;

namespace Cragrunner.Bench;

/// <summary>The steady frame time of each scene, drawn as fast as it can (no vsync), after its first two seconds.</summary>
internal static class FrameBench
{
    private const double SettleMs = 2000;

    internal static void Run(GameProgram window, double seconds, string? filter)
    {
        Console.WriteLine();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Frame time without vsync ({seconds:0.#} s a scene, the first {SettleMs / 1000:0} s left out)"));
        Console.WriteLine($"  {"scene",-22} {"mean ms",8} {"p99 ms",8} {"frames",7} {"peak MB",8}");
        foreach (BenchScene scene in BenchScene.All.Where(s => filter is null || s.Name.Contains(filter, StringComparison.OrdinalIgnoreCase)))
        {
            double settle = scene.SettleSeconds * 1000;
            string total = (seconds + ((settle - SettleMs) / 1000)).ToString(CultureInfo.InvariantCulture);
            RunFigures run = window.Run(["--no-vsync", "--seconds", total, .. scene.Options]);
            List<double> steady = Steady(run.FrameMs, settle);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {scene.Name,-22} {Figures.Mean(steady),8:0.00} {Figures.Percentile(steady, 99),8:0.00} {steady.Count,7} {run.PeakMemoryKb / 1024.0,8:0.0}"));
        }
    }

    /// <summary>The frames after the settling time, when start-up work and first uploads are over.</summary>
    private static List<double> Steady(IReadOnlyList<double> frames, double settleMs)
    {
        var steady = new List<double>();
        double elapsed = 0;
        foreach (double ms in frames)
        {
            elapsed += ms;
            if (elapsed > settleMs)
            {
                steady.Add(ms);
            }
        }

        return steady;
    }
}
