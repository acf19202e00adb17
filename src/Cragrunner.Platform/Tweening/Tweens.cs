using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// The tween engine: every free-standing tween and sequence, stepped once a frame after scheduled calls and routines;
/// those that move a physics body are stepped in every physics step instead. Tweens run on scaled time unless set to
/// real time, start counting from the frame (or step) after they are made, and end silently with their target's
/// object. Stepping makes no garbage; making a tween may.
/// </summary>
public static class Tweens
{
    private static readonly List<Tween> Running = new();

    /// <summary>Tweens and sequences still playing or waiting for their delay.</summary>
    public static int ActiveCount
    {
        get
        {
            int count = 0;
            foreach (Tween t in Running)
            {
                if (t.IsActive && t.Sequence is null)
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>
    /// A value read through <paramref name="get"/> when the tween starts and written through <paramref name="set"/>
    /// every frame until it reaches <paramref name="to"/> after <paramref name="seconds"/>; eases out (quadratic)
    /// unless set otherwise. The same for 2D and 3D vectors, rotations and colours.
    /// </summary>
    public static Tween To(Func<float> get, Action<float> set, float to, float seconds) =>
        Start(new ValueTrack<float, FloatMath>(Checked(get, nameof(get)), Checked(set, nameof(set)), to), seconds);

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
        Start(new ValueTrack<Vector2, Vector2Math>(Checked(get, nameof(get)), Checked(set, nameof(set)), to), seconds);

    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds) =>
        Start(new ValueTrack<Vector3, Vector3Math>(Checked(get, nameof(get)), Checked(set, nameof(set)), to), seconds);

    /// <summary>A rotation, turned by the shortest route.</summary>
    public static Tween To(Func<Quaternion> get, Action<Quaternion> set, Quaternion to, float seconds) =>
        Start(new ValueTrack<Quaternion, QuaternionMath>(Checked(get, nameof(get)), Checked(set, nameof(set)), to), seconds);

    public static Tween To(Func<Colour> get, Action<Colour> set, Colour to, float seconds) =>
        Start(new ValueTrack<Colour, ColourMath>(Checked(get, nameof(get)), Checked(set, nameof(set)), to), seconds);

    /// <summary>A new, empty sequence; it plays from the next frame, so build it in one go.</summary>
    public static TweenSequence Sequence() => new();

    /// <summary>Kills every active tween whose target is <paramref name="target"/>; returns how many.</summary>
    public static int KillTweensOf(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        int killed = 0;

        // Completion calls may start new tweens on the same target; those are not part of this kill.
        int count = Running.Count;
        for (int i = 0; i < count; i++)
        {
            Tween t = Running[i];
            if (t.IsActive && t.Sequence is null && ReferenceEquals(t.Target, target))
            {
                t.KillNow(complete);
                killed++;
            }
        }

        return killed;
    }

    /// <summary>Active tweens whose target is <paramref name="target"/>.</summary>
    public static int CountOf(object target)
    {
        int count = 0;
        foreach (Tween t in Running)
        {
            if (t.IsActive && t.Sequence is null && ReferenceEquals(t.Target, target))
            {
                count++;
            }
        }

        return count;
    }

    internal static Tween Start(TweenTrack track, float seconds)
    {
        var tween = new Tween(track, seconds);
        Running.Add(tween);
        return tween;
    }

    /// <summary>One frame of every tween. Tweens made during it (chained stages) start next frame.</summary>
    internal static void Advance()
    {
        int frame = Clock.Frame;
        int count = Running.Count;
        for (int i = 0; i < count; i++)
        {
            Tween t = Running[i];
            if (t.Sequence is null && t.MadeInFrame != frame && !t.StepsWithPhysics)
            {
                Step(t);
            }
        }

        int kept = 0;
        for (int i = 0; i < Running.Count; i++)
        {
            Tween t = Running[i];
            if (t.IsActive && t.Sequence is null)
            {
                Running[kept++] = t;
            }
            else if (t.Sequence is null)
            {
                t.Drop();
            }
        }

        Running.RemoveRange(kept, Running.Count - kept);
    }

    /// <summary>
    /// One physics step of every tween that moves a body, before the world step, so the body is carried to where the
    /// tween puts it in this step. Tweens made during it start next step.
    /// </summary>
    internal static void AdvancePhysicsStep()
    {
        long step = Clock.PhysicsSteps;
        int count = Running.Count;
        for (int i = 0; i < count; i++)
        {
            Tween t = Running[i];
            if (t.Sequence is null && t.MadeAtStep != step && t.IsActive && t.StepsWithPhysics)
            {
                StepWithPhysics(t);
            }
        }
    }

    /// <summary>Forgets every tween and restores the shortcuts' clock default; the game boots with this.</summary>
    internal static void Reset()
    {
        Running.Clear();
        TweenShortcuts.UseRealTimeByDefault = true;
    }

    /// <summary>A setter or getter that throws stops its own tween only; the frame goes on.</summary>
    private static void Step(Tween t)
    {
        try
        {
            t.Step();
        }
        catch (Exception e)
        {
            Hooks.FailureCount++;
            Log.Error($"{t.Describe()} failed and is stopped: {e}");
            t.End(TweenState.Killed);
        }
    }

    private static void StepWithPhysics(Tween t)
    {
        try
        {
            t.StepWithPhysics();
        }
        catch (Exception e)
        {
            Hooks.FailureCount++;
            Log.Error($"{t.Describe()} failed and is stopped: {e}");
            t.End(TweenState.Killed);
        }
    }

    private static T Checked<T>(T value, string name)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(value, name);
        return value;
    }
}
