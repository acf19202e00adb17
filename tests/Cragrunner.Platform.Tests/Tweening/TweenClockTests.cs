/*
 * Starts the same motion, 100 units in one second, in each of several ways, and plays half a
 * second at clock scale 0 and half a second at scale 1 to see which ones follow scaled time.
 * Motions pairs the name of each way with whether it moves during the pause, and Start turns the
 * name into a tween on either the bar cell or the panel's rect.
 */
using System.Numerics;

namespace Cragrunner.Platform.Tests.Tweening;

/// <summary>Which tweens a paused game (time scale 0) holds still and which go on, as the in-level menus need.</summary>
public sealed class TweenClockTests : TweenTestBase
{
    /// <summary>
    /// The names must match the cases in Start exactly, because any other text falls to its default
    /// branch and runs the motion table.
    /// </summary>
    public static TheoryData<string, bool> Motions => new()
    {
        { "getter/setter tween", false },
        { "getter/setter tween on real time", true },
        { "shortcut", true },
        { "shortcut set to scaled time", false },
        { "shortcut with the real-time default off", false },
        { "sequence", false },
        { "motion table", false },
    };

    [Theory]
    [MemberData(nameof(Motions))]
    public void APausedGameHoldsScaledTweensWhileRealTimeOnesGoOn(string motion, bool movesWhilePaused)
    {
        SceneObject panel = Live("Panel", ui: true);
        UiRect rect = panel.Rect!;
        var bar = new Cell(0f);
        Start(motion, panel, bar);
        Func<float> read = motion.StartsWith("getter", StringComparison.Ordinal) ? () => bar.Value : () => rect.AnchoredPosition.X;

        Clock.Scale = 0f;
        StepSeconds(0.5f);
        float whilePaused = read();
        Clock.Scale = 1f;
        StepSeconds(0.5f);

        if (movesWhilePaused)
        {
            // Each half second that counts is worth 50 units: real-time motions reach 50 and then
            // 100, scaled ones 0 and then 50.
            Assert.Equal(50f, whilePaused, 1e-3f);
            Assert.Equal(100f, read(), 1e-3f);
        }
        else
        {
            Assert.Equal(0f, whilePaused);
            Assert.Equal(50f, read(), 1e-3f);
        }
    }

    [Fact]
    public void HalfSpeedPlaysScaledTweensAtHalfSpeed()
    {
        var bar = new Cell(0f);
        bar.To(100f, 1f).SetEase(Ease.Linear);

        Clock.Scale = 0.5f;
        StepSeconds(1f);

        Assert.Equal(50f, bar.Value, 1e-3f);
    }

    private static void Start(string motion, SceneObject panel, Cell bar)
    {
        UiRect rect = panel.Rect!;
        switch (motion)
        {
            case "getter/setter tween": bar.To(100f, 1f).SetEase(Ease.Linear); break;
            case "getter/setter tween on real time": bar.To(100f, 1f).SetEase(Ease.Linear).UseRealTime(); break;
            case "shortcut": rect.MoveAnchoredX(100f, 1f).SetEase(Ease.Linear); break;
            case "shortcut set to scaled time": rect.MoveAnchoredX(100f, 1f).SetEase(Ease.Linear).UseRealTime(false); break;
            case "shortcut with the real-time default off":
                // This is a static default, not a setting of one tween, so it is turned off before
                // the shortcut is called.
                TweenShortcuts.UseRealTimeByDefault = false;
                rect.MoveAnchoredX(100f, 1f).SetEase(Ease.Linear);
                break;
            // The shortcut alone would run on real time; inside a sequence it is held by the
            // pause, because the sequence advances its parts on its own clock.
            case "sequence": Tweens.Sequence().Append(rect.MoveAnchored(new Vector2(100f, 0f), 1f).SetEase(Ease.Linear)).Play(); break;
            default:
                // No ease is named, yet the same 50 is expected at half time, so the table's
                // default ease must be half-way at its midpoint.
                MotionTable.MoveBy(panel, new Dictionary<string, object> { ["x"] = 100f, ["time"] = 1f, ["space"] = "world" });
                break;
        }
    }
}
