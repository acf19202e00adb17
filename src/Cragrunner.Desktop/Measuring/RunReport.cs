using System.Diagnostics;

namespace Cragrunner.Desktop;

/// <summary>
/// Figures of one run for the benchmark (<c>--report FILE</c>): when the program reached its start-up phases and
/// presented its first frame, each frame's time, and the peak memory, written as JSON when the process exits.
/// Everything is kept in arrays made up front, so recording a frame allocates nothing; without a file it does nothing.
/// </summary>
internal static class RunReport
{
    private const int MostFrames = 1 << 17;
    private const int MostPhases = 16;

    private static readonly string[] PhaseNames = new string[MostPhases];
    private static readonly long[] PhaseTicks = new long[MostPhases];
    private static float[] frameMs = [];
    private static string? file;
    private static int phases;
    private static int frames;
    private static long firstFrame;
    private static long lastFrame;

    internal static bool IsOn => file is not null;

    /// <summary>Starts recording for a report to <paramref name="path"/>; null leaves reporting off.</summary>
    internal static void Begin(string? path)
    {
        if (path is null || file is not null)
        {
            return;
        }

        file = path;
        frameMs = new float[MostFrames];
        Mark("main");
        AppDomain.CurrentDomain.ProcessExit += static (_, _) => Write();
    }

    /// <summary>Notes that start-up reached a phase, such as the window being open.</summary>
    internal static void Mark(string phase)
    {
        if (file is not null && phases < MostPhases)
        {
            PhaseNames[phases] = phase;
            PhaseTicks[phases++] = Stopwatch.GetTimestamp();
        }
    }

    /// <summary>Notes that a frame was shown: the first one's moment and every frame's time since the one before.</summary>
    internal static void FramePresented()
    {
        if (file is null)
        {
            return;
        }

        long now = Stopwatch.GetTimestamp();
        if (lastFrame == 0)
        {
            firstFrame = now;
        }
        else if (frames < MostFrames)
        {
            frameMs[frames++] = (float)Stopwatch.GetElapsedTime(lastFrame, now).TotalMilliseconds;
        }

        lastFrame = now;
    }

    private static void Write()
    {
        var phaseList = new (string, long)[phases];
        for (int i = 0; i < phases; i++)
        {
            phaseList[i] = (PhaseNames[i], PhaseTicks[i]);
        }

        RunReportFile.Write(file!, phaseList, firstFrame, frameMs.AsSpan(0, frames), PeakMemory.Read());
    }
}
