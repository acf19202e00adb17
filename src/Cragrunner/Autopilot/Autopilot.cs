using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Drives the current vehicle as a skilled player would, through the HUD's driving buttons held as a key holds them:
/// at every physics step it reads the chassis (position, angle, spin, speed) and the level's ground under and ahead
/// of it, foresees where a flight comes down, and holds what <see cref="AutopilotRules"/> decide. It moves nothing
/// itself. A driving key pressed by the player takes the wheel back for the rest of the run.
/// </summary>
public class Autopilot : Component
{
    public const string ObjectName = "Autopilot";

    /// <summary>Set by the command line: every level and the driving sandbox get an autopilot when they start.</summary>
    public static bool Wanted;

    /// <summary>A first guess at how fast a held lean turns a chassis in the air (degrees per second squared), until a lean is seen.</summary>
    internal const float DefaultLeanTurnRate = 450f;

    /// <summary>The world's gravity, m/s² upwards.</summary>
    private const float Gravity = -9.81f;

    private const float GroundedWithin = 0.12f;
    private const float LongestFlight = 4f;
    private const float FlightStep = 0.02f;
    private const float LookAhead = 6f;

    /// <summary>The ground this far ahead of the front wheel falling this much steeper than under the vehicle is a lip.</summary>
    private const float LipReach = 2.5f;

    private const float LipFall = 30f;

    private static readonly AutopilotDecision OnlyTheGas = new(Accelerate: true, Brake: false, LeanBack: false, LeanForward: false, Boost: false);

    /// <summary>The ground driven over; found at the first step from the level (or the driving sandbox's course) when not given.</summary>
    public GroundSamples? Ground;

    /// <summary>When set, a driving key the player presses switches the autopilot off.</summary>
    public bool YieldsToKeys = true;

    /// <summary>
    /// When set, it drives as a player who only ever holds the gas: no brake, no lean, no boost. A level shows with it
    /// whether it asks for more than the gas.
    /// </summary>
    public bool GasAlone;

    private readonly bool[] held = new bool[(int)DrivingButton.Count];

    private MyPlayerControl? vehicle;
    private Body? chassis;
    private Body? frontWheel;
    private Body? rearWheel;
    private float frontRadius;
    private float rearRadius;
    private float standHeight;
    private DrivingKeys? keys;
    private Image? meter;
    private bool flying;
    private int landingTurn;
    private float leanTurnRate = DefaultLeanTurnRate;
    private float lastSpin;
    private int leanedBackSteps;

    /// <summary>How fast a held lean turns the chassis in the air, as learnt so far (degrees per second squared).</summary>
    internal float LeanTurnRate => leanTurnRate;

    /// <summary>What the autopilot saw at its last step.</summary>
    public AutopilotView LastView { get; private set; }

    /// <summary>What it held at its last step.</summary>
    public AutopilotDecision LastDecision { get; private set; }

    /// <summary>Adds an autopilot to the running scene; it takes the vehicle there is now and any made later.</summary>
    public static Autopilot Join(GroundSamples? ground = null)
    {
        var host = new SceneObject(ObjectName);
        Autopilot pilot = host.AddComponent<Autopilot>();
        pilot.Ground = ground;
        Scenes.Add(host);
        return pilot;
    }

    /// <summary>The ground of the level being played, or of the driving sandbox's course; null when neither is there.</summary>
    internal static GroundSamples? SceneGround()
    {
        if (GameManager.Instance is { IsDestroyed: false, Layout: { } layout })
        {
            return GroundSamples.Of(layout.Ground.Select(g => g.Points).ToArray());
        }

        return SceneObject.Find("DrivingSandbox")?.GetComponent<DrivingControls>() is { Course: { } course }
            ? GroundSamples.Of(course.Layout.Ground.Select(g => g.Points).ToArray())
            : null;
    }

    protected override void EveryFrame()
    {
        if (!YieldsToKeys)
        {
            return;
        }

        if (ControlBindings.WasDrivingKeyPressed())
        {
            Log.Info("a driving key was pressed: the player drives from here");
            LetGoOfAll();
            IsEnabled = false;
        }
    }

    protected override void EveryPhysicsStep()
    {
        Ground ??= SceneGround();
        if (Ground is null || !FindVehicle() || !FindButtons())
        {
            return;
        }

        if (Constants.isGameOver || Constants.isParkingComplete || Constants.isGamePause)
        {
            LetGoOfAll();
            return;
        }

        AutopilotView view = See();
        AutopilotDecision decision = GasAlone ? OnlyTheGas : AutopilotRules.Decide(view);
        Hold(decision);
        (LastView, LastDecision) = (view, decision);
    }

    protected override void Disabled() => LetGoOfAll();

    private AutopilotView See()
    {
        Vector2 at = chassis!.Position;
        Vector2 velocity = chassis.Velocity;
        float rearX = rearWheel!.Position.X;
        float frontX = frontWheel!.Position.X;
        float slopeUnder = frontX - rearX > 0.5f ? Ground!.Slope(rearX, frontX - rearX) : Ground!.Slope(at.X - 1f, 2f);
        bool onGround = Touches(frontWheel!, frontRadius, slopeUnder) || Touches(rearWheel!, rearRadius, slopeUnder);
        if (onGround)
        {
            standHeight = at.Y - LowestWheelBottom();
        }

        (float airTime, float landingX) = onGround ? (0f, at.X) : Flight(at, velocity);
        float ahead = MathF.Max(LookAhead, velocity.X * 0.5f);
        var view = new AutopilotView
        {
            OnGround = onGround,
            Angle = chassis.Angle,
            Spin = chassis.AngularVelocity,
            Velocity = velocity,
            SlopeUnder = slopeUnder,
            SlopeAhead = Ground.Slope(at.X, ahead),
            LipAhead = Ground.Slope(frontX, LipReach) < slopeUnder - LipFall,
            AirTime = airTime,
            LandingSlope = onGround ? slopeUnder : Ground.Slope(landingX - 1f, 2f),
            BoostReady = keys!.Buttons[(int)DrivingButton.Boost] is { CanBePressed: true } && meter is { FillAmount: > 0.02f },
            Boosting = held[(int)DrivingButton.Boost],
        };
        LearnLeanRate(view);
        return view with { LandingTurn = PlanFlight(view) };
    }

    /// <summary>
    /// The turns to land with are planned when a flight starts and raised while a flip still fits; a flip that can no
    /// longer come round before the ground is given up.
    /// </summary>
    private int PlanFlight(in AutopilotView view)
    {
        if (view.OnGround)
        {
            flying = false;
            return 0;
        }

        if (!flying)
        {
            (flying, landingTurn) = (true, AutopilotRules.PlanLandingTurn(view, leanTurnRate));
            return landingTurn;
        }

        int nearest = AutopilotRules.NearestTurn(view);
        float wanted = view.LandingSlope + (360f * landingTurn);
        int planned = AutopilotRules.PlanLandingTurn(view, leanTurnRate);
        if (planned > landingTurn)
        {
            // Spin won back since the lip, or a lean seen turning faster than guessed, can still make room for a flip.
            landingTurn = planned;
        }
        else if (nearest < landingTurn && wanted - AutopilotRules.Foreseen(view) > AutopilotRules.Reach(view, leanTurnRate))
        {
            // The flip cannot come round before the ground: the wheels are brought back down instead.
            landingTurn = nearest;
        }

        return landingTurn;
    }

    /// <summary>How fast a held lean turns the chassis in the air, learnt from the spin it gains over steps leaning back.</summary>
    private void LearnLeanRate(in AutopilotView view)
    {
        if (!view.OnGround && leanedBackSteps >= 3)
        {
            float seen = (view.Spin - lastSpin) / Clock.PhysicsStep;
            if (seen > 0f)
            {
                leanTurnRate = Math.Clamp(leanTurnRate + ((seen - leanTurnRate) * 0.2f), 100f, 5000f);
            }
        }

        lastSpin = view.Spin;
        leanedBackSteps = !view.OnGround && held[(int)DrivingButton.LeanBack] ? leanedBackSteps + 1 : 0;
    }

    /// <summary>Seconds until the arc brings the wheels' height down to the ground, and the x where it does.</summary>
    private (float Seconds, float X) Flight(Vector2 at, Vector2 velocity)
    {
        float g = Gravity * chassis!.GravityScale;
        float x = at.X;
        for (float t = FlightStep; t < LongestFlight; t += FlightStep)
        {
            x = at.X + (velocity.X * t);
            float y = at.Y + (velocity.Y * t) + (0.5f * g * t * t);
            if (Ground!.At(x) is float ground && y - standHeight <= ground)
            {
                return (t, x);
            }
        }

        return (LongestFlight, x);
    }

    private bool Touches(Body wheel, float radius, float slope)
    {
        Vector2 at = wheel.Position;
        float reach = radius / MathF.Cos(slope * MathF.PI / 180f);
        return Ground!.At(at.X) is float ground && at.Y - ground < reach + GroundedWithin;
    }

    private float LowestWheelBottom() => MathF.Min(frontWheel!.Position.Y - frontRadius, rearWheel!.Position.Y - rearRadius);

    private void Hold(in AutopilotDecision decision)
    {
        Hold(DrivingButton.Boost, decision.Boost);
        Hold(DrivingButton.Brake, decision.Brake);
        Hold(DrivingButton.LeanBack, decision.LeanBack);
        Hold(DrivingButton.LeanForward, decision.LeanForward);
        Hold(DrivingButton.Accelerate, decision.Accelerate);

        // A gas let go under the autopilot's hold (it should not be: a held pedal drives on after a boost) is pressed again.
        Button? gas = keys!.Buttons[(int)DrivingButton.Accelerate];
        if (decision.Accelerate && held[(int)DrivingButton.Accelerate] && !Constants.accelerate && gas is not null)
        {
            gas.LetGoWithKey();
            held[(int)DrivingButton.Accelerate] = gas.HoldWithKey();
        }
    }

    private void Hold(DrivingButton which, bool want)
    {
        Button? button = keys!.Buttons[(int)which];
        ref bool holding = ref held[(int)which];
        if (holding && (!want || button is not { CanBePressed: true }))
        {
            button?.LetGoWithKey();
            holding = false;
        }

        if (want && !holding && button is not null)
        {
            holding = button.HoldWithKey();
        }
    }

    private void LetGoOfAll()
    {
        for (int i = 0; i < held.Length; i++)
        {
            if (held[i])
            {
                held[i] = false;
                keys?.Buttons[i]?.LetGoWithKey();
            }
        }
    }

    private bool FindVehicle()
    {
        if (vehicle is { IsDestroyed: false } && vehicle == MyPlayerControl.Instance)
        {
            return chassis is not null;
        }

        (vehicle, chassis, flying) = (MyPlayerControl.Instance, null, false);
        if (vehicle is not { IsDestroyed: false })
        {
            return false;
        }

        SceneObject root = vehicle.SceneObject;
        while (root.Parent is { } parent)
        {
            root = parent;
        }

        if (root.GetComponentInChildren<CarController>() is { } car)
        {
            (chassis, frontWheel, rearWheel) = (car.body, car.frontWheel, car.rearWheel);
        }
        else if (root.GetComponentInChildren<CarController2D>() is { } trolley)
        {
            (chassis, frontWheel, rearWheel) = (trolley.body, trolley.frontWheel, trolley.rearWheel);
        }

        if (chassis is null || frontWheel is null || rearWheel is null)
        {
            chassis = null;
            return false;
        }

        (frontRadius, rearRadius) = (Radius(frontWheel), Radius(rearWheel));
        standHeight = chassis.Position.Y - LowestWheelBottom();
        return true;
    }

    private bool FindButtons()
    {
        if (keys is { IsDestroyed: false })
        {
            return true;
        }

        keys = SceneObject.Find(DrivingSandbox.HudPath)?.GetComponent<DrivingKeys>();
        meter = SceneObject.Find(boostSliderController.MeterPath)?.GetComponent<Image>();
        Array.Clear(held);
        return keys is not null;
    }

    private static float Radius(Body wheel) =>
        wheel.SceneObject.GetComponentInChildren<CircleShape>(includeInactive: true) is { } circle
            ? circle.Radius * MathF.Abs(wheel.Transform.LossyScale.X)
            : 0.5f;
}
