/*
 * Follows the revive offer through its three endings: a watched video, no video available, and a
 * refusal. The first two open the offer directly on the stage, while the last starts from the
 * vehicle's own PlayerNotRevive and so covers the wait before the offer too. Clock.Scale shows
 * whether the world runs or stands still after each ending.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public sealed class ReviveOfferTests
{
    [Fact]
    public void ReviveWithAVideoWatchedClosesTheOfferAndLetsTimeRun()
    {
        using var stage = new MenuStage();
        AdSteps.WaitForVideo(stage.Game);
        SceneObject offer = stage.Open(MenuStage.Revive);
        Assert.Equal(0f, Clock.Scale);

        stage.Game.Press("ReviveMenu/Panel/Buttons/ReviveButton");
        Assert.Equal((RewardGrants.ReviveMe, true), (AdSteps.Ads.DemandedReward, AdSteps.VideoShowing));
        stage.WatchToTheEnd();

        Assert.True(offer.IsDestroyed);
        Assert.Equal((1f, false), (Clock.Scale, UiEvents.NavigationEnabled));
    }

    [Fact]
    public void ReviveWithNoVideoSaysSoEndsTheRunOnceAndSwitchesTheOfferOff()
    {
        using var stage = new MenuStage();
        // No WaitForVideo here, so the press finds no video and takes the failure path.
        stage.Open(MenuStage.Revive);

        stage.Game.Press("ReviveMenu/Panel/Buttons/ReviveButton");

        Assert.Equal(AdsManager.NotAvailable, AdSteps.ToastWords());
        Assert.True(Constants.isGameOver);
        Assert.Equal(1f, Clock.Scale);
        Assert.False(stage.Game.Find<CanvasGroup>("ReviveMenu/Panel/Buttons").Interactable);
        // The harness refuses to press a control in a group that isn't interactable; this is what
        // keeps a second press from ending the run twice.
        Assert.Throws<Xunit.Sdk.XunitException>(() => stage.Game.Press("ReviveMenu/Panel/Buttons/NoThanksButton"));
    }

    [Fact]
    public void NoThanksGoesStraightToTheVehiclesFailMenuWithTheWorldStill()
    {
        using var stage = new MenuStage();
        // The stage starts frozen. Running the clock first makes the zero asserted at the end a
        // real stop and not a leftover.
        Clock.Scale = 1f;
        Constants.gameOverReason = 1;
        MyPlayerControl.Instance!.PlayerNotRevive();
        stage.Game.StepSeconds(0.9f);
        Assert.NotNull(SceneObject.Find("ReviveMenu"));

        stage.Game.Press("ReviveMenu/Panel/Buttons/NoThanksButton");
        stage.Game.Step();

        Assert.Equal(0f, Clock.Scale);
        Assert.True(SceneObject.Find("ReviveMenu") is null or { IsDestroyed: true }, "the revive offer stayed open under the fail menu");
        // Destroyed objects may still be found by tag, so they are filtered out before counting
        // one live fail menu.
        Assert.Single(SceneObject.FindAllWithTag("LevelFailMenu"), menu => !menu.IsDestroyed);
    }
}
