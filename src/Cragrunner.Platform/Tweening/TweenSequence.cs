namespace Cragrunner.Platform;

/// <summary>
/// Tweens and callbacks laid out on one timeline and played as one (the level obstacles' timed motions). Tweens
/// added are played by the sequence, not on their own; set each up before adding it. A sequence runs on scaled time,
/// plays from the frame after it is made and ends with the object of any of its tweens. Yoyo loops play the same
/// timeline backwards; restart loops rewind it, and relative parts start again from their first start value.
/// </summary>
public sealed class TweenSequence
{
    private readonly TimelineTrack timeline = new();
    private readonly Tween driver;

    internal TweenSequence()
    {
        driver = Tweens.Start(timeline, 0f).SetEase(Ease.Linear);
        timeline.Driver = driver;
    }

    /// <summary>Seconds of one pass of the timeline as built so far.</summary>
    public float Duration => (float)timeline.Length;

    /// <summary>Seconds played since the delay passed, over all passes.</summary>
    public float Elapsed => driver.Elapsed;

    public bool IsActive => driver.IsActive;

    public bool IsComplete => driver.IsComplete;

    /// <summary>Adds a tween after everything so far.</summary>
    public TweenSequence Append(Tween tween) => Place((float)timeline.Length, tween, nameof(Append));

    /// <summary>Adds a tween starting together with the one added last.</summary>
    public TweenSequence Join(Tween tween) => Place(timeline.LastStart, tween, nameof(Join));

    /// <summary>Adds a tween at a time on the timeline, in seconds from its start.</summary>
    public TweenSequence Insert(float atTime, Tween tween) =>
        Place(Tween.ValidSeconds(atTime, "a sequence's insertion time"), tween, nameof(Insert));

    /// <summary>Adds a pause after everything so far.</summary>
    public TweenSequence AppendInterval(float seconds)
    {
        timeline.Length += Tween.ValidSeconds(seconds, "a sequence's interval");
        driver.SetDuration((float)timeline.Length);
        return this;
    }

    /// <summary>Adds a call after everything so far; it runs whenever the playhead passes it, either way.</summary>
    public TweenSequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        timeline.Add(new TimelineEntry((float)timeline.Length, null, callback));
        return this;
    }

    /// <summary>How many passes of the whole timeline (-1 for endless) and how each follows the last.</summary>
    public TweenSequence SetLoops(int count, LoopKind kind)
    {
        driver.SetLoops(count, kind);
        return this;
    }

    /// <summary>Seconds before the sequence starts; waited once, not before each pass.</summary>
    public TweenSequence SetDelay(float seconds)
    {
        driver.SetDelay(seconds);
        return this;
    }

    public TweenSequence UseRealTime(bool unscaled = true)
    {
        driver.UseRealTime(unscaled);
        return this;
    }

    /// <summary>Called once the last pass has ended, after the final values are written.</summary>
    public TweenSequence OnComplete(Action? callback)
    {
        driver.OnComplete(callback);
        return this;
    }

    /// <summary>
    /// Stops the sequence. Without completion every value stays where it is; with it the timeline jumps to its end
    /// (its own callbacks and those of its tweens are passed over) and the sequence's completion call runs.
    /// </summary>
    public void Kill(bool complete = false) => driver.KillNow(complete);

    /// <summary>Marks the sequence as built. It plays from the frame after it was made whether or not this is called.</summary>
    public TweenSequence Play() => this;

    private TweenSequence Place(float at, Tween tween, string how)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween.Sequence is not null || !tween.IsWaiting || !tween.IsActive)
        {
            Log.Warning($"{how}: {tween.Describe()} is already playing, over, or part of a sequence; it is left out");
            return this;
        }

        if (tween.LoopsForever)
        {
            Log.Warning($"{how}: {tween.Describe()} loops forever, which a sequence cannot hold; it plays once there");
            tween.PlayOnce();
        }

        tween.Sequence = timeline;
        timeline.LastStart = at;
        timeline.Add(new TimelineEntry(at + tween.Delay, tween, null));
        driver.SetDuration((float)timeline.Length);
        return this;
    }
}
