namespace Cragrunner.Platform;

/// <summary>
/// The timeline of a sequence: its tweens and callbacks at their times. Moving the playhead plays the parts it
/// passes, in time order going forward and in reverse order going back, so parts that touch the same value hand
/// over cleanly both ways. A part reads its start value the first time the playhead reaches it, and only then.
/// </summary>
internal sealed class TimelineTrack : TweenTrack
{
    private const double BeforeStart = -1d;

    private readonly List<TimelineEntry> entries = new();
    private double playhead = BeforeStart;

    internal Tween? Driver { get; set; }

    internal double Length { get; set; }

    /// <summary>Where the last part was placed; a joined part starts there too.</summary>
    internal float LastStart { get; set; }

    internal override bool TakesRelative => false;

    /// <summary>The sequence ends with the object of any of its tweens, as its motion no longer makes sense.</summary>
    internal override bool IsGone => AnyTween(static t => t.IsTargetGone);

    internal override bool MovesABody => AnyTween(static t => t.StandsOnABody);

    internal void Add(TimelineEntry entry)
    {
        // Keep time order, and the order of adding among parts at the same time.
        int at = entries.Count;
        while (at > 0 && entries[at - 1].Start > entry.Start)
        {
            at--;
        }

        entries.Insert(at, entry);
        Length = Math.Max(Length, entry.Start + entry.Span);
    }

    internal override void Begin(bool relative)
    {
    }

    internal override void Write(float progress) => Move(progress * Length, fire: true);

    internal override void Jump(float progress)
    {
        Move(progress * Length, fire: false);
        if (progress <= 0f)
        {
            // A restarted pass passes its time-0 callbacks again.
            playhead = BeforeStart;
        }
    }

    internal override void Ended(TweenState how)
    {
        foreach (TimelineEntry e in entries)
        {
            if (e.Tween is { HasEnded: false } t)
            {
                t.End(how);
            }
        }
    }

    /// <summary>
    /// A time relative to a part's start, with a start or an end the playhead has come within the clock's tolerance
    /// of counted as reached, so a part ends on the frame its time is reached.
    /// </summary>
    private static double Within(double time, double start, double span)
    {
        double local = time - start;
        if (Math.Abs(local) <= Clock.Tolerance)
        {
            return 0d;
        }

        return Math.Abs(local - span) <= Clock.Tolerance ? span : local;
    }

    private void Move(double to, bool fire)
    {
        double from = playhead;
        bool forward = to >= from;
        for (int n = 0; n < entries.Count; n++)
        {
            TimelineEntry e = entries[forward ? n : entries.Count - 1 - n];
            if (!Visit(e, from, to, forward, fire))
            {
                // A callback ended the sequence; whatever it did stands.
                return;
            }
        }

        playhead = to;
    }

    private bool Visit(TimelineEntry e, double from, double to, bool forward, bool fire)
    {
        if (e.Callback is { } call)
        {
            double fromHere = Within(from, e.Start, 0d);
            double toHere = Within(to, e.Start, 0d);
            bool passed = forward ? fromHere < 0d && toHere >= 0d : toHere <= 0d && fromHere > 0d;
            return !(passed && fire) || Run(call);
        }

        Tween t = e.Tween!;
        double local = Within(to, e.Start, e.Span);
        if (!e.Begun)
        {
            if (local < 0d)
            {
                return true;
            }

            t.Begin();
            e.Begun = true;
        }

        double at = local < 0d ? BeforeStart : Math.Min(local, e.Span);
        if (e.Shown && at == e.ShownAt)
        {
            return true;
        }

        bool reachesEnd = forward && at >= e.Span && (!e.Shown || e.ShownAt < e.Span);
        e.Shown = true;
        e.ShownAt = at;
        if (at < 0d)
        {
            t.ShowStart();
        }
        else
        {
            t.MoveTo(at);
        }

        if (reachesEnd && fire)
        {
            t.RunCompletion();
            return Driver!.IsActive;
        }

        return true;
    }

    private bool Run(Action call)
    {
        try
        {
            call();
        }
        catch (Exception ex)
        {
            Hooks.FailureCount++;
            Log.Error($"a sequence's callback failed: {ex}");
        }

        return Driver!.IsActive;
    }

    private bool AnyTween(Func<Tween, bool> test)
    {
        foreach (TimelineEntry e in entries)
        {
            if (e.Tween is { } tween && test(tween))
            {
                return true;
            }
        }

        return false;
    }
}
