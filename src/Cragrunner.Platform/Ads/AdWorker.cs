namespace Cragrunner.Platform;

/// <summary>
/// The ad network's own thread, where its network work happens: each job runs there once the network's real time
/// reaches the job's due time. The frame thread moves that time on at the start of every frame and then waits for the
/// jobs now due, so whatever they post runs in this very frame, however fast or slow the frames go.
/// </summary>
internal static class AdWorker
{
    // Float frame times summed do not land exactly on a due time; this much early still counts as due.
    private const double DueSlack = 1e-6;

    private static readonly object Gate = new();
    private static readonly List<AdJob> Jobs = new();
    private static Thread? thread;
    private static double now;
    private static bool busy;

    /// <summary>Real seconds the ad network has seen: the sum of every frame's real time since boot.</summary>
    internal static double Now
    {
        get
        {
            lock (Gate)
            {
                return now;
            }
        }
    }

    /// <summary>Runs the work on the network's thread after this many real seconds.</summary>
    internal static void Run(double afterSeconds, Action work)
    {
        lock (Gate)
        {
            var job = new AdJob(now + Math.Max(0d, afterSeconds), work);
            // Jobs due at the same time keep the order they were asked for.
            int at = Jobs.Count;
            while (at > 0 && Jobs[at - 1].DueAt > job.DueAt)
            {
                at--;
            }

            Jobs.Insert(at, job);
            thread ??= StartThread();
            Monitor.PulseAll(Gate);
        }
    }

    /// <summary>The frame thread: real time moves on, and every job now due has run before this returns.</summary>
    internal static void Advance(double seconds)
    {
        lock (Gate)
        {
            now += seconds;
            if (Jobs.Count == 0 && !busy)
            {
                return;
            }

            Monitor.PulseAll(Gate);
            while (busy || IsDue())
            {
                Monitor.Wait(Gate);
            }
        }
    }

    /// <summary>A new game: jobs not yet run are dropped (a running one finishes first) and the time starts at 0.</summary>
    internal static void Reset()
    {
        lock (Gate)
        {
            while (busy)
            {
                Monitor.Wait(Gate);
            }

            Jobs.Clear();
            now = 0d;
        }
    }

    private static bool IsDue() => Jobs.Count > 0 && Jobs[0].DueAt <= now + DueSlack;

    private static Thread StartThread()
    {
        var worker = new Thread(Work) { IsBackground = true, Name = "ad network" };
        worker.Start();
        return worker;
    }

    private static void Work()
    {
        while (true)
        {
            AdJob job;
            lock (Gate)
            {
                while (!IsDue())
                {
                    Monitor.Wait(Gate);
                }

                job = Jobs[0];
                Jobs.RemoveAt(0);
                busy = true;
            }

            try
            {
                job.Work();
            }
            catch (Exception e)
            {
                // Logged from the frame thread, where the game's log listeners expect to be called.
                FrameThreadExecutor.Post(() => Log.Error($"the ad network's work failed: {e}"));
            }

            lock (Gate)
            {
                busy = false;
                Monitor.PulseAll(Gate);
            }
        }
    }

    private sealed record AdJob(double DueAt, Action Work);
}
