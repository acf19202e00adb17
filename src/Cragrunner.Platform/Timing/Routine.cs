/*
 * Drives an iterator and the iterators it yields as a stack, from one wait to the next. Routines
 * calls Advance at the start and again when the recorded wait is due; WaitFor turns the yielded
 * object into the state that Routines.IsDue reads. Once IsDone is set the routine is not resumed,
 * and the next pass drops it from the list.
 */
using System.Collections;

namespace Cragrunner.Platform;

/// <summary>A running timed routine; a handle to stop it or to wait for it from another routine.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> frames = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        frames.Push(body);
    }

    public bool IsDone { get; private set; }

    internal Component Owner { get; }

    internal RoutineWait Waiting { get; private set; }

    internal double ResumeAt { get; private set; }

    internal int YieldedInFrame { get; private set; }

    internal Routine? AwaitedRoutine { get; private set; }

    public void Stop() => IsDone = true;

    /// <summary>Runs the routine up to its next wait (into and out of nested routines).</summary>
    internal void Advance()
    {
        while (!IsDone)
        {
            IEnumerator top = frames.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                // An exception ends the outer iterators too, and is reported here so the pass goes
                // on to other routines.
                IsDone = true;
                Hooks.Report(Owner, "a timed routine", e);
                return;
            }

            // The body may have stopped its own routine during MoveNext; what it yielded is then
            // dropped.
            if (IsDone)
            {
                return;
            }

            if (!more)
            {
                frames.Pop();
                if (frames.Count == 0)
                {
                    IsDone = true;
                    return;
                }

                // The outer iterator resumes at once, so a nested routine's end costs no extra
                // frame.
                continue;
            }

            if (top.Current is IEnumerator nested)
            {
                frames.Push(nested);
                continue;
            }

            WaitFor(top.Current);
            return;
        }
    }

    private void WaitFor(object? what)
    {
        AwaitedRoutine = null;
        YieldedInFrame = Clock.Frame;
        switch (what)
        {
            // Zero or negative durations fail this pattern and wait for the next frame, as null
            // does.
            case WaitSeconds { Duration: > 0f } wait:
                Waiting = wait.Real ? RoutineWait.RealSeconds : RoutineWait.Seconds;
                // At scaled time 10, Wait.Seconds(0.5f) resumes at 10.5.
                ResumeAt = (wait.Real ? Clock.UnscaledNowPrecise : Clock.NowPrecise) + wait.Duration;
                break;
            case Wait.EndOfFrameWait:
                Waiting = RoutineWait.EndOfFrame;
                break;
            case Routine other:
                Waiting = RoutineWait.OtherRoutine;
                AwaitedRoutine = other;
                break;
            default:
                Waiting = RoutineWait.NextFrame;
                break;
        }
    }
}
