/*
 * Checks which grant runs when a reward is given. Owners register an action by name through
 * RewardGrants.Set, the ads service keeps the wanted name in DemandedReward, and GiveReward looks
 * that name up, runs the action and asks for the next video. UnlockNextLevel is granted by the
 * service itself. These tests call GiveReward directly instead of playing a clip.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public class RewardDispatchTests
{
    [Theory]
    [InlineData("SkipToNextLevel", "SkipToNextLevel")]
    [InlineData("ReviveMe", "ReviveMe")]
    [InlineData("GiveCoin", "GiveCoin")]
    [InlineData("DoubleCoin", "DoubleCoin")]
    [InlineData("BonusLevel", "BonusLevel")]
    [InlineData("giveCoin", null)]
    [InlineData("GiveCoin ", null)]
    [InlineData("Jackpot", null)]
    public void AGrantGoesToTheOwnerOfThatExactNameAndANewVideoIsAskedForEitherWay(string demanded, string? grantedBy)
    {
        using var game = new GameHarness();
        AdSteps.WaitForVideo(game);
        var granted = new List<string>();
        // The first name in the table is passed over, and the rest get a recording grant. Each
        // pass has its own name variable, so each action records its own name.
        foreach (string name in RewardGrants.Names.Skip(1))
        {
            RewardGrants.Set(name, () => granted.Add(name));
        }

        int requests = AdSteps.RewardedRequests;
        AdSteps.Ads.DemandedReward = demanded;
        AdSteps.Ads.GiveReward();

        // Names must match exactly: a different case or a trailing space grants nothing.
        Assert.Equal(grantedBy is null ? [] : [grantedBy], granted);
        // Asking for the next video does not depend on the grant, so an unknown name still adds
        // one request.
        Assert.Equal(requests + 1, AdSteps.RewardedRequests);
        Assert.Equal(0, PlayerPrefsManager.GetUnlockLevels());
    }

    [Fact]
    public void ARewardWhoseOwnerIsNotMadeYetIsLoggedAndGrantsNothing()
    {
        using var game = new GameHarness();
        AdSteps.WaitForVideo(game);
        AdSteps.Ads.DemandedReward = "GiveCoin";

        AdSteps.Ads.GiveReward();

        // A known name with no registered action reports a problem instead of throwing, and the
        // balance stays at 0.
        Assert.Contains("reward GiveCoin: no coin store to grant it", game.Problems);
        Assert.Equal(0, AdSteps.Coins);
    }

    [Fact]
    public void UnlockNextLevelRaisesTheUnlockAndTheCurrentLevelByOneAndRefreshesTheLevelSelection()
    {
        using var game = new GameHarness();
        Constants.CurrentMode = 1;
        PlayerPrefsManager.SetUnlockLevels(3);
        Constants.CurrentLevel = 3;
        int refreshes = 0;
        RewardGrants.LevelButtonsRefresh = () => refreshes++;

        AdSteps.Ads.DemandedReward = "UnlockNextLevel";
        AdSteps.Ads.GiveReward();

        Assert.Equal(4, PlayerPrefsManager.GetUnlockLevels());
        Assert.Equal(4, Constants.CurrentLevel);
        // The level lives in both Constants and the saved preferences, and both must move from 3
        // to 4.
        Assert.Equal(4, PlayerPrefsManager.CurrentLevel);
        Assert.Equal(1, refreshes);
    }

    [Theory]
    [InlineData("ReviveMe", 1)]
    [InlineData("GiveCoin", 0)]
    [InlineData("SkipToNextLevel", 0)]
    public void WithNoVideoOnlyARefusedReviveEndsTheRun(string demanded, int runsEnded)
    {
        using var game = new GameHarness();
        // One frame is too short for the network to start and load, so no video is there to show.
        game.Step();
        int ended = 0;
        RewardGrants.RunUnrevived = () => ended++;

        AdSteps.Ads.ShowGameRewardedVideo(demanded);
        game.Step();

        Assert.Equal(AdsManager.NotAvailable, AdSteps.ToastWords());
        // A player who asked for a revive is waiting on the answer, so a refusal must end the run
        // exactly once; the other rewards leave it alone.
        Assert.Equal(runsEnded, ended);
        Assert.Equal(demanded, AdSteps.Ads.DemandedReward);
    }

    [Fact]
    public void AGrantForANameOutsideTheTableIsRefused()
    {
        using var game = new GameHarness();
        RewardGrants.Set("UnlockNextLevel", () => throw new InvalidOperationException("the service's own grant cannot be replaced"));
        RewardGrants.Set("Jackpot", () => { });

        // Both calls are refused with a logged problem: one name belongs to the service and the
        // other is unknown.
        Assert.Equal(2, game.Problems.Count(p => p.StartsWith("reward grant for", StringComparison.Ordinal)));
        AdSteps.Ads.DemandedReward = "UnlockNextLevel";
        AdSteps.Ads.GiveReward();
        // The unlock goes from 0 to 1 through the service's own grant; had the replacement been
        // stored, GiveReward would have run it and thrown.
        Assert.Equal(1, PlayerPrefsManager.GetUnlockLevels());
    }
}
