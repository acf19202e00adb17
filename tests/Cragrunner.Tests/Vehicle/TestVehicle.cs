using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner.Tests.Vehicle;

/// <summary>
/// A small vehicle built in code for the controllers' tests: a box chassis tagged "bikebody" carrying the controller,
/// the run outcome controller and the engine hum, and two circle wheels. On the ground it stands on a flat chain
/// tagged "ground" with both wheels on springs; floating, nothing pulls or joins its bodies, so angles and velocities
/// set by a test stay as set. A label tagged "ScoreText" stands in for the HUD's score.
/// </summary>
internal sealed class TestVehicle
{
    public const float ChassisHeight = 1.3f;

    private TestVehicle(bool floating, bool trolley, string groundTag)
    {
        if (!floating)
        {
            Ground = new SceneObject("Ground") { Tag = groundTag };
            Ground.AddComponent<Body>().Kind = BodyKind.Static;
            Ground.AddComponent<ChainShape>().Points = [new(-50f, 0f), new(300f, 0f)];
            Ground.GetComponent<ChainShape>()!.Friction = 0.9f;
            Scenes.Add(Ground);
        }

        var score = new SceneObject("Score", ui: true) { Tag = "ScoreText" };
        ScoreText = score.AddComponent<Text>();
        Scenes.Add(score);

        Root = new SceneObject("Vehicle");
        Chassis = Part("Chassis", new Vector3(0f, ChassisHeight, 0f), floating);
        Chassis.SceneObject.Tag = "bikebody";
        Chassis.SceneObject.AddComponent<BoxShape>().Size = new Vector2(3f, 0.8f);
        Chassis.SceneObject.GetComponent<BoxShape>()!.Density = 10f;
        float wheelY = floating ? -20f : 0.5f;
        FrontWheel = Wheel("FrontWheel", new Vector3(1.1f, wheelY, 0f), floating, "frontwheel");
        RearWheel = Wheel("RearWheel", new Vector3(floating ? -6f : -1.1f, wheelY, 0f), floating, "rearwheel");
        RearWheel.SceneObject.AddComponent<grounddetection>();
        if (!floating)
        {
            RearJoint = Joint(RearWheel);
            FrontJoint = Joint(FrontWheel);
        }

        EngineHum.AddTo(Chassis.SceneObject, EngineKind.Truck);
        if (trolley)
        {
            Push = Chassis.SceneObject.AddComponent<PushForce>();
            Tyre = Wheel("Tyre", new Vector3(-3f, floating ? -20f : 0.5f, 0f), floating, "Untagged");
            Trolley = Chassis.SceneObject.AddComponent<CarController2D>();
            Trolley.forMobile = true;
            (Trolley.body, Trolley.frontWheel, Trolley.rearWheel, Trolley.Rtrolleytyre) = (Chassis, FrontWheel, RearWheel, Tyre);
            (Trolley.frontwheeljoint, Trolley.rearwheeljoint) = (FrontJoint, RearJoint);
        }
        else
        {
            Car = Chassis.SceneObject.AddComponent<CarController>();
            Car.forMobile = true;
            (Car.body, Car.frontWheel, Car.rearWheel) = (Chassis, FrontWheel, RearWheel);
            (Car.frontwheeljoint, Car.rearwheeljoint) = (FrontJoint, RearJoint);
        }

        Outcome = Chassis.SceneObject.AddComponent<MyPlayerControl>();
        OpenedMenu.StandIn("LevelFailMenu");
        OpenedMenu.StandIn("BonusLevelMenu");

        // These tests are about the failure itself: no revive is offered before the fail menu.
        Outcome.ReviveMenu = default;
    }

    public SceneObject? Ground { get; }

    public SceneObject Root { get; }

    public Body Chassis { get; }

    public Body FrontWheel { get; }

    public Body RearWheel { get; }

    public Body? Tyre { get; }

    public WheelJoint? FrontJoint { get; }

    public WheelJoint? RearJoint { get; }

    public PushForce? Push { get; }

    public CarController? Car { get; }

    public CarController2D? Trolley { get; }

    public MyPlayerControl Outcome { get; }

    public Text ScoreText { get; }

    /// <summary>Level-fail menus opened so far.</summary>
    public static int FailMenus => OpenedMenu.Count("LevelFailMenu");

    /// <summary>Runs frames of exactly one physics step each, so a step's effect can be read after each frame.</summary>
    public static void PhysicsSteps(int steps = 1)
    {
        for (int i = 0; i < steps; i++)
        {
            GameLoop.RunFrame(Clock.PhysicsStep);
        }
    }

    /// <summary>The engine hum's source on the chassis.</summary>
    public AudioSource Hum => Chassis.SceneObject.GetComponent<AudioSource>()!;

    /// <summary>Boots the game, waits for the menu scene (the services are up) and builds the vehicle there, ready for its first frame.</summary>
    public static TestVehicle Build(GameHarness game, bool floating = false, bool trolley = false, string groundTag = "ground")
    {
        game.StepUntil(() => Scenes.Current == GameContent.MenuScene, 5f, "the menu scene");

        // The main menu's own set-up (time scale, bonus flag, banner) comes first, as it does before any play.
        game.Step();
        var vehicle = new TestVehicle(floating, trolley, groundTag);
        Scenes.Add(vehicle.Root);
        return vehicle;
    }

    /// <summary>
    /// Turns the chassis in the world so that it reports exactly this roll angle, from now on. A turn through the
    /// object's rotation would arrive a few millionths of a degree off, too far to show the edges of the flip window.
    /// </summary>
    public void Roll(float degrees)
    {
        nkast.Aether.Physics2D.Dynamics.Body world = Chassis.Handle!;
        float radians = degrees / PhysicsUnits.DegreesPerRadian;
        for (int i = 0; i < 64 && PhysicsUnits.ToDegrees(radians) != degrees; i++)
        {
            radians = PhysicsUnits.ToDegrees(radians) < degrees ? MathF.BitIncrement(radians) : MathF.BitDecrement(radians);
        }

        Assert.Equal(degrees, PhysicsUnits.ToDegrees(radians));
        world.SetTransform(world.Position, radians);
        world.AngularVelocity = 0f;
    }

    private Body Part(string name, Vector3 position, bool floating)
    {
        var part = new SceneObject(name);
        part.SetParent(Root, keepWorldPose: false);
        part.Transform.LocalPosition = position;
        Body body = part.AddComponent<Body>();
        body.IgnoreGravity = floating;
        return body;
    }

    private Body Wheel(string name, Vector3 position, bool floating, string tag)
    {
        Body wheel = Part(name, position, floating);
        wheel.SceneObject.Tag = tag;
        CircleShape circle = wheel.SceneObject.AddComponent<CircleShape>();
        (circle.Radius, circle.Density, circle.Friction) = (0.5f, 2f, 0.9f);
        return wheel;
    }

    private WheelJoint Joint(Body wheel)
    {
        WheelJoint joint = Chassis.SceneObject.AddComponent<WheelJoint>();
        joint.ConnectedBody = wheel;
        joint.AxisAngle = 60f;
        return joint;
    }
}
