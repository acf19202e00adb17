namespace Cragrunner.Bench;

/// <summary>
/// One run of a scene over its measured window: the frames the program presented inside it, their times, the rate,
/// and the CPU seconds per frame of the game's whole process (its main thread, the GL rasteriser's threads and the
/// rest), with the run's peak memory.
/// </summary>
internal sealed record SceneFigures(
    double FramesPerSecond,
    double MeanMs,
    double P99Ms,
    int Frames,
    double CpuMsPerFrame,
    double MainMsPerFrame,
    double RasteriserMsPerFrame,
    double PeakMb)
{
    /// <summary>The rest of the process's CPU; the total counts whole clock ticks and the split nanoseconds, so a rest of nearly nothing can come out a hair below it.</summary>
    internal double OtherMsPerFrame => Math.Max(0, CpuMsPerFrame - MainMsPerFrame - RasteriserMsPerFrame);

    /// <summary>
    /// The window runs from the first CPU sample taken after the settling time (counted from the first presented frame)
    /// to the last sample taken before the last presented frame, so start-up before it and shutting down after it are
    /// both outside. Each frame's moment is the first frame's plus the frame times before it, on the same clock as the
    /// samples; the frames counted are those presented inside the window.
    /// </summary>
    internal static SceneFigures Of(RunFigures run, double settleMs)
    {
        var presented = new double[run.FrameMs.Count + 1];
        presented[0] = run.FirstFrameUnixMs;
        for (int i = 0; i < run.FrameMs.Count; i++)
        {
            presented[i + 1] = presented[i] + run.FrameMs[i];
        }

        double settled = run.FirstFrameUnixMs + settleMs;
        CpuSample? first = run.Cpu.Where(s => s.UnixMs >= settled).Cast<CpuSample?>().FirstOrDefault();
        CpuSample? last = run.Cpu.Where(s => s.UnixMs <= presented[^1]).Cast<CpuSample?>().LastOrDefault();
        if (first is not CpuSample from || last is not CpuSample to || to.UnixMs <= from.UnixMs)
        {
            throw new InvalidOperationException($"the run drew no frames to measure after its first {settleMs / 1000:0.#} s");
        }

        var frames = new List<double>();
        for (int i = 1; i < presented.Length; i++)
        {
            if (presented[i] > from.UnixMs && presented[i] <= to.UnixMs)
            {
                frames.Add(run.FrameMs[i - 1]);
            }
        }

        double perFrame = frames.Count == 0 ? double.NaN : 1000.0 / frames.Count;
        return new SceneFigures(
            frames.Count / ((to.UnixMs - from.UnixMs) / 1000),
            Figures.Mean(frames),
            Figures.Percentile(frames, 99),
            frames.Count,
            (to.TotalSeconds - from.TotalSeconds) * perFrame,
            (to.MainSeconds - from.MainSeconds) * perFrame,
            (to.RasteriserSeconds - from.RasteriserSeconds) * perFrame,
            run.PeakMemoryKb / 1024.0);
    }
}
