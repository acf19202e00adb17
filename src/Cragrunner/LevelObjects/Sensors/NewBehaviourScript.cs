using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// A level piece that drops 0.9 s after the vehicle touches it (its body stops being kinematic), and bursts and goes
/// 0.3 s after it reaches water. Water in the game's levels is a trigger, so water is heard on either kind of contact.
/// </summary>
public class NewBehaviourScript : Component
{
    internal const string EffectPath = "Prefabs/ExplosionFX";
    private const float ReleaseDelay = 0.9f;
    private const float SinkDelay = 0.3f;

    /// <summary>Lets the piece fall: its own body becomes dynamic, so gravity and contacts move it.</summary>
#pragma warning disable IDE1006 // the game's own name for it, called by name
    public void abc()
#pragma warning restore IDE1006
    {
        if (GetComponent<Body>() is { } body)
        {
            body.Kind = BodyKind.Dynamic;
        }
    }

    protected override void CollisionBegan(Contact contact)
    {
        if (contact.OtherTag is "bikebody" or "rearwheel" or "frontwheel")
        {
            Schedule(nameof(abc), ReleaseDelay);
        }

        Water(contact.OtherTag);
    }

    protected override void TriggerBegan(Contact contact) => Water(contact.OtherTag);

    private void Water(string tag)
    {
        if (tag != "Sea")
        {
            return;
        }

        if (Assets.Instantiate(EffectPath) is { } burst)
        {
            burst.Transform.Position = Transform.Position;
            burst.Transform.Rotation = Quaternion.Identity;
        }

        Destroy(SceneObject, SinkDelay);
    }
}
