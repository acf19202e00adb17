/*
 * Drives the car for a fixed span of game time and times each frame around GameLoop.RunFrame,
 * while a StepTimer put in the world's place records the physics steps inside those frames. Times
 * and bytes leave out different beginnings: times skip a few warm-up calls, bytes and contacts
 * skip the longer settling time. Run gathers the samples and the distance covered, and Print turns
 * them into the two table rows.
 */
using System.Diagnostics;
using System.Globalization;
using Cragrunner.Platform;

namespace Cragrunner.Bench;

/// <summary>
/// The car driving under the game's moving obstacles (<see cref="ObstacleScene"/>), headless in this process: the
/// physics step's times and bytes, and the whole frame's time, the obstacles' tweens and motion included.
/// </summary>
internal static class ObstacleBench
{
    private const double GameSeconds = 60;

    /// <summary>Frames, and steps, left out of the times: the first calls, while the code is still being compiled.</summary>
    private const int WarmUpFrames = 30;

    /// <summary>Seconds left out of the bytes: every obstacle's delayed start is over and the car sits on its springs.</summary>
    private const double SettleSeconds = 5;

    internal static void Run()
    {
        Console.WriteLine();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"The car under {ObstacleScene.Count} moving obstacles, headless ({GameSeconds:0} s of game time in frames of 1/60 s; the first {WarmUpFrames} frames and steps left out of the times, the first {SettleSeconds:0} s out of the bytes)"));
        // Rounded because the frame length is a float slightly above 1/60: 60 s divided by it
        // falls just short of 3600, and a plain cast would give 3599.
        int frameCount = (int)Math.Round(GameSeconds / HeadlessEngine.FrameSeconds);
        int settleFrames = (int)Math.Round(SettleSeconds / HeadlessEngine.FrameSeconds);
        var frames = new double[frameCount];
        SceneObject chassis = null!;
        var engine = new HeadlessEngine($"{ObstacleScene.Count} obstacles", () => chassis = ObstacleScene.Build());
        try
        {
            // One frame must run before the timer goes in, since TimeSteps throws while the loop
            // has no physics world.
            GameLoop.RunFrame(HeadlessEngine.FrameSeconds);
            // Room for the expected number of steps, with 8 spare.
            StepTimer timer = HeadlessEngine.TimeSteps((int)Math.Ceiling(GameSeconds / Clock.PhysicsStep) + 8);
            int settledSteps = 0;
            long frameBytes = 0;
            for (int i = 0; i < frameCount; i++)
            {
                // At frame 300 the step count is noted and the contacts so far are thrown away, so
                // bytes and contacts cover the same steps.
                if (i == settleFrames)
                {
                    settledSteps = timer.Count;
                    ContactCounter.Take();
                }

                // The counter covers this thread only, and is read outside the stopwatch's span so
                // that reading it adds nothing to the frame's time.
                long before = GC.GetAllocatedBytesForCurrentThread();
                long started = Stopwatch.GetTimestamp();
                GameLoop.RunFrame(HeadlessEngine.FrameSeconds);
                frames[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                if (i >= settleFrames)
                {
                    frameBytes += GC.GetAllocatedBytesForCurrentThread() - before;
                }
            }

            long contacts = ContactCounter.Take();
            float covered = chassis.IsDestroyed ? float.NaN : chassis.Transform.Position.X - CarScene.StartX;
            // Turns the distance back into a world position and counts obstacles at or behind it.
            // At 100 m covered the chassis is at 105, and (105 - 20) / 3.5 + 1 is 25.3, so 25 are
            // passed; short of the first obstacle the result is clamped to 0.
            int passed = (int)Math.Clamp(Math.Floor(((covered + CarScene.StartX - ObstacleScene.FirstX) / ObstacleScene.Spacing) + 1), 0, ObstacleScene.Count);
            Print(timer, settledSteps, contacts, frames[WarmUpFrames..], frameBytes / (double)(frameCount - settleFrames));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  the car covered {covered:0} m, passing {passed} of the {ObstacleScene.Count} obstacles"));
        }
        finally
        {
            // Runs even when a frame throws, handing the real world back to the loop before
            // shutting it down.
            engine.Dispose();
        }
    }

    private static void Print(StepTimer timer, int settled, long contacts, double[] frames, double bytesPerFrame)
    {
        double[] times = timer.MillisecondsAfter(WarmUpFrames);
        double[] bytes = timer.BytesAfter(settled);
        // Contacts were counted from the settled step on, so they are divided by the number of
        // steps after it, not by the longer list of times.
        double contactsPerStep = bytes.Length == 0 ? 0 : (double)contacts / bytes.Length;
        Console.WriteLine($"  {"",-30} {"median ms",9} {"p99 ms",8} {"max ms",8} {"count",6} {"B each",7}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {"physics step",-30} {Figures.Median(times),9:0.000} {Figures.Percentile(times, 99),8:0.000} {Figures.Percentile(times, 100),8:0.000} {times.Length,6} {Figures.Mean(bytes),7:0}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {"headless frame",-30} {Figures.Median(frames),9:0.000} {Figures.Percentile(frames, 99),8:0.000} {Figures.Percentile(frames, 100),8:0.000} {frames.Length,6} {bytesPerFrame,7:0}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  about {contactsPerStep:0.0} touching contacts of the car a step; goals: a step of 200 bodies under 0.5 ms p99, 0 B per steady step"));
    }
}
