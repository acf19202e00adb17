namespace Cragrunner.Platform;

/// <summary>
/// A running tween: one value moved from where it is (read when the delay has passed) to an end over a duration,
/// along an easing curve, optionally looping. Made by <see cref="Tweens"/>, the shortcuts or a motion table; the
/// setters return the tween so a caller can set it up in one chain.
/// </summary>
public sealed partial class Tween
{
    private readonly TweenTrack track;
    private Ease ease = Ease.OutQuad;
    private float delay;
    private int loops = 1;
    private LoopKind loopKind = LoopKind.Restart;
    private bool relative;
    private bool realTime;
    private Action? completed;
    private SceneObject? targetObject;
    private Component? targetComponent;
    private TweenState state = TweenState.Waiting;

    internal Tween(TweenTrack track, float seconds)
    {
        this.track = track;
        Duration = ValidSeconds(seconds, "a tween's duration");
        MadeInFrame = Clock.Frame;
        MadeAtStep = Clock.PhysicsSteps;
    }

    /// <summary>Seconds of one pass, without the delay.</summary>
    public float Duration { get; private set; }

    /// <summary>Seconds played since the delay passed, over all passes.</summary>
    public float Elapsed => (float)elapsed;

    /// <summary>What the tween belongs to, for killing and counting by target; null unless set.</summary>
    public object? Target { get; private set; }

    /// <summary>Waiting for its delay or playing; false once complete, killed, or ended with its target's object.</summary>
    public bool IsActive => state is (TweenState.Waiting or TweenState.Running) && !IsTargetGone;

    /// <summary>True once it reached its end or was killed with completion.</summary>
    public bool IsComplete => state == TweenState.Complete;

    public Tween SetEase(Ease curve)
    {
        ease = curve;
        return this;
    }

    /// <summary>Seconds to wait before starting; waited once, not before every pass of a loop.</summary>
    public Tween SetDelay(float seconds)
    {
        delay = ValidSeconds(seconds, "a tween's delay");
        delayLeft = delay;
        return this;
    }

    /// <summary>How many passes to play (-1 for endless) and how each pass follows the last.</summary>
    public Tween SetLoops(int count, LoopKind kind)
    {
        if (count == 0 || count < -1)
        {
            Log.Warning($"{Describe()}: a loop count of {count} is not possible; it plays once");
            count = 1;
        }

        loops = count;
        loopKind = kind;
        return this;
    }

    /// <summary>When on, the end value is an amount added to the start value rather than a value to reach.</summary>
    public Tween SetRelative(bool isRelative = true)
    {
        if (!track.TakesRelative)
        {
            Log.Warning($"{Describe()}: this motion is relative by nature; the relative setting is ignored");
            return this;
        }

        relative = isRelative;
        return this;
    }

    /// <summary>On: runs on the real clock, so it keeps moving while the game is paused at time scale 0.</summary>
    public Tween UseRealTime(bool unscaled = true)
    {
        realTime = unscaled;
        return this;
    }

    /// <summary>Called once, after the end value is written (also by a kill with completion).</summary>
    public Tween OnComplete(Action? callback)
    {
        completed = callback;
        return this;
    }

    /// <summary>
    /// What the tween belongs to. A scene object, component or transform as target ends the tween silently when
    /// its object is destroyed.
    /// </summary>
    public Tween SetTarget(object? target)
    {
        Target = target;
        targetObject = target switch
        {
            SceneObject o => o,
            Transform t => t.SceneObject,
            _ => null,
        };
        targetComponent = target as Component;
        return this;
    }

    /// <summary>
    /// Stops the tween. Without completion the value stays where it is and no completion call runs; with it the value
    /// jumps to the end (for endless loops, the end of a forward pass) and the completion call runs.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (Sequence is not null)
        {
            Log.Warning($"{Describe()} is played by a sequence; kill the sequence instead");
            return;
        }

        KillNow(complete);
    }

    internal static float ValidSeconds(float seconds, string what)
    {
        if (float.IsFinite(seconds) && seconds >= 0f)
        {
            return seconds;
        }

        Log.Warning($"{what} of {seconds} seconds is not possible; 0 is used");
        return 0f;
    }
}
