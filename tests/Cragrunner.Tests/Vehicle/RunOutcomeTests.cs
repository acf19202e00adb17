/*
 * Checks how a run ends: by a crash, water, a hurdle, a refused revive or running out of tries,
 * and what each leaves behind. Most tests build a floating vehicle, give it a frame, set the
 * static flags in Constants or CarController that describe the event, and let time pass. They then
 * read the game-over flag, the reason and the number of fail menus opened. The failure and its
 * menu come at different moments, so the lengths of the waits matter. Two tests use a vehicle
 * standing on the ground, for stored upgrades and for contact with the ground.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner.Tests.Vehicle;

public sealed class RunOutcomeTests
{
    /// <summary>
    /// What has already happened to the run when the crash comes.
    /// </summary>
    public enum Before
    {
        Nothing,
        Water,
        TimeUp,
        Goal,
    }

    /// <summary>A still object of the level touching the floating chassis: a trigger (water) or a solid one (a hurdle).</summary>
    private static void Touching(TestVehicle vehicle, string tag, bool trigger)
    {
        var thing = new SceneObject(tag) { Tag = tag };
        // Placed right on the chassis, the object overlaps it from the first physics step; a
        // floating vehicle would not come to it by itself.
        thing.Transform.LocalPosition = vehicle.Chassis.Transform.Position;
        BoxShape box = thing.AddComponent<BoxShape>();
        (box.Size, box.IsTrigger) = (new Vector2(1f, 1f), trigger);
        Scenes.Add(thing);
    }

    /// <summary>
    /// After water the crash must not open a second menu. After time ran out the one menu is
    /// already accounted for, and the reason stays 0 because the crash came too late to set it. A
    /// reached goal means no failure at all.
    /// </summary>
    [Theory]
    [InlineData(Before.Nothing, 1, 1)]
    [InlineData(Before.Water, 1, 1)]
    [InlineData(Before.TimeUp, 0, 1)]
    [InlineData(Before.Goal, 0, 0)]
    public void ACrashTakesControlAwayAndFailsTheRunOnlyIfNothingEndedItFirst(Before before, int reason, int menus)
    {
        using var game = new GameHarness();
        TestVehicle vehicle = TestVehicle.Build(game, floating: true);
        // Collisions between the two layers are switched off first, so finding them on at the end
        // shows that the crash did it.
        PhysicsLayers.SetCollision("Motorcycle", "Ragdoll", false);
        game.Step();
        switch (before)
        {
            case Before.Water:
                Touching(vehicle, "Sea", trigger: true);
                // Waits for the water to end the run but not for its menu, so the crash lands
                // between the two.
                game.StepUntil(() => Constants.isGameOver, 0.2f, "the water's failure");
                break;
            case Before.TimeUp:
                vehicle.Outcome.PlayerNotRevive();
                break;
            case Before.Goal:
                Constants.isParkingComplete = true;
                break;
        }

        CarController.crash = true;
        game.StepSeconds(1f);

        Assert.Equal((false, true), (CarController.isControllable, CarController.crashed));
        Assert.True(PhysicsLayers.Collide("Motorcycle", "Ragdoll"));
        Assert.Equal((reason, menus), (Constants.gameOverReason, TestVehicle.FailMenus));
        game.AssertNoFailures();
    }

    /// <summary>
    /// The last two rows swap the pairing: water counts as a trigger and a hurdle as a solid
    /// object, so a trigger hurdle or solid sea does nothing.
    /// </summary>
    [Theory]
    [InlineData("Sea", true, false, 1)]
    [InlineData("Hurdle", false, false, 1)]
    [InlineData("Sea", true, true, 0)]
    [InlineData("Hurdle", false, true, 0)]
    [InlineData("Hurdle", true, false, 0)]
    [InlineData("Sea", false, false, 0)]
    public void WaterAndHurdlesLoseTheVehicleUnlessTheGoalWasReached(string tag, bool trigger, bool goalReached, int menus)
    {
        using var game = new GameHarness();
        TestVehicle vehicle = TestVehicle.Build(game, floating: true);
        game.Step();
        Constants.isParkingComplete = goalReached;

        Touching(vehicle, tag, trigger);
        game.StepSeconds(0.25f);
        // The run is already over at 0.25 seconds but the menu is still to come; it must be there
        // by 0.35.
        Assert.Equal(0, TestVehicle.FailMenus);
        Assert.Equal(menus == 1, Constants.isGameOver);

        game.StepSeconds(0.1f);
        Assert.Equal((menus, menus), (TestVehicle.FailMenus, Constants.gameOverReason));
    }

    [Theory]
    [InlineData(false, "LevelFailMenu")]
    [InlineData(true, "BonusLevelMenu")]
    public void TheFailMenuFreezesPlayAndHidesTheHud(bool bonusLevel, string menu)
    {
        using var game = new GameHarness();
        TestVehicle vehicle = TestVehicle.Build(game, floating: true);
        // Nothing hands this object to the vehicle, so its name is what it can be found by.
        var hud = new SceneObject("HudMenu");
        Scenes.Add(hud);
        Constants.BonusLevel = bonusLevel;
        game.Step();

        vehicle.Outcome.LoadFailMenu();

        Assert.Equal((0f, false, 1), (Clock.Scale, hud.ActiveSelf, OpenedMenu.Count(menu)));
        // With both menus unset, a second call has nothing to open and must still get through
        // without a logged failure.
        vehicle.Outcome.levelFailMenu = default;
        vehicle.Outcome.bonusLevelMenu = default;
        vehicle.Outcome.LoadFailMenu();
        game.AssertNoFailures();
    }

    [Theory]
    [InlineData(0, 84f, 15f, 0.7f)]
    [InlineData(1, 84f, 15f, 0.7f)]
    [InlineData(2, 40f, 10f, 0.9f)]
    [InlineData(3, 40f, 10f, 0.9f)]
    public void StoredUpgradesActOnTheVehicleInTheFirstTwoModesOnly(int mode, float speed, float suspension, float boostTime)
    {
        using var game = new GameHarness();
        Constants.CurrentMode = mode;
        Constants.CurrentCharacter = 2;
        // All three values are stored before the vehicle is built, so they are in place when its
        // controllers first run. In modes 2 and 3 the same values must leave speed at 40,
        // suspension at 10 and boost time at 0.9.
        PlayerPrefsManager.SetCurrentCharacterStatsBarValue("Speed", 0.99f);
        PlayerPrefsManager.SetCurrentCharacterStatsBarValue("Suspension", 0.5f);
        PlayerPrefsManager.SetCurrentCharacterStatsBarValue("Boost", 0.3f);
        TestVehicle vehicle = TestVehicle.Build(game);
        game.StepSeconds(0.1f);

        Assert.Equal((speed, suspension), (CarController.speed, vehicle.Car!.suspension));
        Assert.Equal(boostTime, boostSliderController.boostTime, 5);
        // The spring frequency follows the suspension value: 15 gives 4 * 15 / 10 = 6, and the
        // unimproved 10 gives 4.
        Assert.Equal(4f * suspension / 10f, vehicle.FrontJoint!.Frequency, 5);
    }

    [Theory]
    [InlineData("ground", true)]
    [InlineData("Ground", false)]
    public void OnlyGroundTaggedExactlySoGroundsTheVehicleOrCrashesTheRider(string groundTag, bool touched)
    {
        using var game = new GameHarness();
        TestVehicle vehicle = TestVehicle.Build(game, groundTag: groundTag);
        var head = new SceneObject("Head");
        // The head starts beside the vehicle with its lower edge 0.8 above the ground, and falls
        // onto it within the second that is run.
        head.Transform.LocalPosition = new Vector3(5f, 1f, 0f);
        head.AddComponent<Body>();
        head.AddComponent<CircleShape>().Radius = 0.2f;
        head.AddComponent<RiderHead>();
        Scenes.Add(head);
        Constants.accelerate = true;

        game.StepSeconds(1f);

        Assert.Equal((touched, touched), (Constants.grounded, CarController.crash));
        // Precision 0 compares the two speeds rounded to whole numbers, not bit for bit.
        Assert.Equal(vehicle.RearWheel.AngularVelocity, Constants.WheelAngularVelocity, 0);
        // This holds in both rows: the wheel's speed is sensed whatever the ground's tag is, while
        // grounding and crashing depend on it.
        Assert.True(Constants.WheelAngularVelocity < -50f, $"the sensed wheel spins at {Constants.WheelAngularVelocity}");
    }

    [Theory]
    [InlineData(0, false, false, 1)]
    [InlineData(1, false, true, 0)]
    [InlineData(0, true, true, 0)]
    public void AfterACrashTheVehicleIsRemovedOrTheRunFails(int triesLeft, bool gameOver, bool removed, int menus)
    {
        using var game = new GameHarness();
        TestVehicle vehicle = TestVehicle.Build(game, floating: true);
        game.Step();
        (Constants.crashTriesLeft, Constants.isGameOver) = (triesLeft, gameOver);

        // Called directly, so no real crash is needed. The result must come between 2.4 and 2.9
        // seconds later: the fail menu if no tries are left and the run is still on, otherwise the
        // vehicle's removal.
        vehicle.Car!.checkCrashed();
        game.StepSeconds(2.4f);
        Assert.False(vehicle.Chassis.SceneObject.IsDestroyed);

        game.StepSeconds(0.5f);
        Assert.Equal((removed, menus), (vehicle.Chassis.SceneObject.IsDestroyed, TestVehicle.FailMenus));
    }

    [Fact]
    public void ARevivedRunWithNoVideoEndsThroughTheCurrentVehicleUntilItIsGone()
    {
        using var game = new GameHarness();
        TestVehicle vehicle = TestVehicle.Build(game, floating: true);
        game.Step();
        Assert.Same(vehicle.Outcome, MyPlayerControl.Instance);

        RewardGrants.EndRunUnrevived();
        Assert.True(Constants.isGameOver);

        // Destroying the root takes the chassis and its outcome controller along. The handler must
        // then be cleared, or a later end of run would reach a vehicle that no longer exists.
        Component.Destroy(vehicle.Root);
        game.Step();
        Assert.Null(RewardGrants.RunUnrevived);
    }
}
