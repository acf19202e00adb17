/*
 * Checks what touching pickups, the goal and water does to a run. LevelGame.Touch lays a tagged
 * trigger over the chassis, and a few stepped frames let the contact register. The goal and a
 * failure shut each other out: whichever comes first decides the run.
 */
using Cragrunner.Platform;
using Cragrunner.Tests.Vehicle;

namespace Cragrunner.Tests.Level;

public sealed class RunOutcomeInLevelTests
{
    [Theory]
    [InlineData("coin", 100, 1)]
    [InlineData("star", 100, 1)]
    [InlineData("boost", 0, 0)]
    public void APickupPaysItsPointsAndCoinSparklesAndGoes(string tag, int points, int coins)
    {
        using GameHarness game = LevelGame.Open(LevelRequest.Level(0, 0));
        SceneObject boostButton = game.Find("HudMenu/Canvas/BoostButton");
        Image meter = game.Find<Image>("HudMenu/Canvas/BoostButton/slider");
        // The button starts hidden and the meter at 0.2, so a boost shows as both changing and a
        // coin or star as neither.
        boostButton.SetActive(false);
        meter.FillAmount = 0.2f;

        SceneObject pickup = LevelGame.Touch(tag);
        game.Step(2);

        Assert.True(pickup.IsDestroyed);
        Assert.Equal((points, coins), (Constants.Score, Constants.Coins));
        // The effect is expected for a boost too, though it pays nothing.
        Assert.Single(SceneObject.FindAll<ParticleEffect>(), p => p.SceneObject.Name.StartsWith("CoinEffect", StringComparison.Ordinal));
        bool boost = tag == "boost";
        Assert.Equal((boost, boost ? 1f : 0.2f), (boostButton.ActiveSelf, meter.FillAmount));
        game.AssertNoFailures();
    }

    [Fact]
    public void TheGoalOpensTheClearMenuOnceFourTenthsOfASecondLaterAndWaterAfterItIsIgnored()
    {
        using GameHarness game = LevelGame.Open(LevelRequest.Level(0, 0));
        LevelGame.Touch("ParkingLot");
        // These frames and the 0.3 s below stay short of the 0.4 s delay; the further 0.2 s passes
        // it.
        game.Step(2);
        Assert.True(Constants.isParkingComplete);

        // A second contact with the goal, and water, in the time before the menu.
        LevelGame.Touch("ParkingLot");
        LevelGame.Touch("Sea");
        game.StepSeconds(0.3f);
        Assert.Equal(0, OpenedMenu.Count("LevelClearMenu"));

        game.StepSeconds(0.2f);
        // A count of 1 after two goal contacts shows that the second did not open another menu.
        Assert.Equal((1, 0f, false), (OpenedMenu.Count("LevelClearMenu"), Clock.Scale, game.Find("HudMenu").ActiveSelf));
        Assert.Equal((false, 0, 0), (Constants.isGameOver, OpenedMenu.Count("LevelFailMenu"), OpenedMenu.Count("ReviveMenu")));
        game.AssertNoFailures();
    }

    [Fact]
    public void TheGoalAfterAFailureIsIgnored()
    {
        using GameHarness game = LevelGame.Open(LevelRequest.Level(0, 0));
        Constants.gameOverReason = 0;
        LevelGame.Vehicle.PlayerNotRevive();
        LevelGame.Touch("ParkingLot");
        // Well past the goal's 0.4 s delay, so a clear menu on its way would have opened by now.
        game.StepSeconds(1f);

        Assert.False(Constants.isParkingComplete);
        Assert.Equal((0, 1), (OpenedMenu.Count("LevelClearMenu"), OpenedMenu.Count("LevelFailMenu")));
    }
}
