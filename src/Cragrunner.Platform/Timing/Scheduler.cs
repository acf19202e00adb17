namespace Cragrunner.Platform;

/// <summary>
/// Scheduled calls: a component's operation run by name after a delay in scaled time, optionally repeating.
/// They run in the frame's scheduled-calls phase, stand still at time scale 0 and end with their component.
/// </summary>
internal static class Scheduler
{
    private static readonly List<ScheduledCall> Calls = new();
    private static bool anyCancelled;

    internal static void Add(Component target, string operation, float delay, float repeatEvery)
    {
        if (!Operations.Has(target.GetType(), operation))
        {
            Log.Warning($"cannot schedule '{operation}': {Operations.Describe(target)} has no such operation");
            return;
        }

        if (target.IsDestroyed)
        {
            return;
        }

        double due = Clock.NowPrecise + Math.Max(0f, float.IsFinite(delay) ? delay : 0f);
        double repeat = float.IsFinite(repeatEvery) && repeatEvery > 0f ? repeatEvery : 0d;
        Calls.Add(new ScheduledCall(target, operation, due, repeat));
    }

    internal static void Cancel(Component target, string? operation)
    {
        foreach (ScheduledCall call in Calls)
        {
            if (call.Target == target && !call.Cancelled && (operation is null || call.Operation == operation))
            {
                call.Cancelled = true;
                anyCancelled = true;
            }
        }
    }

    internal static bool IsScheduled(Component target, string? operation)
    {
        foreach (ScheduledCall call in Calls)
        {
            if (call.Target == target && !call.Cancelled && (operation is null || call.Operation == operation))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Runs every call that is due, in the order they were made. Calls made while these run wait for the next frame,
    /// so a call that schedules itself with no delay runs once a frame rather than looping forever.
    /// </summary>
    internal static void RunDue()
    {
        // At time scale 0 nothing is due, not even a call made with no delay: the paused game waits.
        if (Clock.Scale == 0f)
        {
            return;
        }

        double now = Clock.NowPrecise;
        int count = Calls.Count;
        for (int i = 0; i < count; i++)
        {
            ScheduledCall call = Calls[i];
            if (call.Cancelled || !Clock.HasReached(now, call.Due))
            {
                continue;
            }

            if (call.Repeat > 0d)
            {
                call.Due += call.Repeat;
            }
            else
            {
                call.Cancelled = true;
                anyCancelled = true;
            }

            Operations.Call(call.Target, call.Operation);
        }

        if (anyCancelled)
        {
            Calls.RemoveAll(static c => c.Cancelled);
            anyCancelled = false;
        }
    }

    internal static void Reset()
    {
        Calls.Clear();
        anyCancelled = false;
    }

    private sealed class ScheduledCall(Component target, string operation, double due, double repeat)
    {
        public Component Target { get; } = target;

        public string Operation { get; } = operation;

        public double Due { get; set; } = due;

        public double Repeat { get; } = repeat;

        public bool Cancelled { get; set; }
    }
}
