using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// What a vehicle looks like: its body picture over the chassis, turning wheel pictures, struts from chassis to axles,
/// the exhaust the controller plays while boosting, dust thrown where a wheel spins on the ground, and a trolley's
/// cart. Trucks show their wheels over the body; a bike's frame crosses over its wheels and its rider sits on top.
/// </summary>
internal static class VehicleLooks
{
    /// <summary>The trolley controller sends the run's end to the object tagged so; the cart carries it.</summary>
    internal const string PlayerTag = "Player";

    internal const int BikeStrutOrder = 1;
    internal const int TruckStrutOrder = 4;
    internal const int BodyOrder = 2;
    internal const int RiderOrder = 3;

    private static readonly Colour Dust = Palette.Mist.WithAlpha(0.7f);
    private static readonly Colour Smoke = Palette.Steel.WithAlpha(0.8f);

    /// <summary>Dresses the chassis and wheels; returns the exhaust effect for the controller.</summary>
    internal static ParticleEffect Dress(SceneObject root, SceneObject chassis, VehicleDesign d, Body front, Body rear)
    {
        int wheelOrder = d.Kind == VehicleKind.Bike ? 0 : TruckStrutOrder - 1;
        BodyPicture(chassis, d, BodyOrder);

        foreach ((Body wheel, Vector2 at, string name) in (ReadOnlySpan<(Body, Vector2, string)>)[(front, d.FrontWheel, "Front"), (rear, d.RearWheel, "Rear")])
        {
            TurningWheel(wheel.SceneObject, d.WheelRadius, wheelOrder);
            Strut(chassis, wheel.SceneObject, new Vector2(at.X, -d.ChassisSize.Y / 4f), name, d.Kind == VehicleKind.Bike ? BikeStrutOrder : TruckStrutOrder);
            WheelDust dust = wheel.SceneObject.AddComponent<WheelDust>();
            (dust.dust, dust.radius) = (DustCloud(root, name + "Dust"), d.WheelRadius);
        }

        return Exhaust(chassis, new Vector2(-d.ChassisSize.X / 2f, -d.ChassisSize.Y / 4f));
    }

    /// <summary>A trolley: an open cart on the chassis behind the driver, over the trolley tyre; it relays the run's end to the chassis.</summary>
    internal static void Trolley(SceneObject chassis, SceneObject tyre, VehicleDesign d)
    {
        var cart = new SceneObject("Trolley") { Tag = PlayerTag, Layer = RiderSeat.BikeLayer };
        cart.Transform.LocalPosition = new Vector3(d.TrolleyTyre.X, d.TrolleyTyre.Y + d.TrolleyTyreRadius + 0.35f, 0f);
        cart.SetParent(chassis, false);
        BoxShape box = cart.AddComponent<BoxShape>();
        (box.Size, box.Density) = (new Vector2(1.1f, 0.5f), 1f);
        cart.AddComponent<RunOutcomeRelay>().outcome = chassis.GetComponent<MyPlayerControl>();
        ShapeRenderer look = cart.AddComponent<ShapeRenderer>();
        (look.Size, look.Colour, look.SortingOrder) = (box.Size, VehicleBodyArt.DeepTint(d.Colour), BodyOrder);
        TurningWheel(tyre, d.TrolleyTyreRadius, TruckStrutOrder - 1);
        Strut(chassis, tyre, new Vector2(d.TrolleyTyre.X, cart.Transform.LocalPosition.Y), "Trolley", TruckStrutOrder);
    }

    /// <summary>The vehicle's body picture on its chassis, its band over the chassis's box.</summary>
    internal static SpriteRenderer BodyPicture(SceneObject chassis, VehicleDesign d, int order)
    {
        SpriteRenderer body = chassis.AddComponent<SpriteRenderer>();
        (body.Sprite, body.SortingOrder) = (d.BodySprite, order);
        float width = d.ChassisSize.X * VehicleBodyArt.Width / (VehicleBodyArt.BandRight - VehicleBodyArt.BandLeft);
        float height = d.ChassisSize.Y * VehicleBodyArt.Height / (VehicleBodyArt.BandBottom - VehicleBodyArt.BandTop);
        body.Size = new Vector2(width, height);
        float bandMiddle = (VehicleBodyArt.BandTop + VehicleBodyArt.BandBottom) / 2f;
        body.Pivot = new Vector2(0.5f, 1f - (bandMiddle / VehicleBodyArt.Height));
        return body;
    }

    internal static SpriteRenderer TurningWheel(SceneObject wheel, float radius, int order)
    {
        SpriteRenderer sprite = wheel.AddComponent<SpriteRenderer>();
        (sprite.Sprite, sprite.Size, sprite.SortingOrder) = (GameArt.Wheel, new Vector2(2f * radius, 2f * radius), order);
        return sprite;
    }

    private static void Strut(SceneObject chassis, SceneObject wheel, Vector2 mount, string name, int order)
    {
        var strut = new SceneObject(name + "Strut");
        strut.Transform.LocalPosition = new Vector3(mount, 0f);
        strut.SetParent(chassis, false);
        ShapeRenderer look = strut.AddComponent<ShapeRenderer>();
        (look.Colour, look.SortingOrder, look.Size) = (Palette.Steel, order, new Vector2(0.12f, 0.3f));
        SuspensionStrut spring = strut.AddComponent<SuspensionStrut>();
        (spring.wheel, spring.mount) = (wheel, mount);
    }

    private static ParticleEffect DustCloud(SceneObject root, string name)
    {
        var cloud = new SceneObject(name);
        cloud.SetParent(root, false);
        ParticleEffect dust = cloud.AddComponent<ParticleEffect>();
        (dust.PlayOnCreate, dust.RemoveWhenDone, dust.EmissionRate, dust.Lifetime) = (false, false, 30f, 0.7f);
        (dust.Speed, dust.Spread, dust.Gravity, dust.MaxParticles) = (2.5f, 50f, 1.5f, 48);
        (dust.StartColour, dust.EndColour, dust.StartSize, dust.EndSize) = (Dust, Dust.WithAlpha(0f), 0.25f, 0.7f);
        return dust;
    }

    private static ParticleEffect Exhaust(SceneObject chassis, Vector2 at)
    {
        var pipe = new SceneObject("Exhaust");
        pipe.Transform.LocalPosition = new Vector3(at, 0f);
        pipe.SetParent(chassis, false);
        ParticleEffect smoke = pipe.AddComponent<ParticleEffect>();
        (smoke.PlayOnCreate, smoke.RemoveWhenDone, smoke.EmissionRate, smoke.Lifetime) = (false, false, 45f, 0.5f);
        (smoke.Speed, smoke.Direction, smoke.Spread, smoke.MaxParticles) = (4f, 180f, 25f, 48);
        (smoke.StartColour, smoke.EndColour, smoke.StartSize, smoke.EndSize) = (Palette.Amber, Smoke.WithAlpha(0f), 0.3f, 0.8f);
        pipe.AddComponent<ExhaustAim>();
        return smoke;
    }
}
