/*
 * Drives the trolley version of the test vehicle through whole frames and reads back the push,
 * braking and failure that result. Each test opens a harness, builds a floating vehicle on it,
 * writes the static fields the controllers read, and steps before asserting. Floating matters,
 * since no gravity, ground or joint then disturbs the speeds and angles a test sets.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner.Tests.Vehicle;

public sealed class TrolleyTests
{
    // Rear-wheel speed, accelerating, level index, the trolley flag: the push, and whether the cut is logged.
    public static TheoryData<float, bool, int, bool, float, bool> Pushes => new()
    {
        { 15f, true, 0, false, 200f, false },
        { 15.5f, true, 0, false, 0f, false },
        { 5f, false, 0, false, 0f, false },
        { 5f, true, 3, false, 0f, true },
        { 5f, true, 7, false, 0f, true },
        { 5f, true, 11, false, 0f, true },
        { 9.9f, true, 5, false, 200f, false },
        { 10f, true, 5, false, 0f, true },
        { 5f, true, 3, true, 200f, false },
        { 20f, true, 1, true, 0f, false },
    };

    /// <summary>
    /// At level 0 a rear-wheel speed of 15 is still pushed and 15.5 is not. Levels 3, 7 and 11 cut
    /// the push at speed 5, level 5 cuts it at 10 but not at 9.9, and the trolley flag lifts the
    /// cut at level 3. A cut is logged; plain overspeed or no throttle is silent.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pushes))]
    public void TheTrolleyIsPushedWhileStartingSlowlyExceptOnTheLevelsThatCutIt(float rearSpeed, bool accelerate, int level, bool trolleyFlag, float push, bool logged)
    {
        using var game = new GameHarness();
        TestVehicle vehicle = TestVehicle.Build(game, floating: true, trolley: true);
        var lines = new List<string>();
        void Note(LogLevel _, string line) => lines.Add(line);
        Log.Threshold = LogLevel.Debug;
        Log.LineWritten += Note;
        (Constants.accelerate, Constants.CurrentLevel, Constants.trolley) = (accelerate, level, trolleyFlag);
        vehicle.RearWheel.Velocity = new Vector2(rearSpeed, 0f);

        // One frame for the controller to read the input, then the step that pushes.
        TestVehicle.PhysicsSteps();
        // Only the second step's lines may count, so whatever the first frame logged is dropped.
        lines.Clear();
        TestVehicle.PhysicsSteps();
        // Detached before the assertions, because a failing one would otherwise leave the handler
        // on a static event.
        Log.LineWritten -= Note;

        Assert.Equal(new Vector2(push, 0f), vehicle.Push!.Force);
        Assert.Equal(logged, lines.Contains("trolleyforce"));
    }

    [Theory]
    [InlineData(true, 1.3f)]
    [InlineData(false, 0.4f)]
    public void BrakingLocksTheRearWheelAndTyreAndDragsOnlyOnTheGround(bool grounded, float drag)
    {
        using var game = new GameHarness();
        TestVehicle vehicle = TestVehicle.Build(game, floating: true, trolley: true);
        game.Step();
        // The drag of 0.4 is a marker: the airborne row expects it untouched, the grounded row
        // expects 1.3 instead.
        vehicle.Chassis.LinearDrag = 0.4f;
        (Constants.brake, Constants.grounded) = (true, grounded);

        TestVehicle.PhysicsSteps(2);

        Assert.Equal(drag, vehicle.Chassis.LinearDrag);
        Assert.Equal((false, true, true), (vehicle.FrontWheel.FixedRotation, vehicle.RearWheel.FixedRotation, vehicle.Tyre!.FixedRotation));

        (Constants.brake, Constants.accelerate) = (false, true);
        TestVehicle.PhysicsSteps(2);
        // Accelerating clears the drag to 0 in both rows rather than restoring the earlier 0.4.
        Assert.Equal(0f, vehicle.Chassis.LinearDrag);
        Assert.Equal((false, false), (vehicle.RearWheel.FixedRotation, vehicle.Tyre.FixedRotation));
    }

    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(0.51f, 0)]
    public void ComingToRestUpsideDownOpensTheFailMenuAtOnceWithoutEndingTheRun(float speed, int menus)
    {
        using var game = new GameHarness();
        TestVehicle vehicle = TestVehicle.Build(game, floating: true, trolley: true);
        game.Step();
        Constants.fail = true;
        vehicle.Roll(180f);
        vehicle.Chassis.Velocity = new Vector2(speed, 0f);

        TestVehicle.PhysicsSteps();
        Assert.Equal(menus, TestVehicle.FailMenus);
        Assert.Equal(menus, Constants.gameOverReason);
        Assert.False(Constants.isGameOver);

        // An opened menu freezes time, so the scale is put back to let two seconds pass without
        // the count changing.
        Clock.Scale = 1f;
        game.StepSeconds(2f);
        Assert.Equal(menus, TestVehicle.FailMenus);
        game.AssertNoFailures();
    }

    [Fact]
    public void ACrashReachesTheRunOutcomeThroughTheObjectTaggedPlayer()
    {
        using var game = new GameHarness();
        TestVehicle vehicle = TestVehicle.Build(game, floating: true, trolley: true);
        var player = new SceneObject("Trolley") { Tag = "Player" };
        player.AddComponent<RunOutcomeRelay>().outcome = vehicle.Outcome;
        player.SetParent(vehicle.Root);
        game.Step();

        CarController2D.crash = true;
        game.Step();
        Assert.Equal((true, false, true), (Constants.isGameOver, CarController2D.isControllable, CarController2D.crashed));
        Assert.False(CarController.crashed);

        // The menu is due within 0.35 seconds of the crash, and the clock is frozen by then.
        game.StepSeconds(0.35f);
        Assert.Equal((1, 1), (TestVehicle.FailMenus, Constants.gameOverReason));
        Assert.Equal(0f, Clock.Scale);
        game.AssertNoFailures();
    }
}
