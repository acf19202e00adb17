using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// What one wheel stands on, for the vehicle's <see cref="StandingTrail"/>: whether it touched fixed ground (tagged
/// "ground", on no moving body: a dropping plank or a lift does not count) since the trail last asked, where, and
/// whether it is in water.
/// </summary>
public sealed class WheelFooting : Component
{
    private const string GroundTag = "ground";
    private const string WaterTag = "Sea";

    private bool touched;
    private Vector2 groundPoint;
    private int waterContacts;

    /// <summary>True while the wheel is inside water.</summary>
    public bool InWater => waterContacts > 0;

    /// <summary>The tyre's radius in the world, in metres (half a metre for a wheel with no circle).</summary>
    public float Radius => GetComponent<CircleShape>() is { } tyre ? tyre.Radius * MathF.Abs(Transform.LossyScale.X) : 0.5f;

    /// <summary>Where the wheel last touched fixed ground, if it has since the last call; the touch is used up.</summary>
    public Vector2? TakeGroundTouch()
    {
        bool had = touched;
        touched = false;
        return had ? groundPoint : null;
    }

    protected override void CollisionBegan(Contact contact) => Touch(contact);

    protected override void CollisionStays(Contact contact) => Touch(contact);

    protected override void TriggerBegan(Contact contact)
    {
        if (contact.OtherTag == WaterTag)
        {
            waterContacts++;
        }
    }

    protected override void TriggerEnded(Contact contact)
    {
        if (contact.OtherTag == WaterTag && waterContacts > 0)
        {
            waterContacts--;
        }
    }

    private void Touch(Contact contact)
    {
        if (contact.OtherTag == GroundTag && contact.Points.Count > 0
            && contact.Other.GetComponentInParent<Body>() is not { Kind: not BodyKind.Static })
        {
            touched = true;
            groundPoint = contact.Points[0];
        }
    }
}
