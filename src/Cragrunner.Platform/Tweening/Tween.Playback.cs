namespace Cragrunner.Platform;

/// <summary>How a tween plays: its delay, passes, loops and end. The engine steps it once a frame.</summary>
public sealed partial class Tween
{
    // Passes a single frame may cross and still write each pass's end; a huge hitch skips the rest.
    private const int MostPassesCrossed = 8;

    // Time is summed in double and stages end within the clock's tolerance, so a stage ends on the frame its time is
    // reached, whatever the frame rate.
    private double delayLeft;
    private double elapsed;
    private bool? stepsWithPhysics;

    /// <summary>The frame it was made in; a tween starts counting time from the next frame.</summary>
    internal int MadeInFrame { get; }

    /// <summary>The physics steps begun when it was made; a tween moving a body starts counting from the next step.</summary>
    internal long MadeAtStep { get; }

    /// <summary>
    /// True when it moves a body (its target stands on one or under one, or a sequence's part does): it is then
    /// advanced in every physics step rather than every frame, so the body's motion does not depend on the frame rate.
    /// Settled the first time the engine advances it, once a sequence has been built.
    /// </summary>
    internal bool StepsWithPhysics => stepsWithPhysics ??= StandsOnABody || track.MovesABody;

    internal bool StandsOnABody => targetObject?.GetComponentInParent<Body>() is not null;

    /// <summary>The sequence playing this tween, which then drives it instead of the engine.</summary>
    internal TimelineTrack? Sequence { get; set; }

    internal bool IsWaiting => state == TweenState.Waiting;

    internal bool HasEnded => state is TweenState.Complete or TweenState.Killed;

    internal float Delay => delay;

    /// <summary>Seconds of all passes; endless loops never end.</summary>
    internal double TotalTime => Duration <= 0f ? 0d : loops < 0 ? double.PositiveInfinity : (double)Duration * loops;

    internal bool LoopsForever => loops < 0;

    internal bool IsTargetGone =>
        (targetObject?.IsDestroyed ?? false) || (targetComponent?.IsDestroyed ?? false) || track.IsGone;

    /// <summary>A frame of the engine: the delay runs down, then the tween plays on its own clock.</summary>
    internal void Step() => Step(realTime ? Clock.UnscaledDelta : Clock.Delta);

    /// <summary>
    /// One physics step: the step's length of scaled time, on either clock, since a body moves only in steps and
    /// none run at time scale 0.
    /// </summary>
    internal void StepWithPhysics() => Step(Clock.PhysicsStep);

    private void Step(double seconds)
    {
        if (!IsActive)
        {
            Drop();
            return;
        }

        if (state == TweenState.Waiting)
        {
            delayLeft -= seconds;
            if (!Clock.HasReached(0d, delayLeft))
            {
                return;
            }

            seconds = Math.Max(0d, -delayLeft);
            Begin();
        }

        if (MoveTo(elapsed + seconds) && state == TweenState.Running)
        {
            End(TweenState.Complete);
            RunCompletion();
        }
    }

    internal void Begin()
    {
        delayLeft = 0d;
        state = TweenState.Running;
        if (loops < 0 && Duration <= 0f)
        {
            Log.Warning($"{Describe()} lasts no time, so it cannot loop; it ends at once");
        }

        track.Begin(relative);
    }

    /// <summary>
    /// Plays to a time within the tween, writing the end of each pass crossed (every curve is exactly 0 at its start
    /// and 1 at its end). True when it is at its end.
    /// </summary>
    internal bool MoveTo(double time)
    {
        double total = TotalTime;
        bool atEnd = Clock.HasReached(time, total);
        double clamped = atEnd ? total : Math.Max(0d, time);
        if (Duration > 0f)
        {
            int from = Math.Max(PassAt(elapsed), PassAt(clamped) - MostPassesCrossed);
            for (int pass = from; pass < PassAt(clamped); pass++)
            {
                track.Write(PassGoesBack(pass) ? 0f : 1f);
                if (HasEnded)
                {
                    // A sequence's callback at the end of the pass ended it; what that callback did stands.
                    return atEnd;
                }

                if (loopKind == LoopKind.Restart)
                {
                    track.Jump(0f);
                }
            }
        }

        elapsed = clamped;
        track.Write(ProgressAt(clamped));
        return atEnd;
    }

    /// <summary>Writes the start value without playing (a sequence rewinding past the tween's start).</summary>
    internal void ShowStart()
    {
        elapsed = 0d;
        track.Write(0f);
    }

    /// <summary>A sequence's length grows as parts are added.</summary>
    internal void SetDuration(float seconds) => Duration = seconds;

    /// <summary>Inside a sequence endless loops have no place; the tween plays one pass there.</summary>
    internal void PlayOnce() => loops = 1;

    internal void KillNow(bool complete)
    {
        if (!IsActive)
        {
            return;
        }

        if (!complete)
        {
            End(TweenState.Killed);
            return;
        }

        if (state == TweenState.Waiting)
        {
            Begin();
        }

        elapsed = LoopsForever ? Duration : TotalTime;
        track.Jump(LoopsForever ? 1f : ProgressAt(elapsed));
        End(TweenState.Complete);
        RunCompletion();
    }

    /// <summary>Ends a tween that is still playing though its target's object has gone; no callback.</summary>
    internal void Drop()
    {
        if (state is TweenState.Waiting or TweenState.Running)
        {
            End(TweenState.Killed);
        }
    }

    /// <summary>Marks the end of the tween and of anything it drives; no callback.</summary>
    internal void End(TweenState how)
    {
        state = how;
        track.Ended(how);
    }

    internal void RunCompletion()
    {
        if (completed is null)
        {
            return;
        }

        try
        {
            completed();
        }
        catch (Exception e)
        {
            Hooks.FailureCount++;
            Log.Error($"{Describe()} failed in its completion call: {e}");
        }
    }

    internal string Describe() => Target switch
    {
        null => "a tween",
        SceneObject o => $"a tween of {o.Path}",
        Transform t => $"a tween of {t.SceneObject.Path}",
        Component c when !c.IsDestroyed => $"a tween of {c.SceneObject.Path} ({c.GetType().Name})",
        _ => $"a tween of a {Target.GetType().Name}",
    };

    /// <summary>The pass under way at a time; a pass's end reached within the tolerance counts as the next pass.</summary>
    private int PassAt(double time)
    {
        int pass = (int)Math.Min(int.MaxValue, Math.Floor((time + Clock.Tolerance) / Duration));
        return loops < 0 ? pass : Math.Min(pass, loops - 1);
    }

    private bool PassGoesBack(int pass) => loopKind == LoopKind.Yoyo && (pass & 1) == 1;

    private float ProgressAt(double time)
    {
        if (Duration <= 0f)
        {
            return 1f;
        }

        int pass = PassAt(time);
        float within = (float)Math.Clamp((time - ((double)pass * Duration)) / Duration, 0d, 1d);
        return Easing.Evaluate(ease, PassGoesBack(pass) ? 1f - within : within);
    }
}
