/*
 * Builds the catalogue's vehicles from their templates and checks that each is wired as its design
 * says, stands on its wheels and differs from the others in its mode. The theory takes one row per
 * vehicle, instantiates it on the flat ground of VehicleStage, checks tags, layers, joints and
 * controller fields, and then runs two seconds of play. The last test only loads templates and
 * compares them. Single and All search the whole object tree by tag for both.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner.Tests.Vehicles;

public sealed class VehicleTemplateTests
{
    /// <summary>
    /// Rows come from the catalogue itself, so a vehicle added to the file is tested without a
    /// change here. xUnit reads them outside the test body, before that row's harness is opened.
    /// </summary>
    public static TheoryData<int, int> Vehicles()
    {
        var all = new TheoryData<int, int>();
        for (int mode = 0; mode < VehicleFile.Modes; mode++)
        {
            for (int i = 0; i < VehicleCatalogue.CountFor(mode); i++)
            {
                all.Add(mode, i);
            }
        }

        return all;
    }

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void EveryVehicleHasItsTaggedObjectsWithTheControllerWiredToThemAndSettlesOnItsWheels(int mode, int index)
    {
        using GameHarness game = VehicleStage.Open();
        SceneObject root = Assets.Instantiate($"Vehicles/{mode}/{index}")!;
        root.Transform.LocalPosition = new Vector3(4f, 0f, 0f);

        SceneObject chassis = Single(root, "bikebody");
        SceneObject front = Single(root, "frontwheel");
        SceneObject rear = Single(root, "rearwheel");
        Assert.NotNull(rear.GetComponent<grounddetection>());
        Assert.NotNull(Single(root, "foot").GetComponent<Trigger3D>());
        Assert.NotNull(chassis.GetComponent<MyPlayerControl>());
        Assert.True(chassis.GetComponent<AudioSource>()!.Loop);
        Assert.All([chassis, front, rear], o => Assert.Equal(RiderSeat.BikeLayer, o.Layer));
        WheelJoint[] joints = chassis.GetComponents<WheelJoint>().ToArray();
        // Joints are found by the body they connect, not by position, so their order on the
        // chassis does not matter here.
        Assert.Contains(joints, j => j.ConnectedBody == front.GetComponent<Body>());
        Assert.Contains(joints, j => j.ConnectedBody == rear.GetComponent<Body>());

        VehicleDesign design = VehicleCatalogue.Design(mode, index);
        Wiring(chassis, front, rear, joints, design);
        // Bikes alone are checked for a rider: a separate body hinged to the chassis, on its own
        // layer, with a head that has a collision circle and a RiderHead.
        if (design.Kind == VehicleKind.Bike)
        {
            SceneObject rider = root.FindChild("Rider")!;
            Assert.Equal(RiderSeat.RiderLayer, rider.Layer);
            Assert.Equal(rider.GetComponent<Body>(), chassis.GetComponent<HingeJoint>()!.ConnectedBody);
            SceneObject head = rider.FindChild(VehicleRider.HeadName)!;
            Assert.NotNull(head.GetComponent<CircleShape>());
            Assert.NotNull(head.GetComponent<RiderHead>());
        }

        game.StepSeconds(2f);
        Body body = chassis.GetComponent<Body>()!;
        // The vehicle was placed at x = 4 and gets no input, so settling may shift it by at most
        // half a metre.
        Assert.InRange(body.Position.X, 3.5f, 4.5f);
        // An angle above 180 is brought below zero first, so 358 becomes -2 and passes the
        // 3-degree limit instead of looking like a large tilt.
        Assert.InRange(body.Angle is > 180f ? body.Angle - 360f : body.Angle, -3f, 3f);
        // The ground lies at height 0, so a wheel resting on it has its centre one radius up; 0.05
        // allows for contact and settling.
        Assert.InRange(front.GetComponent<Body>()!.Position.Y, design.WheelRadius - 0.05f, design.WheelRadius + 0.05f);
        game.AssertNoFailures();
    }

    [Fact]
    public void NoTwoVehiclesOfAModeAreBuiltAlike()
    {
        for (int mode = 0; mode < VehicleFile.Modes; mode++)
        {
            var built = Enumerable.Range(0, VehicleCatalogue.CountFor(mode)).Select(i => Assets.Load($"Vehicles/{mode}/{i}")!).ToArray();
            var feel = built.Select(v => (
                v.FindChild("FrontWheel")!.GetComponent<CircleShape>()!.Radius,
                Single(v, "bikebody").GetComponent<WheelJoint>()!.Frequency,
                Single(v, "bikebody").GetComponent<SpriteRenderer>()!.Sprite)).ToArray();
            // Each property must be unique by itself, which is stricter than unique combinations:
            // two vehicles with equal radii fail even if their springs and sprites differ.
            Assert.Equal(feel.Length, feel.Select(f => f.Radius).Distinct().Count());
            Assert.Equal(feel.Length, feel.Select(f => f.Frequency).Distinct().Count());
            Assert.Equal(feel.Length, feel.Select(f => f.Sprite).Distinct().Count());
        }
    }

    /// <summary>
    /// Checks the one controller the design asks for and that the other type is absent. Lean and
    /// spin values are compared with the design in both branches, so a template that ignores its
    /// file entry fails here.
    /// </summary>
    private static void Wiring(SceneObject chassis, SceneObject front, SceneObject rear, WheelJoint[] joints, VehicleDesign design)
    {
        Body body = chassis.GetComponent<Body>()!;
        if (design.Controller == ControllerKind.Trolley)
        {
            CarController2D c = chassis.GetComponent<CarController2D>()!;
            Assert.Equal((true, body, front.GetComponent<Body>(), rear.GetComponent<Body>()), (c.forMobile, c.body, c.frontWheel, c.rearWheel));
            // The tyre must be a sibling of the chassis, not its child, and is held to it by a
            // joint of its own, apart from the two wheel joints.
            Assert.Equal(c.Rtrolleytyre!.SceneObject.Parent, chassis.Parent);
            Assert.Contains(joints, j => j.ConnectedBody == c.Rtrolleytyre);
            Assert.Equal(design.Drive, c.speed);
            Assert.Equal((design.LeanGrounded, design.LeanInAir, design.SpinDamping), (c.groundedWeightFactor, c.inAirRotationSpeed, body.AngularDrag));
            Assert.NotNull(chassis.GetComponent<PushForce>());
            // The object tagged Player must relay to this same chassis's outcome controller, or a
            // trolley crash would not reach it.
            Assert.Same(chassis.GetComponent<MyPlayerControl>(), Single(chassis.Parent!, "Player").GetComponent<RunOutcomeRelay>()!.outcome);
            Assert.Null(chassis.GetComponent<CarController>());
            Assert.True(c.frontwheeljoint!.ConnectedBody == c.frontWheel && c.rearwheeljoint!.ConnectedBody == c.rearWheel);
        }
        else
        {
            CarController c = chassis.GetComponent<CarController>()!;
            Assert.Equal((true, body, front.GetComponent<Body>(), rear.GetComponent<Body>()), (c.forMobile, c.body, c.frontWheel, c.rearWheel));
            Assert.True(c.frontwheeljoint!.ConnectedBody == c.frontWheel && c.rearwheeljoint!.ConnectedBody == c.rearWheel);
            // The boost effect must exist but be idle on a vehicle that has just been created.
            Assert.False(c.boostParticle!.IsPlaying);
            Assert.Equal((design.LeanGrounded, design.LeanInAir, design.SpinDamping), (c.groundedWeightFactor, c.inAirRotationSpeed, body.AngularDrag));
            Assert.Null(chassis.GetComponent<PushForce>());
        }
    }

    /// <summary>
    /// Fails on a missing tag and on a repeated one alike, so a second object with the same tag is
    /// caught too.
    /// </summary>
    private static SceneObject Single(SceneObject root, string tag) =>
        Assert.Single(All(root), o => o.Tag == tag);

    /// <summary>
    /// Yields the object itself first and then its descendants depth-first, so the root's own tag
    /// is searched as well.
    /// </summary>
    private static IEnumerable<SceneObject> All(SceneObject o) => o.Children.SelectMany(All).Prepend(o);
}
