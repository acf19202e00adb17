/*
 * Checks that a camera parented to a moving body looks from the pose at which that body is drawn,
 * not from the pose of the last physics step. CarriedCamera builds the scene, the tests advance it
 * at frame times that do not match the 0.02 s step, and DrawnNose and AsStanding supply the drawn
 * point and the raw view to compare. The same motions are used for the projection, its inverse and
 * a canvas bound to the camera. A last test covers a camera without a carrying body.
 */
using System.Numerics;
using Cragrunner.Platform.Tests.Ui;
using static Cragrunner.Platform.Tests.Physics.PhysicsParts;

namespace Cragrunner.Platform.Tests.Physics;

/// <summary>A camera carried by a moving body, seen at frame rates that fall between the physics steps.</summary>
public sealed class CameraOnBodyTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// At 1/144 s about three frames pass for each step, while at 1/30 s one frame covers one or
    /// two steps, so both drawing between steps and catching up are exercised.
    /// </summary>
    public static TheoryData<Vector2, float, float> Motions => new()
    {
        // body velocity (m/s), turn rate (degrees per second), real seconds per frame
        { new Vector2(3f, 0f), 0f, 1f / 144f },
        { new Vector2(-2f, 1.5f), 0f, 1f / 60f },
        { Vector2.Zero, 90f, 1f / 144f },
        { new Vector2(4f, -1f), -45f, 1f / 30f },
    };

    [Theory]
    [MemberData(nameof(Motions))]
    public void TheCarryingBodyStaysStillOnTheScreen(Vector2 velocity, float turnRate, float frameSeconds)
    {
        (Body body, Camera camera) = CarriedCamera(velocity, turnRate);
        // One frame has to run before the reference is taken, so that the poses compared come from
        // a drawn frame.
        engine.Step(1, frameSeconds);
        Vector2 first = camera.WorldToScreen(DrawnNose(body));
        float rawSpread = 0f;
        // The same point is also projected through the camera's undrawn transform, as a control:
        // if that stayed still as well, the test would prove nothing.
        Vector2 rawFirst = AsStanding(camera).ToScreen(DrawnNose(body), camera.PixelsPerUnit);

        for (int frame = 0; frame < 40; frame++)
        {
            engine.Step(1, frameSeconds);
            UiTree.Near(first, camera.WorldToScreen(DrawnNose(body)), 0.02f);
            Vector2 raw = AsStanding(camera).ToScreen(DrawnNose(body), camera.PixelsPerUnit);
            rawSpread = MathF.Max(rawSpread, Vector2.Distance(rawFirst, raw));
        }

        // The camera's raw transform only moves at the steps, so the smoothly drawn body would shake through it.
        Assert.True(rawSpread > 1f, $"the raw camera kept the body within {rawSpread} pixels");
    }

    [Theory]
    [MemberData(nameof(Motions))]
    public void ScreenPointsRoundTripThroughTheDrawnView(Vector2 velocity, float turnRate, float frameSeconds)
    {
        (_, Camera camera) = CarriedCamera(velocity, turnRate);
        // Seven frames end between two steps at each of the frame rates: at 1/144 s they make
        // 0.0486 s, which is two steps and 0.0086 s over.
        engine.Step(7, frameSeconds);
        var pixel = new Vector2(200f, 610f);

        Vector3 world = camera.ScreenToWorld(pixel);

        UiTree.Near(pixel, camera.WorldToScreen(world), 0.02f);
        // The matrix is checked against the same pixel as the method, so the two ways of
        // projecting cannot drift apart.
        UiTree.Near(pixel, Vector2.Transform(new Vector2(world.X, world.Y), camera.WorldToScreenMatrix()), 0.02f);
    }

    [Theory]
    [MemberData(nameof(Motions))]
    public void ACameraBoundCanvasRidesWithTheDrawnBody(Vector2 velocity, float turnRate, float frameSeconds)
    {
        (Body body, Camera camera) = CarriedCamera(velocity, turnRate);
        engine.Step(1, frameSeconds);
        var hud = new SceneObject("Hud", ui: true);
        Canvas canvas = hud.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.Camera;
        canvas.Camera = camera;
        Scenes.Add(hud);
        UiRect meter = UiTree.Box(canvas, "Meter", new Vector2(0f, 1f), new Vector2(60f, -40f), new Vector2(100f, 20f), new Vector2(0.5f, 0.5f));
        // The canvas joined after the previous frame, so another one runs before its first offset
        // is measured.
        engine.Step(1, frameSeconds);
        Vector2 first = camera.WorldToScreen(DrawnNose(body)) - camera.WorldToScreen(meter.Position);

        for (int frame = 0; frame < 40; frame++)
        {
            engine.Step(1, frameSeconds);
            // The layout's screen centre has to match the projected world position of the same
            // rectangle; the next check then holds its offset from the body constant.
            UiTree.Near(UiLayout.Place(meter).ScreenCentre, camera.WorldToScreen(meter.Position), 0.05f);
            UiTree.Near(first, camera.WorldToScreen(DrawnNose(body)) - camera.WorldToScreen(meter.Position), 0.05f);
        }
    }

    [Fact]
    public void ACameraWithNoBodyAboveLooksFromItsTransform()
    {
        Camera camera = null!;
        engine.Start(() =>
        {
            // The falling crate gives the scene a moving body that is not an ancestor of the
            // camera, so it must not affect the view.
            Scenes.Add(Box("Crate", Vector2.Zero, Vector2.One));
            var o = new SceneObject("Camera");
            o.Transform.LocalPosition = new Vector3(5f, 2f, -10f);
            o.Transform.LocalEulerAngles = new Vector3(0f, 0f, 20f);
            camera = o.AddComponent<Camera>();
            Scenes.Add(o);
        });
        engine.Step(3, 1f / 144f);

        // Compared exactly: with nothing to follow, the view is the transform's own pose with no
        // rounding added.
        Assert.Equal(AsStanding(camera), camera.View);
    }

    /// <summary>
    /// The body and camera are assigned inside the callback, and the tuple copies them on return,
    /// so this relies on Start having run the callback by then.
    /// </summary>
    private (Body Body, Camera Camera) CarriedCamera(Vector2 velocity, float turnRate)
    {
        Body body = null!;
        Camera camera = null!;
        engine.Start(() =>
        {
            SceneObject chassis = Box("Chassis", new Vector2(1f, 2f), new Vector2(2f, 1f));
            body = chassis.GetComponent<Body>()!;
            body.IgnoreGravity = true;
            body.Velocity = velocity;
            body.AngularVelocity = turnRate;
            var eye = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
            eye.Transform.LocalPosition = new Vector3(3f, 1f, -10f);
            camera = eye.AddComponent<Camera>();
            // Keeping the local pose makes (3, 1) an offset from the chassis at (1, 2), so the
            // camera starts at (4, 3) in the world.
            eye.SetParent(chassis, keepWorldPose: false);
            Scenes.Add(chassis);
        });
        return (body, camera);
    }

    /// <summary>A point on the body away from its centre, where the window draws it this frame.</summary>
    private static Vector3 DrawnNose(Body body) => new(DrawPoses.Of(body.Transform).Apply(new Vector2(1f, 0.5f)), 0f);

    private static CameraView AsStanding(Camera camera) => new(camera.Transform.Position, camera.Transform.Rotation);
}
