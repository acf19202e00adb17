using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>What a collectible is; its sprite says so to the <see cref="stars"/> component that pays it.</summary>
public enum CollectibleKind
{
    Star,
    Diamond,
    Boost,
}

/// <summary>A collectible: where it stands, what it is, and how many seconds a star takes to rise.</summary>
internal sealed record CollectibleSettings(Vector2 Position, CollectibleKind Kind, float Speed = 2f);

/// <summary>A bridge piece that drops after the vehicle touches it: its middle, its size in metres and its turn in degrees.</summary>
internal sealed record DroppingPieceSettings(Vector2 Position, Vector2 Size, float Angle = 0f);

/// <summary>
/// A chain hanging from <see cref="Position"/>: its links, how long each is, the trigger box that shows it (centred on
/// the top) and where, from the top, the trigger that hides it again stands.
/// </summary>
internal sealed record ChainSettings(Vector2 Position, int Links, float LinkLength, Vector2 ShowArea, Vector2 HideAt, Vector2 HideArea);

/// <summary>Cargo the vehicle carries and must not drop: where it starts and its radius in metres.</summary>
internal sealed record CargoSettings(Vector2 Position, float Radius);

/// <summary>A crate hooked onto the vehicle's chassis by a pin at its top: where it hangs and its size.</summary>
internal sealed record HookedSettings(Vector2 Position, Vector2 Size);

/// <summary>A floor switch the vehicle's foot reaches: where it lies, its size, and the obstacles it switches on.</summary>
internal sealed record FootSwitchSettings(Vector2 Position, Vector2 Size, IReadOnlyList<SceneObject> Obstacles);
