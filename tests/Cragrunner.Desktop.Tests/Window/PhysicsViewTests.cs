/*
 * Builds a small physics scene, saves a screenshot with the debug view on or off, and looks for
 * the view's colours in the pixels. BuildAndShoot does the set-up and keeps the scene's camera in
 * a field, which the tests then use to turn world points into screen points. Around searches the
 * decoded PNG near such a point. The points in Marks are worked out from the positions and sizes
 * in BuildAndShoot, so the two must change together.
 */
using System.Numerics;
using Cragrunner.Platform;
using Raylib_cs;

namespace Cragrunner.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class PhysicsViewTests(WindowFixture window) : IDisposable
{
    private string? folder;
    /// <summary>
    /// Set while the screen is being built, so it is usable only after BuildAndShoot has run.
    /// </summary>
    private Camera camera = null!;

    public void Dispose()
    {
        // The switch is static and would otherwise stay on for later tests.
        WindowModes.ShowsPhysics = false;
        GameLoop.Shutdown();
        if (folder is not null)
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Solid is the middle of the shelf's top edge (4 + 0.4 / 2 = 4.2) and trigger is the top of
    /// the zone's circle (3 + 0.8). Joint is the centre of the right wheel. Axis lies above the
    /// left wheel's centre, below the cart's underside at 1.3. Contact is the crate's lower left
    /// corner (-3 - 0.5, 0).
    /// </summary>
    public static TheoryData<string, Vector2> Marks => new()
    {
        // what the debug view should show there, world point
        { "solid", new Vector2(-4f, 4.2f) },
        { "trigger", new Vector2(-6f, 3.8f) },
        { "joint", new Vector2(3f, 0.45f) },
        { "axis", new Vector2(1f, 0.8f) },
        { "contact", new Vector2(-3.5f, 0f) },
    };

    [WindowTheory]
    [MemberData(nameof(Marks))]
    public void TheDebugViewDrawsEachKindInItsColourWhereTheCameraShowsIt(string kind, Vector2 world)
    {
        string shot = BuildAndShoot(showPhysics: true);

        PngFile png = PngFile.Read(shot);
        Vector2 at = camera.WorldToScreen(new Vector3(world, 0f));
        // Contact is the default arm, so a new kind in Marks needs an arm of its own or it is
        // checked against the contact colour.
        Color expected = kind switch
        {
            "solid" => PhysicsPainter.SolidColour,
            "trigger" => PhysicsPainter.TriggerColour,
            "joint" => PhysicsPainter.JointColour,
            "axis" => PhysicsPainter.AxisColour,
            _ => PhysicsPainter.ContactColour,
        };
        Assert.True(Around(png, at, expected), $"no {kind} colour near {at}");
    }

    [WindowFact]
    public void WithTheViewOffNoOutlineIsDrawn()
    {
        string shot = BuildAndShoot(showPhysics: false);

        PngFile png = PngFile.Read(shot);
        // These are the trigger and contact points from Marks, where the other test requires the
        // colours to be present.
        Assert.False(Around(png, camera.WorldToScreen(new Vector3(-6f, 3.8f, 0f)), PhysicsPainter.TriggerColour));
        Assert.False(Around(png, camera.WorldToScreen(new Vector3(-3.5f, 0f, 0f)), PhysicsPainter.ContactColour));
    }

    [WindowFact]
    public void DrawingTheViewMakesNoGarbage()
    {
        // Also serves as warm-up: the view has been drawn once, for the screenshot, before
        // counting starts.
        BuildAndShoot(showPhysics: true);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 30; i++)
        {
            window.Renderer!.Draw();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>A crate resting on flat ground, a stand-alone box up in the air, a two-wheeled cart and a round trigger.</summary>
    private string BuildAndShoot(bool showPhysics)
    {
        folder = window.Boot();
        GameArt.Register();
        TestScreens.Register(0, () =>
        {
            var eye = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
            eye.Transform.LocalPosition = new Vector3(-1f, 2f, -10f);
            camera = eye.AddComponent<Camera>();
            camera.Background = Colour.FromHex("#20242C");
            Scenes.Add(eye);
            var ground = new SceneObject("Ground");
            ground.AddComponent<ChainShape>().Points = [new(-12f, 0f), new(12f, 0f)];
            Scenes.Add(ground);
            Scenes.Add(Part("Crate", new Vector2(-3f, 0.5f), new Vector2(1f, 1f), BodyKind.Dynamic));
            // The shelf gets a shape but no Body, so its mark can rely on the position given here.
            var shelf = new SceneObject("Shelf");
            shelf.Transform.LocalPosition = new Vector3(-4f, 4f, 0f);
            shelf.AddComponent<BoxShape>().Size = new Vector2(2f, 0.4f);
            Scenes.Add(shelf);
            SceneObject cart = Part("Cart", new Vector2(2f, 1.6f), new Vector2(3f, 0.6f), BodyKind.Dynamic);
            Scenes.Add(cart);
            // The wheels stand one unit either side of the cart's centre at x = 2. Their height
            // equals their radius, so they start out touching the ground at y = 0.
            foreach (float x in (float[])[1f, 3f])
            {
                var wheel = new SceneObject("Wheel");
                wheel.Transform.LocalPosition = new Vector3(x, 0.45f, 0f);
                Body wheelBody = wheel.AddComponent<Body>();
                wheel.AddComponent<CircleShape>().Radius = 0.45f;
                Scenes.Add(wheel);
                // Both joints are components of the cart, each pointing at its own wheel's body.
                WheelJoint joint = cart.AddComponent<WheelJoint>();
                joint.ConnectedBody = wheelBody;
            }

            var zone = new SceneObject("Zone");
            zone.Transform.LocalPosition = new Vector3(-6f, 3f, 0f);
            CircleShape trigger = zone.AddComponent<CircleShape>();
            trigger.Radius = 0.8f;
            trigger.IsTrigger = true;
            Scenes.Add(zone);
        });
        GameLoop.Start(0);
        // Gives the crate and the cart time to settle on the ground, so that there are contacts to
        // draw.
        for (int i = 0; i < 40; i++)
        {
            window.Frame();
        }

        WindowModes.ShowsPhysics = showPhysics;
        string shot = Path.Combine(folder, "physics.png");
        Assert.True(window.Renderer!.Draw(shot));
        return shot;
    }

    /// <summary>
    /// Only builds the object; the caller has to add it to Scenes.
    /// </summary>
    private static SceneObject Part(string name, Vector2 at, Vector2 size, BodyKind kind)
    {
        var o = new SceneObject(name);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        o.AddComponent<Body>().Kind = kind;
        o.AddComponent<BoxShape>().Size = size;
        return o;
    }

    /// <summary>
    /// Searches a square of 7 by 7 pixels, which allows for rounding and slight movement of the
    /// bodies. A point at (100.4, 50.6) covers x 97 to 103 and y 48 to 54. Pixels outside the
    /// picture are skipped, and the colour has to match exactly, so a blended edge pixel does not
    /// count.
    /// </summary>
    private static bool Around(PngFile png, Vector2 at, Color colour)
    {
        for (int dy = -3; dy <= 3; dy++)
        {
            for (int dx = -3; dx <= 3; dx++)
            {
                int x = (int)MathF.Round(at.X) + dx, y = (int)MathF.Round(at.Y) + dy;
                if (x >= 0 && y >= 0 && x < png.Width && y < png.Height && png[x, y] == (colour.R, colour.G, colour.B))
                {
                    return true;
                }
            }
        }

        return false;
    }
}
