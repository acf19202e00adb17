namespace Cragrunner.Platform;

/// <summary>
/// The timeline of a sequence: its tweens and callbacks at their times. Moving the playhead plays the parts it
/// passes, in time order going forward and in reverse order going back, so parts that touch the same value hand
/// over cleanly both ways. A part reads its start value the first time the playhead reaches it, and only then.
/// </summary>
internal sealed class TimelineTrack : TweenTrack
{
    private const float BeforeStart = -1f;

    private readonly List<TimelineEntry> entries = new();
    private float playhead = BeforeStart;

    internal Tween? Driver { get; set; }

    internal float Length { get; set; }

    /// <summary>Where the last part was placed; a joined part starts there too.</summary>
    internal float LastStart { get; set; }

    internal override bool TakesRelative => false;

    /// <summary>The sequence ends with the object of any of its tweens, as its motion no longer makes sense.</summary>
    internal override bool IsGone
    {
        get
        {
            foreach (TimelineEntry e in entries)
            {
                if (e.Tween is { IsTargetGone: true })
                {
                    return true;
                }
            }

            return false;
        }
    }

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

    private void Move(float to, bool fire)
    {
        float from = playhead;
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

    private bool Visit(TimelineEntry e, float from, float to, bool forward, bool fire)
    {
        if (e.Callback is { } call)
        {
            bool passed = forward ? from < e.Start && e.Start <= to : to <= e.Start && e.Start < from;
            return !(passed && fire) || Run(call);
        }

        Tween t = e.Tween!;
        float local = to - e.Start;
        if (!e.Begun)
        {
            if (local < 0f)
            {
                return true;
            }

            t.Begin();
            e.Begun = true;
        }

        float at = local < 0f ? BeforeStart : Math.Min(local, e.Span);
        if (e.Shown && at == e.ShownAt)
        {
            return true;
        }

        bool reachesEnd = forward && at >= e.Span && (!e.Shown || e.ShownAt < e.Span);
        e.Shown = true;
        e.ShownAt = at;
        if (at < 0f)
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
}
