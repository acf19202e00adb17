using System.Collections;

namespace Cragrunner.Platform;

/// <summary>
/// The timed routines of all components. They resume in the frame's routine phase (end-of-frame waits at the end of
/// the frame); at time scale 0 only routines waiting on real seconds go on.
/// </summary>
internal static class Routines
{
    private static readonly List<Routine> Running = new();

    internal static Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"{Operations.Describe(owner)} cannot start a routine while its object is inactive");
            routine.Stop();
            return routine;
        }

        Running.Add(routine);
        routine.Advance();
        return routine;
    }

    internal static void StopAll(Component owner)
    {
        foreach (Routine r in Running)
        {
            if (r.Owner == owner)
            {
                r.Stop();
            }
        }
    }

    internal static void RunDue() => Run(endOfFrame: false);

    internal static void RunEndOfFrame() => Run(endOfFrame: true);

    internal static void Reset() => Running.Clear();

    private static void Run(bool endOfFrame)
    {
        // Routines started during this pass have already run to their first wait; they are due from the next pass on,
        // so one begun at the end of a frame that waits for the end of a frame resumes at the next frame's end.
        bool frozen = Clock.Scale == 0f;
        int count = Running.Count;
        for (int i = 0; i < count; i++)
        {
            Routine r = Running[i];
            if (!r.IsDone && IsDue(r, endOfFrame, frozen))
            {
                r.Advance();
            }
        }

        Running.RemoveAll(static r => r.IsDone);
    }

    private static bool IsDue(Routine r, bool endOfFrame, bool frozen)
    {
        if (endOfFrame)
        {
            return r.Waiting == RoutineWait.EndOfFrame && !frozen;
        }

        if (frozen && r.Waiting != RoutineWait.RealSeconds)
        {
            return false;
        }

        return r.Waiting switch
        {
            RoutineWait.NextFrame => Clock.Frame > r.YieldedInFrame,
            RoutineWait.Seconds => Clock.HasReached(Clock.NowPrecise, r.ResumeAt),
            RoutineWait.RealSeconds => Clock.HasReached(Clock.UnscaledNowPrecise, r.ResumeAt),
            RoutineWait.OtherRoutine => r.AwaitedRoutine!.IsDone,
            _ => false,
        };
    }
}
