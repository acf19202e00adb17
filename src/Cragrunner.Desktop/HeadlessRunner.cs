using System.Diagnostics;
using Cragrunner.Platform;

namespace Cragrunner.Desktop;

/// <summary>
/// Runs the game without a window at a fixed frame time: as fast as it can for a given number of frames,
/// or paced to real time until stopped (the game's own quit, Ctrl+C or a kill), writing preferences on the way out either way.
/// </summary>
internal static class HeadlessRunner
{
    internal const float FrameTime = 1f / 60f;

    internal static int Run(CommandLine line, StopOnInterrupt stop)
    {
        int? limit = line.FrameLimit(FrameTime);
        try
        {
            var pace = Stopwatch.StartNew();
            for (int frame = 0; (limit is null || frame < limit) && !stop.Requested && !GameLoop.QuitRequested; frame++)
            {
                GameLoop.RunFrame(FrameTime);
                if (limit is null)
                {
                    WaitForFrame(pace, frame + 1);
                }
            }

            if (stop.Requested)
            {
                Log.Info($"stopping on {stop.Reason}");
            }

            Log.Info($"headless run ended after {Clock.Frame} frames ({Clock.UnscaledNow:0.##} s of game time) in scene {Scenes.Current} ({Scenes.CurrentName})");
            return 0;
        }
        finally
        {
            GameLoop.Shutdown();
        }
    }

    private static void WaitForFrame(Stopwatch pace, int framesDone)
    {
        double ahead = (framesDone * FrameTime) - pace.Elapsed.TotalSeconds;
        if (ahead > 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds(ahead));
        }
    }
}
