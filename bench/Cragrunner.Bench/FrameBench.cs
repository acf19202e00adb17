using System.Globalization;

namespace Cragrunner.Bench;

/// <summary>
/// Each scene drawn as fast as it can (no vsync) after its settling time: frame times, frames per second and CPU per
/// frame of the game's whole process, with peak memory. The runs take the scenes in turn (A, B, C, A, B, C, ...), so
/// a machine busy with other work slows them all alike, and each figure is the median of the runs.
/// </summary>
internal static class FrameBench
{
    private const double SettleSeconds = 2;

    /// <param name="builds">This build, then any build compared with it, each with the label its rows carry.</param>
    internal static void Run((string Label, GameProgram Game)[] builds, BenchOptions options)
    {
        BenchScene[] scenes = [.. BenchScene.All.Where(s => options.Names(s.Name))];
        if (scenes.Length == 0)
        {
            return;
        }

        var rows = scenes.SelectMany(scene => builds.Select(build => (Name: scene.Name + build.Label, Scene: scene, build.Game))).ToArray();
        var runs = rows.Select(_ => new List<SceneFigures>()).ToArray();
        for (int run = 0; run < options.Runs; run++)
        {
            for (int i = 0; i < rows.Length; i++)
            {
                BenchScene scene = rows[i].Scene;
                string total = (options.Seconds + scene.SettleSeconds - SettleSeconds).ToString(CultureInfo.InvariantCulture);
                RunFigures figures = rows[i].Game.Run(["--no-vsync", "--seed", "1", "--size", options.Size, "--seconds", total, .. scene.Options], asPlayer: true);
                runs[i].Add(SceneFigures.Of(figures, scene.SettleSeconds * 1000));
            }
        }

        Console.WriteLine();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Frames without vsync at {options.Size} ({options.Seconds - SettleSeconds:0.#} s a scene after it settles; median of {options.Runs} runs taken in turn, ± half their range)"));
        Console.WriteLine($"  {"scene",-20} {"settle",6} {"fps",6} {"±",4} {"mean ms",8} {"p99 ms",7} {"CPU ms/f",9} {"±",4} {"main",6} {"raster",7} {"other",6} {"frames",6} {"peak MB",8}");
        for (int i = 0; i < rows.Length; i++)
        {
            List<SceneFigures> r = runs[i];
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {rows[i].Name,-20} {rows[i].Scene.SettleSeconds,4:0.#} s {Median(r, f => f.FramesPerSecond),6:0.0} {Spread(r, f => f.FramesPerSecond),4} {Median(r, f => f.MeanMs),8:0.00} {Median(r, f => f.P99Ms),7:0.0} {Median(r, f => f.CpuMsPerFrame),9:0.00} {Spread(r, f => f.CpuMsPerFrame),4} {Median(r, f => f.MainMsPerFrame),6:0.00} {Median(r, f => f.RasteriserMsPerFrame),7:0.00} {Median(r, f => f.OtherMsPerFrame),6:0.00} {Median(r, f => f.Frames),6:0} {Median(r, f => f.PeakMb),8:0.0}"));
        }

        Console.WriteLine("  settle: left out after the first frame; CPU ms/f: CPU time (user + system) of all the game's threads per frame");
        Console.WriteLine("  presented in the measured window; main: its main thread (game and GL calls), raster: the GL rasteriser's");
        Console.WriteLine("  threads, other: the rest; peak MB: the whole run's");
    }

    private static double Median(List<SceneFigures> runs, Func<SceneFigures, double> figure) => Figures.Median([.. runs.Select(figure)]);

    /// <summary>Half the runs' range, in percent of their median.</summary>
    private static string Spread(List<SceneFigures> runs, Func<SceneFigures, double> figure)
    {
        double[] values = [.. runs.Select(figure)];
        return string.Create(CultureInfo.InvariantCulture, $"{(values.Max() - values.Min()) / 2 / Figures.Median(values) * 100:0}%");
    }
}
