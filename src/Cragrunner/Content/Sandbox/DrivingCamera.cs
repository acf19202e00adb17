using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Follows the vehicle's chassis where it is drawn, easing towards it at the same pace at any frame rate and looking
/// a little ahead in the direction it moves; then brings the backdrop and the signs' words along.
/// </summary>
public class DrivingCamera : Component
{
    /// <summary>How quickly the view closes on the chassis: the share of the gap left after a second is e^-Rate.</summary>
    public float Rate = 4f;

    /// <summary>Seconds of the chassis's speed the view looks ahead by, up to <see cref="MaxLead"/> metres.</summary>
    public float LeadTime = 0.35f;

    public float MaxLead = 5f;

    /// <summary>The chassis sits this far below the view's centre, so more of the way ahead is seen.</summary>
    public float Lift = 1.5f;

    public Transform? Target;

    public Body? TargetBody;

    public DrivingParallax[] Layers = [];

    public DrivingSignLabels? Signs;

    private float lead;

    /// <summary>Puts the view on the target at once (a new vehicle, a jump to another section), or on a point when there is none.</summary>
    public void Snap(Vector2 otherwise)
    {
        lead = 0f;
        Vector2 at = Target is null ? otherwise : DrawPoses.Of(Target).Origin;
        Transform.LocalPosition = new Vector3(at.X, at.Y + Lift, Transform.LocalPosition.Z);
        Bring();
    }

    protected override void EveryFrame()
    {
        if (Target is not null && !Target.SceneObject.IsDestroyed)
        {
            float dt = Clock.Delta;
            float ease = 1f - MathF.Exp(-Rate * dt);
            float wanted = Math.Clamp((TargetBody?.Velocity.X ?? 0f) * LeadTime, -MaxLead, MaxLead);
            lead += (wanted - lead) * ease;
            Vector2 at = DrawPoses.Of(Target).Origin;
            Vector3 now = Transform.LocalPosition;
            var goal = new Vector3(at.X + lead, at.Y + Lift, now.Z);
            Transform.LocalPosition = now + ((goal - now) * ease);
        }

        Bring();
    }

    private void Bring()
    {
        Vector3 view = Transform.LocalPosition;
        foreach (DrivingParallax layer in Layers)
        {
            layer.Follow(new Vector2(view.X, view.Y));
        }

        Signs?.Follow();
    }
}
