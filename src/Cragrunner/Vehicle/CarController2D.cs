/*
 * Drives a trolley vehicle from two callbacks. Each frame reads the input for the engine's pitch,
 * while each physics step reads it again and applies torque, push, brake and lean, so the motion
 * does not hang on the frame rate. The static flags link this controller to other objects:
 * RiderHead raises crash, and the next frame or step latches it through Crash, which ends control.
 * Setup must succeed first, since the later code takes the chassis and both wheels as present.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The trolley vehicle's controller: drive, brake and lean like <see cref="CarController"/>, with its own drive
/// strength, a trolley tyre the brake locks with the rear wheel, and a push while it starts slowly. Lying upside down
/// and still fails the run at once. Its class-wide fields are its own, apart from those of <see cref="CarController"/>.
/// </summary>
public class CarController2D : Component
{
    public static bool accelerate;

    public static bool isControllable = true;

    public static bool crash;

    public static bool crashed;

    public bool forMobile;

    public bool usingAccelerometer;

    public Body? body;

    public Body? frontWheel;

    public Body? rearWheel;

    public float groundedWeightFactor = 20f;

    public float inAirRotationSpeed = 10f;

    public WheelJoint? frontwheeljoint;

    public WheelJoint? rearwheeljoint;

    /// <summary>
    /// Read once, in the first physics step, so a later change has no effect here.
    /// </summary>
    public float suspension = 10f;

    /// <summary>Drive strength of this vehicle; boosts and stats do not change it.</summary>
    public float speed = 40f;

    /// <summary>The trolley's rear tyre, locked and released with the rear wheel.</summary>
    public Body? Rtrolleytyre;

    /// <summary>
    /// Driving spin is negative: torque is given at -1100 but no longer at -1200 or beyond.
    /// </summary>
    private const float TopWheelSpin = -1200f;
    private const float PushUpTo = 15f;
    private static readonly Vector2 Push = new(200f, 0f);

    /// <summary>
    /// Keeps the armed state between steps, so it must last as long as the vehicle does.
    /// </summary>
    private readonly FlipWatch flips = new();
    private DriverInput input;
    private PushForce? trolley;
    private Text? scoreText;
    private AudioSource? audioSource;
    private float pitch;
    private bool springsSet;

    internal float Pitch => pitch;

#pragma warning disable IDE1006 // the game's own name for it, called by name
    /// <summary>
    /// Clears only the latch. While crash is still raised, the next frame or step runs Crash again.
    /// </summary>
    public void checkCrashed()
#pragma warning restore IDE1006
    {
        crashed = false;
        Schedule(nameof(InvokeReset), 2.5f);
    }

    /// <summary>
    /// Scheduled by name from checkCrashed. GameOver is sent only when no tries are left and the
    /// game is not already over; otherwise the vehicle is removed.
    /// </summary>
    public void InvokeReset()
    {
        if (Constants.crashTriesLeft != 0 || Constants.isGameOver)
        {
            Destroy(SceneObject);
        }
        else
        {
            SceneObject.FindWithTag("Player")?.Send(nameof(MyPlayerControl.GameOver));
        }
    }

    /// <summary>
    /// The drive strength is missing here because it belongs to each instance, unlike the car's.
    /// </summary>
    internal static void RestoreInitialValues()
    {
        accelerate = false;
        isControllable = true;
        crash = false;
        crashed = false;
    }

    protected override void BeforeFirstFrame()
    {
        if (VehicleSetup.MissingBody(body, frontWheel, rearWheel) is { } missing)
        {
            Log.Error($"'{SceneObject.Path}' CarController2D.{missing} is not set; the vehicle cannot be driven");
            IsEnabled = false;
            return;
        }

        VehicleSetup.StandSuspensionUp(SceneObject, frontwheeljoint, rearwheeljoint);
        WheelJoint? own = GetComponent<WheelJoint>();
        Log.Debug($"suspension angle {own?.AxisAngle} frequency {own?.Frequency} damping {own?.Damping}");
        PlayerInput.MultiTouchEnabled = true;
        // Static flags outlive a scene, so a crash left from an earlier run would end this one at
        // once.
        crash = false;
        crashed = false;
        isControllable = true;
        audioSource = body!.GetComponent<AudioSource>();
        scoreText = SceneObject.FindWithTag("ScoreText")?.GetComponent<Text>();
        trolley = GetComponent<PushForce>();
    }

    protected override void EveryFrame()
    {
        float dt = Clock.Delta;
        if (isControllable)
        {
            input.Read(forMobile, usingAccelerometer);
            accelerate = input.Accelerate;
            // With spin -400, speed 40 and dt 0.02 this gives 0.6; the Fall below then takes off
            // 0.04, leaving 0.56.
            pitch = EnginePitch.Drive(pitch, accelerate, rearWheel!.AngularVelocity, speed, dt);
        }

        if (crash && !crashed)
        {
            Crash();
        }

        // Runs without control too, so after a crash the engine sinks to its lowest pitch, 0.5.
        pitch = EnginePitch.Fall(pitch, dt);
        audioSource?.Pitch = pitch;
    }

    protected override void EveryPhysicsStep()
    {
        if (!springsSet)
        {
            springsSet = true;
            VehicleSetup.ScaleSprings(frontwheeljoint, rearwheeljoint, suspension);
        }

        // Checked before the control gate, so a crash raised since the last frame stops this very
        // step's drive.
        if (crash && !crashed)
        {
            Crash();
        }

        if (!isControllable)
        {
            return;
        }

        // As the car's controller: the input as it stands for this step, the roll the last step left.
        float h = Clock.Delta;
        input.Read(forMobile, usingAccelerometer);
        DrivenSteps.Take(ref input, ref speed, body!, frontWheel!, rearWheel!);
        accelerate = input.Accelerate;
        float theta = RollAngle.Of(body!);
        flips.Watch(theta, scoreText);
        FailUpsideDown(theta);
        if (accelerate && Constants.WheelAngularVelocity > TopWheelSpin)
        {
            // Lifts the drag a grounded brake left behind. Brake runs later in the step, so it
            // wins when both are held.
            body!.LinearDrag = 0f;
            VehicleSetup.Drive(frontWheel!, rearWheel!, speed, h);
        }

        PushWhileSlow(rearWheel!.Velocity.Length());
        Brake();
        VehicleSetup.Lean(body!, input.Left, input.Right, groundedWeightFactor, inAirRotationSpeed, h);
    }

    /// <summary>
    /// The force is set anew on each controlled step, from the wheel's travel speed, not its spin.
    /// </summary>
    private void PushWhileSlow(float rearSpeed)
    {
        if (trolley is null)
        {
            return;
        }

        bool slow = accelerate && rearSpeed <= PushUpTo;
        trolley.Force = !Constants.trolley && slow ? Push : Vector2.Zero;
        // With the trolley flag set, a slow start is pushed on any level, as CutsPush is not
        // asked. With it clear, level 5 at speed 12 first gets the push, then loses it below.
        if (Constants.trolley && slow)
        {
            trolley.Force = Push;
        }
        else if (CutsPush(rearSpeed))
        {
            Log.Debug("trolleyforce");
            trolley.Force = Vector2.Zero;
        }
    }

    /// <summary>The levels where the trolley gets no push: 3, 7 and 11, and 5 once the rear wheel runs at 10 or more.</summary>
    private static bool CutsPush(float rearSpeed)
    {
        int level = Constants.CurrentLevel;
        return (rearSpeed >= 10f && level == 5) || level == 7 || level == 11 || level == 3;
    }

    private void Brake()
    {
        // Only the drag needs ground contact; the locks below follow the brake in the air as well.
        if (input.Brake && Constants.grounded)
        {
            body!.LinearDrag = 1.3f;
        }

        VehicleSetup.Lock(Rtrolleytyre, input.Brake);
        VehicleSetup.Lock(rearWheel, input.Brake);
    }

    private void FailUpsideDown(float theta)
    {
        if (theta > 160f && theta < 217f && body!.Velocity.Length() <= 0.5f && Constants.fail)
        {
            Constants.gameOverReason = 1;
            SceneObject.FindWithTag("bikebody")?.Send(nameof(MyPlayerControl.LoadFailMenu));
            Log.Debug($"game over reason {Constants.gameOverReason}");
            // Clearing the flag keeps the failure from being sent again on each step spent lying
            // there.
            Constants.fail = false;
        }
    }

    private static void Crash()
    {
        PhysicsLayers.SetCollision("Motorcycle", "Ragdoll", true);
        // Latched before the outcome is weighed, so control ends even when a finished run sends no
        // GameOver.
        crashed = true;
        isControllable = false;
        if (!Constants.isGameOver && !Constants.isParkingComplete)
        {
            Constants.gameOverReason = 1;
            SceneObject.FindWithTag("Player")?.Send(nameof(MyPlayerControl.GameOver));
        }
    }
}
