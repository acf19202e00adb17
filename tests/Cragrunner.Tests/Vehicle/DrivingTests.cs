/*
 * Checks how CarController turns input into wheel spin, chassis lean, engine pitch and suspension
 * stiffness. Tests set flags in the static Constants class or hold keys, let the controller read
 * them, and then measure the bodies after a physics step. The exact force checks use a floating
 * vehicle whose spins are zeroed through TakeInput, so that what is measured comes from a single
 * step. The braking and suspension tests build the vehicle without floating and let time run.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests.Vehicle;

public sealed class DrivingTests
{
    /// <summary>
    /// Length of one physics step, used to turn forces and torques into the change of spin they
    /// cause.
    /// </summary>
    private const float H = Clock.PhysicsStep;

    /// <summary>
    /// Steps one frame before handing the vehicle over, so a test doesn't set its input before the
    /// vehicle has had its first frame.
    /// </summary>
    private static TestVehicle Floating(GameHarness game)
    {
        TestVehicle vehicle = TestVehicle.Build(game, floating: true);
        game.Step();
        return vehicle;
    }

    /// <summary>A frame for the controller to read the flags set, then everything back at rest for the step to be measured.</summary>
    private static void TakeInput(TestVehicle vehicle)
    {
        TestVehicle.PhysicsSteps();
        // The step above already applied the new input. Without this reset its spin would add to
        // that of the step being measured.
        vehicle.Chassis.AngularVelocity = 0f;
        vehicle.FrontWheel.AngularVelocity = 0f;
        vehicle.RearWheel.AngularVelocity = 0f;
    }

    /// <summary>
    /// Clockwise spin is negative, so the limit is reached from above: -1299 still drives and
    /// exactly -1300 no longer does.
    /// </summary>
    [Theory]
    [InlineData(-1300f, false)]
    [InlineData(-1299f, true)]
    [InlineData(0f, true)]
    public void DriveSpinsBothWheelsClockwiseUntilTheSensedWheelReachesTheTopSpin(float sensedSpin, bool drives)
    {
        using var game = new GameHarness();
        TestVehicle vehicle = Floating(game);
        Constants.accelerate = true;
        TakeInput(vehicle);

        // Set after TakeInput, so it is this value that the measured step works from.
        Constants.WheelAngularVelocity = sensedSpin;
        TestVehicle.PhysicsSteps();

        // One step's impulse of 40 × h on each wheel, as a change of spin in degrees per second.
        float expected = drives ? -(40f * H) / vehicle.FrontWheel.Handle!.Inertia * PhysicsUnits.DegreesPerRadian : 0f;
        // Both wheels are compared with a figure worked out from the front wheel's inertia, which
        // relies on the two wheels being alike.
        Assert.Equal(expected, vehicle.FrontWheel.AngularVelocity, 2);
        Assert.Equal(expected, vehicle.RearWheel.AngularVelocity, 2);
    }

    [Fact]
    public void BrakingWhileAcceleratingLocksBothWheelsAndLettingGoFreesThem()
    {
        using var game = new GameHarness();
        TestVehicle vehicle = TestVehicle.Build(game);
        (Constants.accelerate, Constants.brake) = (true, true);
        game.StepSeconds(1f);

        Assert.Equal((true, true), (vehicle.FrontWheel.FixedRotation, vehicle.RearWheel.FixedRotation));
        Assert.Equal((0f, 0f), (vehicle.FrontWheel.AngularVelocity, vehicle.RearWheel.AngularVelocity));

        // Only the brake is released; the accelerator is still held, so the wheels must pick up
        // speed again without new input.
        Constants.brake = false;
        game.StepSeconds(1f);
        Assert.Equal((false, false), (vehicle.FrontWheel.FixedRotation, vehicle.RearWheel.FixedRotation));
        // Negative spin rolls the vehicle towards positive X, which the next check confirms.
        Assert.True(vehicle.RearWheel.AngularVelocity < -100f, $"rear wheel spins at {vehicle.RearWheel.AngularVelocity}");
        Assert.True(vehicle.Chassis.Position.X > 0.5f, $"the vehicle is at {vehicle.Chassis.Position.X}");
    }

    /// <summary>
    /// With both directions held, left wins. The factor is 11000 on the ground and 9000 in the air,
    /// positive for a turn to the left.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, 11000f)]
    [InlineData(false, true, true, -11000f)]
    [InlineData(true, true, true, 11000f)]
    [InlineData(true, false, false, 9000f)]
    [InlineData(false, true, false, -9000f)]
    [InlineData(false, false, true, 0f)]
    public void LeaningTurnsTheChassisLeftBeforeRightHarderOnceGrounded(bool left, bool right, bool grounded, float factor)
    {
        using var game = new GameHarness();
        TestVehicle vehicle = Floating(game);
        (Constants.left, Constants.right, Constants.grounded) = (left, right, grounded);
        TakeInput(vehicle);

        TestVehicle.PhysicsSteps();

        // A torque of factor × h over one step of h.
        float torque = vehicle.Chassis.AngularVelocity / PhysicsUnits.DegreesPerRadian * vehicle.Chassis.Handle!.Inertia / H;
        // The torque is worked back from the spin gained: radians per second times inertia,
        // divided by the step. The factor is itself scaled by the step, hence factor × H.
        Assert.Equal(factor * H, torque, 0);
    }

    /// <summary>
    /// Without the accelerator the pitch is 0.5. With it, a rear spin of 0 gives 1 and 600 gives
    /// 1.5, capped at 1.8, each lowered by 2/60 within the frame; the floor of 0.5 is not lowered
    /// further.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0.5f)]
    [InlineData(true, 1_000_000f, 1.8f - (2f / 60f))]
    [InlineData(true, 600f, 1.5f - (2f / 60f))]
    [InlineData(true, 0f, 1f - (2f / 60f))]
    [InlineData(true, -1_000_000f, 0.5f)]
    public void TheEnginePitchFollowsTheRearWheelWithinIdleAndFlatOut(bool accelerate, float rearSpin, float pitch)
    {
        using var game = new GameHarness();
        TestVehicle vehicle = Floating(game);
        Constants.accelerate = accelerate;

        // At the top spin no drive is added, so the rear wheel keeps the spin it is given.
        Constants.WheelAngularVelocity = -1300f;
        vehicle.RearWheel.AngularVelocity = rearSpin;
        // A known starting pitch, so the result doesn't depend on the frame stepped while
        // building.
        vehicle.Hum.Pitch = 1f;
        game.Step();

        Assert.Equal(pitch, vehicle.Hum.Pitch, 4);
    }

    [Fact]
    public void WithTheOnScreenControlsOffTheKeyboardDrivesAndTheButtonsFlagsDoNothing()
    {
        using var game = new GameHarness();
        TestVehicle vehicle = Floating(game);
        vehicle.Car!.forMobile = false;
        Constants.accelerate = true;
        game.Step();
        // The controller keeps its own accelerate flag, separate from the one in Constants that
        // the buttons set.
        Assert.False(CarController.accelerate);

        game.Input.HoldKey(Key.Up);
        game.Input.HoldKey(Key.Left);
        game.Step();
        Assert.True(CarController.accelerate);
        TakeInput(vehicle);
        TestVehicle.PhysicsSteps();
        // Left leans the chassis in the positive direction and Up spins the wheels in the negative
        // one, the same signs as with the on-screen controls.
        Assert.True(vehicle.Chassis.AngularVelocity > 0f);
        Assert.True(vehicle.FrontWheel.AngularVelocity < 0f);
    }

    [Fact]
    public void TheUpgradedSuspensionStiffensBothSpringsInTheWorldFromTheFirstStep()
    {
        using var game = new GameHarness();
        TestVehicle vehicle = TestVehicle.Build(game);
        vehicle.Car!.suspension = 15f;
        game.StepSeconds(0.1f);

        // Reads the physics engine's own joints, so the test shows that the stiffness reached the
        // world and not just the component.
        var front = (nkast.Aether.Physics2D.Dynamics.Joints.WheelJoint)vehicle.FrontJoint!.Handle!;
        var rear = (nkast.Aether.Physics2D.Dynamics.Joints.WheelJoint)vehicle.RearJoint!.Handle!;
        Assert.Equal((6f, 6f), (front.Frequency, rear.Frequency));
        // Changing the stiffness must leave the spring axis upright at 90 degrees.
        Assert.Equal((90f, 90f), (vehicle.FrontJoint.AxisAngle, vehicle.RearJoint.AxisAngle));
        game.AssertNoFailures();
    }
}
