using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Builds the level's contact pieces from authored values. Each returns a detached object to parent under a level
/// (a live scene or a level template); the pieces come alive with it.
/// </summary>
internal static class SensorTemplates
{
    private const int Sorting = 3;

    /// <summary>Metres above a foot switch's plate that it senses: clear of the highest foot, a big truck's chassis plate.</summary>
    internal const float FootReach = 2f;

    /// <summary>A star, diamond or boost the chassis or a wheel tagged "FrontWheel"/"BackWheel" collects, through its trigger.</summary>
    internal static SceneObject Collectible(CollectibleSettings s)
    {
        var o = Placed(s.Kind.ToString(), s.Position, 0f);
        CircleShape shape = o.AddComponent<CircleShape>();
        (shape.Radius, shape.IsTrigger) = (0.6f, true);
        o.AddComponent<stars>().Speed = s.Speed;
        if (s.Kind == CollectibleKind.Star)
        {
            o.AddComponent<AudioSource>().Clip = SoundBank.Shared.StarChime;
        }

        Look(o, s.Kind switch { CollectibleKind.Diamond => GameArt.Diamond, CollectibleKind.Boost => GameArt.Boost, _ => GameArt.Star }, new Vector2(1.2f));
        return o;
    }

    /// <summary>A plank of road, held still by a kinematic body until the vehicle's touch lets it drop.</summary>
    internal static SceneObject DroppingPiece(DroppingPieceSettings s)
    {
        var o = Placed("DroppingPiece", s.Position, s.Angle);
        o.Tag = "ground";
        o.AddComponent<Body>().Kind = BodyKind.Kinematic;
        BoxShape box = o.AddComponent<BoxShape>();
        (box.Size, box.Friction, box.Density) = (s.Size, 0.9f, 4f);
        o.AddComponent<NewBehaviourScript>();
        Look(o, GameArt.BridgePlank, s.Size);
        return o;
    }

    /// <summary>Cargo on a dynamic body; touching ground or "things" loses the run.</summary>
    internal static SceneObject Cargo(CargoSettings s)
    {
        var o = Placed("Cargo", s.Position, 0f);
        o.AddComponent<Body>();
        CircleShape ball = o.AddComponent<CircleShape>();
        (ball.Radius, ball.Density, ball.Friction) = (s.Radius, 0.5f, 0.6f);
        o.AddComponent<balllevelfail>();
        Look(o, GameArt.Cargo, new Vector2(s.Radius * 2f));
        return o;
    }

    /// <summary>A crate pinned at its top to the chassis found at the level's start.</summary>
    internal static SceneObject Hooked(HookedSettings s)
    {
        var o = Placed("Hooked", s.Position, 0f);
        o.AddComponent<Body>();
        BoxShape box = o.AddComponent<BoxShape>();
        (box.Size, box.Density) = (new Vector2(s.Size.X, s.Size.Y * 0.75f), 1f);
        box.Offset = new Vector2(0f, -s.Size.Y * 0.125f);
        HingeJoint pin = o.AddComponent<HingeJoint>();
        pin.Anchor = new Vector2(0f, s.Size.Y / 2f);
        o.AddComponent<getbody>().chain = pin;
        Look(o, GameArt.HookedCrate, s.Size);
        return o;
    }

    /// <summary>A floor switch whose 3D trigger the vehicle's foot reaches; it switches on the obstacles given.</summary>
    internal static SceneObject FootSwitch(FootSwitchSettings s)
    {
        var o = Placed("FootSwitch", s.Position, 0f);
        // The plate lies on the ground, but a foot rides under the chassis or on a peg: the switch senses the whole
        // column above the plate that a passing vehicle's foot goes through.
        Trigger3D column = o.AddComponent<Trigger3D>();
        column.Size = new Vector3(s.Size.X, s.Size.Y + FootReach, 4f);
        column.Center = new Vector3(0f, FootReach / 2f, 0f);
        o.AddComponent<chainenable1>().P1 = [.. s.Obstacles];
        Look(o, GameArt.FootSwitch, s.Size);
        return o;
    }

    internal static SceneObject Placed(string name, Vector2 at, float angle)
    {
        var o = new SceneObject(name);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        o.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        return o;
    }

    internal static void Look(SceneObject parent, string sprite, Vector2 size)
    {
        var look = new SceneObject("Look");
        SpriteRenderer art = look.AddComponent<SpriteRenderer>();
        (art.Sprite, art.Size, art.SortingOrder) = (sprite, size, Sorting);
        look.SetParent(parent, false);
    }
}
