/*
 * Checks which contact hooks reach which objects, how often and in what order, for solid shapes,
 * triggers and 3D triggers. The scenes put a ContactJournal on the objects of interest, Step runs
 * the simulation, and TakeJournal returns the lines those journals wrote. Some tests act inside a
 * hook, destroying an object or switching a trigger off, to check that the step under way copes
 * with it. Positions are chosen so that the contact falls well within the number of steps run.
 */
using System.Numerics;
using static Cragrunner.Platform.Tests.Physics.PhysicsParts;

namespace Cragrunner.Platform.Tests.Physics;

public sealed class ContactTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The second row shows that a layer with a pair switched off still collides with others, and
    /// the last that a layer can be switched off against itself.
    /// </summary>
    public static TheoryData<string, string, bool> LayerPairs => new()
    {
        // crate's layer, ground's layer, whether the pair is switched off
        { "Default", "Default", false },
        { "Motorcycle", "Default", false },
        { "Ragdoll", "Motorcycle", true },
        { "Motorcycle", "Motorcycle", true },
    };

    [Theory]
    [MemberData(nameof(LayerPairs))]
    public void CollisionBeginsOnceAndStaysWhileTouchingUnlessTheLayerPairIsOff(string crateLayer, string groundLayer, bool off)
    {
        SceneObject crate = null!;
        engine.Start(() =>
        {
            PhysicsLayers.SetCollision("Ragdoll", "Motorcycle", false);
            PhysicsLayers.SetCollision("Motorcycle", "Motorcycle", false);
            SceneObject ground = Ground();
            ground.Layer = groundLayer;
            ground.AddComponent<ContactJournal>();
            crate = Box("Crate", new Vector2(0f, 1f), Vector2.One, tag: "crate");
            crate.Layer = crateLayer;
            crate.AddComponent<ContactJournal>();
            Scenes.Add(ground);
            Scenes.Add(crate);
        });

        engine.Step(100, StepFrame);

        string[] expected = off ? [] : ["Crate:CollisionBegan:ground", "Ground:CollisionBegan:crate"];
        // Sorted before comparing, so this test does not depend on which of the two objects is
        // told first.
        Assert.Equal(expected, engine.TakeJournal().Order(StringComparer.Ordinal));
        // Without a collision the crate falls almost 20 m in 100 steps; with one it rests at 0.5.
        Assert.Equal(off, crate.Transform.Position.Y < -1f);
        int stays = crate.GetComponent<ContactJournal>()!.Stays;
        // The crate drops 0.5 m, which takes about 16 steps and leaves some 84 for stays. The
        // upper limit is 99 because the step that begins the contact is not a stay.
        Assert.InRange(stays, off ? 0 : 80, off ? 0 : 99);
    }

    [Fact]
    public void ContactNamesTheOtherObjectAndWherePointsTouch()
    {
        Vector2[] points = [];
        string other = string.Empty;
        engine.Start(() =>
        {
            SceneObject crate = Box("Crate", new Vector2(3f, 0.6f), Vector2.One);
            crate.AddComponent<ContactJournal>().OnCollisionBegan = (_, c) =>
            {
                // The points are spread into a new array, so the checks after the run do not
                // depend on the contact outliving its hook.
                points = [.. c.Points];
                other = c.Other.Name;
            };
            Scenes.Add(Ground());
            Scenes.Add(crate);
        });

        engine.Step(30, StepFrame);

        Assert.Equal("Ground", other);
        Assert.Equal(2, points.Length);
        Assert.All(points, p => Assert.InRange(p.Y, -0.05f, 0.05f));
        // The bottom corners of a 1 m crate at x = 3 are at 2.5 and 3.5, so their sum is 6
        // whichever comes first.
        Assert.Equal(6f, points.Sum(p => p.X), 0.1f);
    }

    [Fact]
    public void TriggerBeginsAndEndsOnceAsABodyPassesThroughIt()
    {
        engine.Start(() =>
        {
            var gate = new SceneObject("Gate") { Tag = "gate" };
            gate.Transform.LocalPosition = new Vector3(0f, 5f, 0f);
            BoxShape zone = gate.AddComponent<BoxShape>();
            zone.Size = new Vector2(4f, 1f);
            zone.IsTrigger = true;
            gate.AddComponent<ContactJournal>();
            // The rider's half height is 0.25, so it enters the gate, which spans 4.5 to 5.5,
            // after falling 2.25 m and has left it after 3.75 m. That takes about 44 steps, and
            // there is nothing below to stop it.
            SceneObject rider = Box("Rider", new Vector2(0f, 8f), new Vector2(0.5f, 0.5f), tag: "Player");
            rider.AddComponent<ContactJournal>();
            Scenes.Add(gate);
            Scenes.Add(rider);
        });

        engine.Step(150, StepFrame);

        // Order matters here: both objects hear of the beginning before either hears of the end,
        // and the gate comes first each time.
        Assert.Equal(
            ["Gate:TriggerBegan:Player", "Rider:TriggerBegan:gate", "Gate:TriggerEnded:Player", "Rider:TriggerEnded:gate"],
            engine.TakeJournal());
    }

    [Fact]
    public void ContactReachesTheShapesObjectAndItsBodysObjectButNotAncestors()
    {
        engine.Start(() =>
        {
            var vehicle = new SceneObject("Vehicle");
            vehicle.AddComponent<ContactJournal>();
            SceneObject chassis = Box("Chassis", new Vector2(0f, 1f), new Vector2(2f, 0.5f));
            chassis.SetParent(vehicle);
            chassis.AddComponent<ContactJournal>();
            var skid = new SceneObject("Skid");
            // The skid's underside is 0.6 m below the chassis centre and the chassis's own only
            // 0.25 m, so the skid alone meets the ground.
            skid.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
            skid.AddComponent<BoxShape>().Size = new Vector2(1f, 0.2f);
            skid.AddComponent<ContactJournal>();
            skid.SetParent(chassis, keepWorldPose: false);
            Scenes.Add(vehicle);
            Scenes.Add(Ground());
        });

        engine.Step(60, StepFrame);

        // The object with the shape is told first, then the one with the body. The vehicle above
        // them has a journal too, and its absence from the list is part of the check.
        Assert.Equal(["Skid:CollisionBegan:ground", "Chassis:CollisionBegan:ground"], engine.TakeJournal());
    }

    [Fact]
    public void BodyDestroyedInsideAContactHookGoesAfterTheStep()
    {
        SceneObject crate = null!;
        engine.Start(() =>
        {
            crate = Box("Crate", new Vector2(0f, 1f), Vector2.One);
            crate.AddComponent<ContactJournal>().OnCollisionBegan = (j, _) =>
            {
                // Destroying and deactivating the object in the same hook removes its body while
                // the step is still reporting contacts, the moment at which a simulation is least
                // able to lose one.
                Component.Destroy(j.SceneObject);
                j.SceneObject.SetActive(false);
            };
            Scenes.Add(Ground());
            Scenes.Add(crate);
        });

        engine.Step(60, StepFrame);

        Assert.True(crate.IsDestroyed);
        // Hook failures are counted by the loop rather than thrown into the test, so they have to
        // be asked for.
        Assert.Equal(0, GameLoop.FailureCount);
        Assert.Empty(engine.Errors);
        Assert.Equal(["Crate:CollisionBegan:ground"], engine.TakeJournal());
    }

    [Fact]
    public void DeactivatedGroundStopsCollidingAndComesBackWithItsObject()
    {
        SceneObject ground = null!;
        SceneObject crate = null!;
        engine.Start(() =>
        {
            ground = Box("Shelf", new Vector2(0f, -0.5f), new Vector2(10f, 1f), BodyKind.Static);
            crate = Box("Crate", new Vector2(0f, 0.5f), Vector2.One);
            Scenes.Add(ground);
            Scenes.Add(crate);
        });
        engine.Step(30, StepFrame);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 0.02f);

        ground.SetActive(false);
        engine.Step(30, StepFrame);

        // Thirty steps of free fall cover about 1.82 m, taking the crate from 0.5 to about −1.32,
        // so the limit is met only if it starts falling almost at once.
        Assert.True(crate.Transform.Position.Y < -1f);
    }

    /// <summary>
    /// The second row overlaps in x and y but is apart in z, so depth counts. In the third, half
    /// heights of 0.5 and 2.5 add up to exactly the distance of 3, so boxes that merely touch count
    /// as overlapping.
    /// </summary>
    public static TheoryData<Vector3, Vector3, int> Boxes3D => new()
    {
        // second box's position and size; begins each expected (the first box: 1 m cube at the origin)
        { new Vector3(0.9f, 0f, 0f), Vector3.One, 1 },
        { new Vector3(0f, 0f, 1.1f), Vector3.One, 0 },
        { new Vector3(0f, 3f, 0f), new Vector3(1f, 5f, 1f), 1 },
        { new Vector3(2f, 0f, 0f), Vector3.One, 0 },
    };

    [Theory]
    [MemberData(nameof(Boxes3D))]
    public void Trigger3DTellsBothObjectsOncePerOverlap(Vector3 at, Vector3 size, int expected)
    {
        engine.Start(() =>
        {
            var foot = new SceneObject("Foot") { Tag = "foot" };
            foot.AddComponent<Trigger3D>();
            foot.AddComponent<ContactJournal>();
            var lever = new SceneObject("Lever") { Tag = "switch" };
            lever.Transform.LocalPosition = at;
            lever.AddComponent<Trigger3D>().Size = size;
            lever.AddComponent<ContactJournal>();
            Scenes.Add(foot);
            Scenes.Add(lever);
        });

        engine.Step(20, StepFrame);

        string[] journal = engine.TakeJournal();
        // Twenty steps of lasting overlap must still give one line per object, since the hook
        // marks the beginning and does not repeat.
        Assert.Equal(expected, journal.Count(l => l == "Foot:Trigger3DBegan:switch"));
        Assert.Equal(expected, journal.Count(l => l == "Lever:Trigger3DBegan:foot"));
    }

    [Fact]
    public void ATriggerSwitchedOffByItsOwnHookLeavesTheOtherPairsBegunOnce()
    {
        SceneObject late = null!;
        engine.Start(() =>
        {
            // Adding the component returns it, and its SceneObject leads back to the object that
            // the scene needs.
            Scenes.Add(Trigger3DAt("A", Vector3.Zero).AddComponent<SwitchesOffItsTrigger>().SceneObject);
            Scenes.Add(Trigger3DAt("B", new Vector3(0.2f, 0f, 0f)));
            Scenes.Add(Trigger3DAt("C", new Vector3(0.4f, 0f, 0f)));
            late = Trigger3DAt("D", new Vector3(10f, 0f, 0f));
            Scenes.Add(late);
        });
        // These steps let A, B and C begin their overlaps with one another. The journal is not
        // emptied afterwards, so the counts at the end cover both phases.
        engine.Step(10, StepFrame);

        // D arrives over A, whose hook switches A's trigger off in the middle of the step's checks.
        late.Transform.LocalPosition = new Vector3(-0.2f, 0f, 0f);
        engine.Step(10, StepFrame);

        string[] journal = engine.TakeJournal();
        // B and C already overlapped before D arrived. A second line would mean that removing A in
        // the middle of the checks made the engine forget that pair or visit it again.
        Assert.Equal(1, journal.Count(l => l == "B:Trigger3DBegan:C"));
        Assert.Equal(1, journal.Count(l => l == "C:Trigger3DBegan:B"));
        Assert.Equal(0, GameLoop.FailureCount);
    }

    private static SceneObject Trigger3DAt(string name, Vector3 at)
    {
        var o = new SceneObject(name) { Tag = name };
        o.Transform.LocalPosition = at;
        o.AddComponent<Trigger3D>();
        o.AddComponent<ContactJournal>();
        return o;
    }

    /// <summary>Switches its object's 3D trigger off when something new reaches it.</summary>
    private sealed class SwitchesOffItsTrigger : Component
    {
        protected internal override void Trigger3DBegan(SceneObject other)
        {
            // A also hears of B and C in the first phase, so reacting to D alone keeps its trigger
            // on until the arrival under test.
            if (other.Name == "D")
            {
                SceneObject.GetComponent<Trigger3D>()!.IsEnabled = false;
            }
        }
    }
}
