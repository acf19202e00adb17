using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>A constant force (N) in the body's own axes, applied to the object's body before every step.</summary>
public sealed class PushForce : Component
{
    public Vector2 Force;

    internal void Apply()
    {
        Body? body = SceneObject.GetComponentInParent<Body>();
        if (body is null || !IsRunning)
        {
            return;
        }

        float radians = PhysicsUnits.ToRadians(body.Angle);
        float c = MathF.Cos(radians);
        float s = MathF.Sin(radians);
        body.AddForce(new Vector2((c * Force.X) - (s * Force.Y), (s * Force.X) + (c * Force.Y)));
    }

    protected internal override void Enabled() => PhysicsWorld.Ensure().Pushes.Add(this);

    protected internal override void Disabled() => PhysicsWorld.Current?.Pushes.Remove(this);
}
