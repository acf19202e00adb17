using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// A bike's rider: a light body on the layer "Ragdoll" pinned to the saddle by a hinge with a little give, passing
/// through the bike while riding (<see cref="RiderSeat"/>), with a head that the crash latch listens to and a boot
/// tagged "foot".
/// </summary>
internal static class VehicleRider
{
    internal const string HeadName = "Head";

    private static readonly Vector2 Torso = new(0.35f, 0.8f);

    internal static SceneObject Seat(SceneObject root, SceneObject chassis, VehicleDesign d)
    {
        Vector2 hip = new(-0.1f * d.ChassisSize.X, (d.ChassisSize.Y / 2f) + 0.1f);
        var rider = new SceneObject("Rider") { Layer = RiderSeat.RiderLayer };
        rider.Transform.LocalPosition = chassis.Transform.LocalPosition + new Vector3(hip + new Vector2(0f, (Torso.Y / 2f) - 0.3f), 0f);
        rider.SetParent(root, false);
        rider.AddComponent<Body>();
        BoxShape torso = rider.AddComponent<BoxShape>();
        (torso.Size, torso.Density) = (Torso, 3f);
        rider.AddComponent<RiderSeat>();
        SpriteRenderer look = rider.AddComponent<SpriteRenderer>();
        (look.Sprite, look.Size, look.SortingOrder) = (GameArt.Rider, new Vector2(1.3f, 1.3f), VehicleLooks.RiderOrder);
        look.Pivot = new Vector2(0.55f, 0.42f);

        var head = new SceneObject(HeadName) { Layer = RiderSeat.RiderLayer };
        head.Transform.LocalPosition = new Vector3(0.15f, (Torso.Y / 2f) + 0.15f, 0f);
        head.SetParent(rider, false);
        CircleShape skull = head.AddComponent<CircleShape>();
        (skull.Radius, skull.Density) = (0.18f, 1f);
        head.AddComponent<RiderHead>();

        VehicleBuilder.Foot(rider, new Vector2(0.2f, -Torso.Y / 2f));

        HingeJoint hinge = chassis.AddComponent<HingeJoint>();
        (hinge.ConnectedBody, hinge.Anchor) = (rider.GetComponent<Body>(), hip);
        (hinge.UseLimits, hinge.LowerAngle, hinge.UpperAngle) = (true, -12f, 12f);

        // Only the layer pair keeps the rider out of the bike while riding, so after a crash the rider strikes it.
        hinge.CollideConnected = true;
        return rider;
    }
}
