using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>Swings a rope's first segment left and right on its own: 2 world units either way, once every 2π seconds.</summary>
public class RopeSlefMovementControl : Component
{
    public Rope? rope;

    public Transform? firstSegment;

    /// <summary>Scaled seconds since the swing began.</summary>
    public float elapsedTime;

    private Body? body;

    protected override void BeforeFirstFrame() => (rope, firstSegment, body) = RopeEnd.Take(this, rope);

    protected override void EveryFrame()
    {
        elapsedTime += Clock.Delta;
        if (rope is not null && body is not null)
        {
            body.Velocity = new Vector2(2f * MathF.Sin(elapsedTime), 0f);
        }
    }
}
