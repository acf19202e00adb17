using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Builds one vehicle's template from its design: a root (what a revive destroys) standing on the ground where it is
/// placed, the chassis tagged "bikebody" carrying the controller, both wheel joints, the run outcome, the trail of
/// places it stood (where a revive puts its successor) and the engine hum, two wheels tagged "frontwheel" and
/// "rearwheel" telling the trail what they stand on, a "foot" sensor, and for bikes a rider on a body of its own.
/// </summary>
internal static class VehicleBuilder
{
    internal const string ChassisTag = "bikebody";
    internal const string FootTag = "foot";

    /// <summary>How far the springs are expected to settle, so the vehicle drops onto the ground gently.</summary>
    private const float Sag = 0.05f;

    internal static SceneObject Build(VehicleDesign d)
    {
        var root = new SceneObject("Vehicle");
        float lowest = MathF.Min(d.FrontWheel.Y, d.RearWheel.Y) - d.WheelRadius;
        var chassis = new SceneObject("Chassis") { Tag = ChassisTag, Layer = RiderSeat.BikeLayer };
        chassis.Transform.LocalPosition = new Vector3(0f, Sag - lowest, 0f);
        chassis.SetParent(root, false);
        Body body = chassis.AddComponent<Body>();
        body.AngularDrag = d.SpinDamping;
        AddChassisShape(chassis, d);

        Body front = Wheel(root, chassis, "FrontWheel", "frontwheel", d.FrontWheel, d.WheelRadius, d);
        Body rear = Wheel(root, chassis, "RearWheel", "rearwheel", d.RearWheel, d.WheelRadius, d);
        rear.SceneObject.AddComponent<grounddetection>();
        StandingTrail trail = chassis.AddComponent<StandingTrail>();
        (trail.rearWheel, trail.frontWheel) = (rear.SceneObject.AddComponent<WheelFooting>(), front.SceneObject.AddComponent<WheelFooting>());
        WheelJoint frontJoint = Joint(chassis, front, d);
        WheelJoint rearJoint = Joint(chassis, rear, d);
        ParticleEffect exhaust = VehicleLooks.Dress(root, chassis, d, front, rear);

        chassis.AddComponent<MyPlayerControl>();
        chassis.AddComponent<WorldFloor>();
        if (d.Controller == ControllerKind.Trolley)
        {
            Body tyre = Wheel(root, chassis, "TrolleyTyre", "Untagged", d.TrolleyTyre, d.TrolleyTyreRadius, d);
            Joint(chassis, tyre, d);
            VehicleLooks.Trolley(chassis, tyre.SceneObject, d);
            CarController2D c = chassis.AddComponent<CarController2D>();
            (c.forMobile, c.body, c.frontWheel, c.rearWheel, c.frontwheeljoint, c.rearwheeljoint) = (true, body, front, rear, frontJoint, rearJoint);
            (c.speed, c.Rtrolleytyre) = (d.Drive, tyre);
            (c.groundedWeightFactor, c.inAirRotationSpeed) = (d.LeanGrounded, d.LeanInAir);
            chassis.AddComponent<PushForce>();
        }
        else
        {
            CarController c = chassis.AddComponent<CarController>();
            (c.forMobile, c.body, c.frontWheel, c.rearWheel, c.frontwheeljoint, c.rearwheeljoint) = (true, body, front, rear, frontJoint, rearJoint);
            c.boostParticle = exhaust;
            (c.groundedWeightFactor, c.inAirRotationSpeed) = (d.LeanGrounded, d.LeanInAir);
        }

        EngineHum.AddTo(chassis, d.Engine);
        if (d.Kind == VehicleKind.Bike)
        {
            VehicleRider.Seat(root, chassis, d);
        }
        else
        {
            Foot(chassis, new Vector2(0f, -d.ChassisSize.Y / 2f));
        }

        return root;
    }

    /// <summary>The small sensor tagged "foot": the rider's boot on bikes, a plate under the chassis on trucks.</summary>
    internal static void Foot(SceneObject parent, Vector2 at)
    {
        var foot = new SceneObject("Foot") { Tag = FootTag };
        foot.Transform.LocalPosition = new Vector3(at, 0f);
        foot.SetParent(parent, false);
        foot.AddComponent<Trigger3D>().Size = new Vector3(0.3f, 0.3f, 1f);
    }

    private static void AddChassisShape(SceneObject chassis, VehicleDesign d)
    {
        Shape shape = d.ChassisPoints.Length >= 3
            ? chassis.AddComponent<PolygonShape>()
            : chassis.AddComponent<BoxShape>();
        if (shape is PolygonShape polygon)
        {
            polygon.Points = [.. d.ChassisPoints];
        }
        else
        {
            ((BoxShape)shape).Size = d.ChassisSize;
        }

        shape.Density = d.ChassisDensity;
        shape.Friction = d.ChassisFriction;
    }

    private static Body Wheel(SceneObject root, SceneObject chassis, string name, string tag, Vector2 at, float radius, VehicleDesign d)
    {
        var wheel = new SceneObject(name) { Tag = tag, Layer = RiderSeat.BikeLayer };
        wheel.Transform.LocalPosition = chassis.Transform.LocalPosition + new Vector3(at, 0f);
        wheel.SetParent(root, false);
        Body body = wheel.AddComponent<Body>();
        CircleShape tyre = wheel.AddComponent<CircleShape>();
        (tyre.Radius, tyre.Density, tyre.Friction) = (radius, d.WheelDensity, d.WheelFriction);
        return body;
    }

    private static WheelJoint Joint(SceneObject chassis, Body wheel, VehicleDesign d)
    {
        WheelJoint joint = chassis.AddComponent<WheelJoint>();
        (joint.ConnectedBody, joint.Frequency, joint.Damping) = (wheel, d.SpringFrequency, d.SpringDamping);
        return joint;
    }
}
