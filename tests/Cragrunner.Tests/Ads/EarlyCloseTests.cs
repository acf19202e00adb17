/*
 * Runs one script over several routes to a video button: press, close early with Escape, press
 * again, watch to the end, then count the rewards. Build prepares the route named by the theory's
 * case and returns a Rig, whose delegates hide how that route presses its buttons and measures its
 * reward. The script itself knows nothing of the routes, so a new one needs a name in Cases and a
 * branch in Build.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests;

/// <summary>A player who stops a video early and presses a video button again gets the same video again, and its reward once.</summary>
public sealed class EarlyCloseTests
{
    private const string Store = "Store/Panel/WatchVideoButton";

    /// <summary>
    /// One way of reaching video buttons: the stage, the button pressed first, the one pressed after the early close,
    /// and the count the grant raises (with how much one grant adds).
    /// </summary>
    private sealed record Rig(IDisposable Stage, GameHarness Game, Action PressFirst, Action PressAgain, Func<int> Measure, int PerGrant);

    /// <summary>
    /// Each name must match a case in Build's switch; an unknown one throws there.
    /// </summary>
    public static TheoryData<string> Cases => new() { "store", "store then bonus level", "level card", "skip level" };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AVideoClosedEarlyPlaysAgainFromTheNextVideoButtonAndGrantsOnceWatchedToTheEnd(string name)
    {
        Rig rig = Build(name);
        using IDisposable stage = rig.Stage;
        GameHarness game = rig.Game;
        // A loaded video comes first, because the counts taken next are baselines: the request
        // that fetched this video must already be in them.
        RewardedVideo held = AdSteps.WaitForVideo(game);
        int before = rig.Measure();
        int requests = AdSteps.RewardedRequests;
        int grants = 0;
        // Grants are counted by exact match with the service's log line. The event is static, so
        // the handler is removed in the finally block or it would go on counting after a failed
        // test.
        void Count(LogLevel level, string line) => grants += line == AdsManager.GrantedLine ? 1 : 0;
        Log.LineWritten += Count;
        try
        {
            rig.PressFirst();
            Assert.True(AdSteps.VideoShowing);
            game.StepSeconds(1f);
            game.PressKey(Key.Escape);
            Assert.False(AdSteps.VideoShowing);
            // The wait is longer than a load, so a request or grant wrongly set off by the early
            // close would have shown up by the comparison below.
            game.StepSeconds(AdNetwork.Settings.LoadSeconds + 0.5f);
            Assert.Equal((before, requests, 0), (rig.Measure(), AdSteps.RewardedRequests, grants));

            rig.PressAgain();
            Assert.True(AdSteps.VideoShowing);
            // It must be the very object held at the start, not an equal replacement.
            Assert.Same(held, AdNetwork.Showing);
            Assert.Null(AdSteps.ToastWords());
            game.StepSeconds(AdNetwork.Settings.ClipSeconds + 0.2f);
            game.Press(AdSteps.Close);
            game.Step();
        }
        finally
        {
            Log.LineWritten -= Count;
        }

        Assert.False(AdSteps.VideoShowing);
        // In the store case the balance must rise by exactly 2500 with one grant line; a reward
        // for both showings would give 5000 and two.
        Assert.Equal((before + rig.PerGrant, 1), (rig.Measure(), grants));
        // The one extra request is for the next video, made only after this one was earned.
        Assert.Equal(requests + 1, AdSteps.RewardedRequests);

        // The coin store logs its grant at info level; nothing may complain.
        Assert.Equal(0, GameLoop.FailureCount);
        Assert.Empty(game.Problems);
    }

    /// <summary>
    /// Brings the game to the point where the first video button can be pressed. The returned stage
    /// is still open, and the caller has to dispose it.
    /// </summary>
    private static Rig Build(string name)
    {
        switch (name)
        {
            case "store":
            case "store then bonus level":
            {
                var menu = new MainMenuStage();
                GameHarness game = menu.Game;
                // The welcome gift is waited for and claimed before the store opens, so whatever
                // it changes is done before the script takes its baseline.
                game.StepUntil(() => MainMenuStage.RewardShown, 3f, "the welcome gift");
                game.Press("MainMenu/StartupRewardMenu/Card/ClaimButton");
                game.Press("MainMenu/StoreButton");
                if (name == "store")
                {
                    return new Rig(menu, game, () => game.Press(Store), () => game.Press(Store), () => PlayerPrefsManager.AvailableCredit, 2500);
                }

                // The second press comes from another screen, so the video left over from the
                // store must serve the bonus level. The measure follows the second button's
                // reward: BonusLevel going from 0 to 1, not the coins.
                void LeaveStoreForBonus()
                {
                    game.Press("Store/Panel/CloseButton");
                    game.Press("MainMenu/BonusLevelButton");
                }

                return new Rig(menu, game, () => game.Press(Store), LeaveStoreForBonus, () => Constants.BonusLevel ? 1 : 0, 1);
            }

            case "level card":
            {
                // Level 4 is one past the three unlocked, so pressing its card leads to a video,
                // and the grant raises the unlocked count by one.
                var levels = new LevelSelectionStage(mode: 1, unlocked: 3, current: 3);
                levels.Open();
                return new Rig(levels, levels.Game, () => levels.PressLevel(4), () => levels.PressLevel(4), PlayerPrefsManager.GetUnlockLevels, 1);
            }

            case "skip level":
            {
                var menus = new MenuStage();
                // Levels are set before the fail menu opens. Skipping should move the current
                // level from 2 to 3, well inside the six unlocked.
                PlayerPrefsManager.SetUnlockLevels(6);
                Constants.CurrentLevel = 2;
                PlayerPrefsManager.CurrentLevel = 2;
                menus.Open(MenuStage.Fail);
                void Skip() => menus.Game.Press("LevelFailMenu/Panel/SkipButton");
                return new Rig(menus, menus.Game, Skip, Skip, () => PlayerPrefsManager.CurrentLevel, 1);
            }

            default:
                throw new ArgumentOutOfRangeException(nameof(name), name, "no such way to the video buttons");
        }
    }
}
