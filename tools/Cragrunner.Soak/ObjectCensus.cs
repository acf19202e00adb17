using Cragrunner.Platform;

namespace Cragrunner.Soak;

/// <summary>
/// Live scene objects per screen. A screen's first few seconds on show (over one or more visits) set its count, the
/// most seen then; afterwards a count more than a fifth above it, on a screen that has been up a moment, is a leak.
/// Objects kept across scenes count while they are active: the services' own furniture made once and put away (the
/// rewarded video's overlay after its first video) is no leak. A level's own objects count as many as it had when it
/// was made, and are checked apart against that: they only go (pickups taken) while it is played, so as they stand
/// they would make a screen's count depend on how much of the level the run before had collected.
/// </summary>
internal sealed class ObjectCensus
{
    internal const double Growth = 1.2;

    /// <summary>Seconds a screen must be on show before its count is its own rather than its forerunner's leftovers.</summary>
    private const double Settle = 1.0;

    /// <summary>Seconds on show over which a screen's count is learnt.</summary>
    private const double Learning = 3.0;

    private readonly Dictionary<string, Entry> screens = new(StringComparer.Ordinal);
    private SceneObject? level;
    private int levelAtStart;

    internal int Peak { get; private set; }

    internal string PeakScreen { get; private set; } = "";

    /// <summary>Counts the live objects now, on <paramref name="screen"/> shown for <paramref name="shownFor"/> s; fails on a leak.</summary>
    internal void Sample(string screen, double shownFor, double interval)
    {
        int count = 0;
        foreach (SceneObject root in Scenes.Roots)
        {
            count += Count(root, root.KeptAcrossScenes);
        }

        if (count > Peak)
        {
            (Peak, PeakScreen) = (count, screen);
        }

        count += LevelAsMade(screen);

        if (shownFor < Settle || screen == ScreenName.Video)
        {
            return;
        }

        if (!screens.TryGetValue(screen, out Entry? entry))
        {
            entry = new Entry();
            screens[screen] = entry;
        }

        if (entry.LearntFor < Learning)
        {
            if (count > entry.Count)
            {
                (entry.Count, entry.Roots) = (count, Roots());
            }

            entry.LearntFor += interval;
            return;
        }

        if (count > entry.Count * Growth)
        {
            throw new SoakFailure($"{count} live scene objects on {screen}, which had {entry.Count} when first shown (more than {Growth}×); top-level objects then: {entry.Roots}; now: {Roots()}");
        }
    }

    /// <summary>
    /// How many more objects the level in play had when it was made than it has now (0 without a level); fails when
    /// it has grown past its count then.
    /// </summary>
    private int LevelAsMade(string screen)
    {
        if (GameManager.Instance is not { IsDestroyed: false, Level: { IsDestroyed: false } now })
        {
            level = null;
            return 0;
        }

        int count = Count(now, activeOnly: false);
        if (now != level)
        {
            (level, levelAtStart) = (now, count);
        }

        return count > levelAtStart * Growth
            ? throw new SoakFailure($"the level {now.Name} has {count} objects on {screen}, up from {levelAtStart} when it was made (more than {Growth}×)")
            : Math.Max(0, levelAtStart - count);
    }

    /// <summary>Each top-level object with the objects under it, as a line for a failure.</summary>
    private static string Roots() => string.Join(", ", Scenes.Roots.Where(r => !r.IsDestroyed).Select(r => $"{r.Name} {Count(r, r.KeptAcrossScenes)}"));

    private static int Count(SceneObject o, bool activeOnly)
    {
        if (o.IsDestroyed || (activeOnly && !o.ActiveInHierarchy))
        {
            return 0;
        }

        int count = 1;
        foreach (SceneObject child in o.Children)
        {
            count += Count(child, activeOnly);
        }

        return count;
    }

    private sealed class Entry
    {
        public int Count { get; set; }

        public double LearntFor { get; set; }

        public string Roots { get; set; } = "";
    }
}
