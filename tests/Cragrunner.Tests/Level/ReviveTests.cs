using System.Numerics;
using Cragrunner.Platform;
using Cragrunner.Tests.Vehicle;

namespace Cragrunner.Tests.Level;

public sealed class ReviveTests
{
    /// <summary>
    /// The way a run is lost, which decides the menu: water offers a revive, a time-out goes to the
    /// fail menu, and water in a bonus level opens the bonus menu.
    /// </summary>
    public enum Loss
    {
        Water,
        TimeOut,
        WaterInABonusLevel,
    }

    /// <summary>Drives a little way, scoring, then loses the vehicle in water; the offer opens 0.3 s later.</summary>
    private static GameHarness LoseTheVehicleInWater()
    {
        GameHarness game = LevelGame.Open(LevelRequest.Level(0, 0));
        game.Hold(LevelGame.Accel);
        game.StepSeconds(3.5f);
        game.Release(LevelGame.Accel);
        LevelGame.Touch("Sea");
        game.StepSeconds(0.4f);
        return game;
    }

    [Theory]
    [InlineData(Loss.Water, 1, 0)]
    [InlineData(Loss.TimeOut, 0, 1)]
    [InlineData(Loss.WaterInABonusLevel, 0, 0)]
    public void ARunLostWithTheVehicleOutsideABonusLevelIsOfferedARevive(Loss loss, int offers, int failMenus)
    {
        using GameHarness game = LevelGame.Open(loss == Loss.WaterInABonusLevel ? LevelRequest.BonusLevel(1) : LevelRequest.Level(0, 0));
        if (loss == Loss.TimeOut)
        {
            // The time-out is staged by hand, with its reason set before the call, instead of
            // playing the clock down.
            Constants.gameOverReason = 0;
            LevelGame.Vehicle.PlayerNotRevive();
        }
        else
        {
            LevelGame.Touch("Sea");
        }

        game.StepSeconds(0.4f);

        Assert.Equal((offers, failMenus), (OpenedMenu.Count("ReviveMenu"), OpenedMenu.Count("LevelFailMenu")));
        Assert.Equal(loss == Loss.WaterInABonusLevel ? 1 : 0, OpenedMenu.Count("BonusLevelMenu"));
        // Whichever menu opens, the world is frozen and the HUD hidden.
        Assert.Equal((0f, false), (Clock.Scale, game.Find("HudMenu").ActiveSelf));
    }

    [Fact]
    public void ARevivePutsAFreshVehicleAtTheStartKeepingTheScoreAndTheTimeWithTheUpsideDownCheckArmed()
    {
        using GameHarness game = LoseTheVehicleInWater();
        MyPlayerControl lost = LevelGame.Vehicle;
        Vector2 start = GameManager.Instance!.PlayerStart;
        // Only a vehicle that has left the start can show that the revive brings it back.
        Assert.True(LevelGame.ChassisAt.X > start.X + 5f, "the vehicle did not get away from the start");
        (int score, int coins, double played) = (Constants.Score, Constants.Coins, Clock.SinceSceneLoad);
        // With no coins, keeping them could not be told from a reset.
        Assert.True(coins > 0, $"the drive collected no coins, at {LevelGame.ChassisAt}");
        // Cleared so that the true expected below can come only from the revive.
        Constants.fail = false;

        // What the "ReviveMe" grant calls.
        lost.RevivePlayerNow();
        game.Step(2);

        Assert.NotSame(lost, LevelGame.Vehicle);
        Assert.True(lost.SceneObject.IsDestroyed);
        Assert.Single(SceneObject.FindAll<MyPlayerControl>());
        Assert.InRange(LevelGame.ChassisAt.X, start.X - 1.5f, start.X + 1.5f);
        Assert.Equal((score, coins), (Constants.Score, Constants.Coins));
        // The clock counts from the scene's load, so a revive that reloaded the level would give a
        // negative difference.
        Assert.InRange(Clock.SinceSceneLoad - played, 0d, 0.1d);
        Assert.Equal((true, false, 1f, true), (Constants.fail, Constants.isGameOver, Clock.Scale, game.Find("HudMenu").ActiveSelf));
        Assert.Equal(0, OpenedMenu.Count("ReviveMenu"));

        // The camera takes the new vehicle.
        game.StepSeconds(1f);
        Assert.InRange(Camera.Main!.Transform.Position.X, start.X - 6f, start.X + 8f);

        // A second loss is offered a revive again.
        LevelGame.Touch("Sea");
        game.StepSeconds(0.4f);
        // The count was 0 after the revive, so this 1 is a new offer.
        Assert.Equal((1, 0), (OpenedMenu.Count("ReviveMenu"), OpenedMenu.Count("LevelFailMenu")));
        game.AssertNoFailures();
    }

    [Fact]
    public void DecliningTheReviveOpensTheFailMenuOnceAndClosesTheOffer()
    {
        using GameHarness game = LoseTheVehicleInWater();
        Assert.Equal(1, OpenedMenu.Count("ReviveMenu"));

        // "No thanks", then the ads service's own end of the run when no video can be shown.
        LevelGame.Vehicle.LoadFailMenu();
        game.Step();
        // The offer closes as the fail menu opens, so the two are not up together.
        Assert.Equal((0, 1), (OpenedMenu.Count("ReviveMenu"), OpenedMenu.Count("LevelFailMenu")));
        Assert.Equal(0f, Clock.Scale);
        game.AssertNoFailures();
    }
}
