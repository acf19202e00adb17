using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Turns the player's input into the motion of a chassis on two wheels: drive, brake and lean, flips for points,
/// the upside-down timeout and the engine's pitch. The class-wide fields outlive a scene: the boost and the stats set
/// <see cref="speed"/>, a bike's rider head raises <see cref="crash"/>.
/// </summary>
public class CarController : Component
{
    /// <summary>Drive strength: torque impulse per second of physics time on each wheel.</summary>
    public static float speed = DefaultSpeed;

    public static bool accelerate;

    /// <summary>When clear, input, the flip and upside-down watches and all physics-step work stop.</summary>
    public static bool isControllable = true;

    /// <summary>Raised when the vehicle has crashed; the latch then stops control and fails the run once.</summary>
    public static bool crash;

    public static bool crashed;

    internal const float DefaultSpeed = 40f;

    /// <summary>True: input comes from the on-screen buttons' flags; false: from the keyboard axes and joystick.</summary>
    public bool forMobile;

    public bool usingAccelerometer;

    /// <summary>The chassis; it carries the engine sound.</summary>
    public Body? body;

    public Body? frontWheel;

    public Body? rearWheel;

    /// <summary>Lean torque factor once a wheel has touched the ground.</summary>
    public float groundedWeightFactor = 20f;

    /// <summary>Lean torque factor before any ground contact.</summary>
    public float inAirRotationSpeed = 10f;

    /// <summary>Exhaust shown while boosting.</summary>
    public ParticleEffect? boostParticle;

    public WheelJoint? frontwheeljoint;

    public WheelJoint? rearwheeljoint;

    /// <summary>Replaced before the first frame by the label tagged "ScoreText".</summary>
    public Text? scoreText;

    /// <summary>Suspension value: 10 is the authored spring; the "Suspension" stat raises it.</summary>
    public float suspension = 10f;

    private const float UpsideDownSeconds = 4f;
    private const float TopWheelSpin = -1300f;

    private readonly FlipWatch flips = new();
    private DriverInput input;
    private AudioSource? audioSource;
    private float pitch;
    private float upsideDownTimer;
    private bool springsSet;

    /// <summary>The engine pitch given to the sound this frame.</summary>
    internal float Pitch => pitch;

    internal float UpsideDownTimer => upsideDownTimer;

#pragma warning disable IDE1006 // the game's own name for it, called by name
    /// <summary>Leaves the latch and, 2.5 seconds later, removes the vehicle or fails the run.</summary>
    public void checkCrashed()
#pragma warning restore IDE1006
    {
        crashed = false;
        Schedule(nameof(InvokeReset), 2.5f);
    }

    public void InvokeReset()
    {
        if (Constants.crashTriesLeft != 0 || Constants.isGameOver)
        {
            Destroy(SceneObject);
        }
        else
        {
            MyPlayerControl.Instance?.PlayerNotRevive();
        }
    }

    /// <summary>Puts the class-wide fields back to their values when the process starts.</summary>
    internal static void RestoreInitialValues()
    {
        speed = DefaultSpeed;
        accelerate = false;
        isControllable = true;
        crash = false;
        crashed = false;
    }

    protected override void BeforeFirstFrame()
    {
        if (VehicleSetup.MissingBody(body, frontWheel, rearWheel) is { } missing)
        {
            Log.Error($"'{SceneObject.Path}' CarController.{missing} is not set; the vehicle cannot be driven");
            IsEnabled = false;
            return;
        }

        VehicleSetup.StandSuspensionUp(SceneObject, frontwheeljoint, rearwheeljoint);
        PlayerInput.MultiTouchEnabled = true;
        crash = false;
        crashed = false;
        isControllable = true;
        audioSource = body!.GetComponent<AudioSource>();
        scoreText = SceneObject.FindWithTag("ScoreText")?.GetComponent<Text>() ?? scoreText;
    }

    protected override void EveryFrame()
    {
        float dt = Clock.Delta;
        ShowBoost();
        if (isControllable)
        {
            input.Read(forMobile, usingAccelerometer);
            accelerate = input.Accelerate;
            pitch = EnginePitch.Drive(pitch, accelerate, rearWheel!.AngularVelocity, speed, dt);
        }

        if (crash && !crashed)
        {
            Crash();
        }

        pitch = EnginePitch.Fall(pitch, dt);
        audioSource?.Pitch = pitch;
    }

    /// <summary>
    /// Each step acts on the input as it stands for that step and watches the roll the last step left, so a run with
    /// the same input in each step ends the same at any frame rate, and no flip is missed between two frames.
    /// </summary>
    protected override void EveryPhysicsStep()
    {
        if (!springsSet)
        {
            springsSet = true;
            VehicleSetup.ScaleSprings(frontwheeljoint, rearwheeljoint, suspension);
        }

        if (crash && !crashed)
        {
            Crash();
        }

        if (!isControllable)
        {
            return;
        }

        float h = Clock.Delta;
        input.Read(forMobile, usingAccelerometer);
        DrivenSteps.Take(ref input, ref speed, body!, frontWheel!, rearWheel!);
        accelerate = input.Accelerate;
        float theta = RollAngle.Of(body!);
        flips.Watch(theta, scoreText);
        WatchUpsideDown(theta, h);
        if (accelerate && Constants.WheelAngularVelocity > TopWheelSpin)
        {
            VehicleSetup.Drive(frontWheel!, rearWheel!, speed, h);
        }

        VehicleSetup.Lock(frontWheel, input.Brake);
        VehicleSetup.Lock(rearWheel, input.Brake);
        VehicleSetup.Lean(body!, input.Left, input.Right, groundedWeightFactor, inAirRotationSpeed, h);
    }

    private void ShowBoost()
    {
        if (!Constants.playBoostParticle)
        {
            boostParticle?.Stop();
            return;
        }

        if (boostParticle is { IsEmitting: false })
        {
            boostParticle.Play();
        }

        AudioManager.Instance?.playSFX("Nitrous");
    }

    private void WatchUpsideDown(float theta, float dt)
    {
        bool stuck = theta > 160f && theta < 217f && Constants.fail && body!.Velocity.Length() <= 3f;
        if (!stuck)
        {
            upsideDownTimer = 0f;
            return;
        }

        upsideDownTimer += dt;
        if (upsideDownTimer >= UpsideDownSeconds)
        {
            Constants.gameOverReason = 1;
            MyPlayerControl.Instance?.PlayerNotRevive();
            Constants.fail = false;
        }
    }

    private static void Crash()
    {
        PhysicsLayers.SetCollision("Motorcycle", "Ragdoll", true);
        crashed = true;
        isControllable = false;
        if (!Constants.isGameOver && !Constants.isParkingComplete)
        {
            Constants.gameOverReason = 1;
            MyPlayerControl.Instance?.PlayerNotRevive();
        }
    }
}
