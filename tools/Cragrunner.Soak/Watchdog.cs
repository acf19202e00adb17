/*
 * Turns a stalled screen into a SoakFailure. Check is polled with the current time and keeps,
 * between calls, the moment each kind of stall began. A stall that ends clears its start time, and
 * one that outlasts its limit throws. CheckLoading runs first because the idle test reads the
 * loading field it sets. The clock passed in must not be negative or run backwards.
 */
using System.Globalization;
using Cragrunner.Platform;

namespace Cragrunner.Soak;

/// <summary>
/// Fails a screen that stops moving on for more than 30 s of game time: a loading bar that does not advance or a
/// scene that does not come after it, a run that ended with no menu opening, a world frozen with no menu over it,
/// a screen with nothing a player could press.
/// </summary>
internal sealed class Watchdog
{
    internal const double Limit = 30;

    private SceneLoadProgress? loading;
    private double loadingSince;
    private double loadingMovedAt;
    private float loadingProgress;
    /// <summary>
    /// In these three fields -1 means the condition does not hold now; otherwise they hold the time
    /// it was first seen.
    /// </summary>
    private double endedSince = -1;
    private double frozenSince = -1;
    private double idleSince = -1;

    internal void Check(double now, bool somethingToPress)
    {
        bool video = AdNetwork.Showing is not null;
        CheckLoading(now);
        // A showing ad counts as a menu, so neither the ended nor the frozen timer runs under it.
        bool menuUp = SubMenuHandler.Open is not null || ReviveMenu.Open is not null || video;

        bool ended = Scenes.Current == GameContent.LevelScene && (Constants.isGameOver || Constants.isParkingComplete) && !menuUp && !Loading.IsUp;
        endedSince = Since(endedSince, ended, now, "the run ended and no menu has opened");

        bool frozen = Clock.Scale == 0f && !menuUp;
        frozenSince = Since(frozenSince, frozen, now, "the world stands still (time scale 0) with no menu open");

        bool idle = !somethingToPress && !video && loading is null;
        idleSince = Since(idleSince, idle, now, "there is nothing a player could press");
    }

    /// <summary>
    /// The caller must store the result back. A condition first seen at 12 returns 12, still
    /// returns 12 at 42, and throws at 42.5.
    /// </summary>
    private static double Since(double since, bool holds, double now, string what)
    {
        if (!holds)
        {
            return -1;
        }

        if (since < 0)
        {
            return now;
        }

        return now - since > Limit
            ? throw new SoakFailure(string.Create(CultureInfo.InvariantCulture, $"{what}, for {now - since:0.0} s"))
            : since;
    }

    private void CheckLoading(double now)
    {
        // The followed bar is kept until destroyed; only then is another searched for.
        SceneLoadProgress? live = loading is { IsDestroyed: false } ? loading : Find();
        if (live is null)
        {
            loading = null;
            return;
        }

        // A new bar restarts both timers, so it inherits no waiting time.
        if (live != loading)
        {
            (loading, loadingSince, loadingMovedAt, loadingProgress) = (live, now, now, live.Progress);
        }

        if (live.Progress != loadingProgress)
        {
            (loadingMovedAt, loadingProgress) = (now, live.Progress);
        }

        if (now - loadingMovedAt > Limit)
        {
            throw new SoakFailure(string.Create(CultureInfo.InvariantCulture,
                $"the loading bar has stood at {live.Progress * 100:0}% for {now - loadingMovedAt:0.0} s (time scale {Clock.Scale})"));
        }

        // Catches a bar that keeps moving but never finishes: a loadingTime of 5 allows 35 s plus
        // FullHold.
        if (now - loadingSince > live.loadingTime + SceneLoadProgress.FullHold + Limit)
        {
            throw new SoakFailure(string.Create(CultureInfo.InvariantCulture,
                $"the loading screen has been up for {now - loadingSince:0.0} s and scene {Constants.scenetoload} has not loaded"));
        }
    }

    private static SceneLoadProgress? Find()
    {
        foreach (SceneLoadProgress p in SceneObject.FindAll<SceneLoadProgress>())
        {
            if (!p.IsDestroyed && p.SceneObject.ActiveInHierarchy)
            {
                return p;
            }
        }

        return null;
    }
}
