using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Throws up dust where its wheel spins on the ground: while the wheel touches an object tagged "ground" and its rim
/// runs faster or slower than the wheel travels, the dust effect plays at the contact point, thrown back.
/// </summary>
public sealed class WheelDust : Component
{
    public const string GroundTag = "ground";

    /// <summary>The dust effect; it belongs to the vehicle's root, so it does not turn with the wheel.</summary>
    public ParticleEffect? dust;

    /// <summary>The wheel's radius in metres.</summary>
    public float radius = 0.5f;

    /// <summary>Metres per second between rim and ground above which the wheel counts as slipping.</summary>
    public float slipSpeed = 1.5f;

    private Body? body;
    private bool touching;
    private Vector2 contactPoint;

    /// <summary>True while the wheel touched the ground in the last physics step and slipped.</summary>
    public bool IsSlipping { get; private set; }

    protected override void BeforeFirstFrame() => body = GetComponent<Body>();

    protected override void EveryPhysicsStep() => touching = false;

    protected override void CollisionBegan(Contact contact) => Touch(contact);

    protected override void CollisionStays(Contact contact) => Touch(contact);

    protected override void EveryFrame()
    {
        if (body is null || dust is null || dust.IsDestroyed)
        {
            return;
        }

        float spin = body.AngularVelocity * (MathF.PI / 180f);
        float rim = MathF.Abs(spin) * radius;
        IsSlipping = touching && MathF.Abs(rim - body.Velocity.Length()) > slipSpeed;
        if (IsSlipping)
        {
            dust.Transform.Position = new Vector3(contactPoint, dust.Transform.Position.Z);
            dust.Direction = spin < 0f ? 150f : 30f;
            if (!dust.IsEmitting)
            {
                dust.Play();
            }
        }
        else if (dust.IsEmitting)
        {
            dust.Stop();
        }
    }

    private void Touch(Contact contact)
    {
        if (contact.OtherTag == GroundTag && contact.Points.Count > 0)
        {
            touching = true;
            contactPoint = contact.Points[0];
        }
    }
}
