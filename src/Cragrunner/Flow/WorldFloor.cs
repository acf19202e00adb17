using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Ends a run whose vehicle has fallen out of the level, down past all its ground (off the end of a run, down a
/// chasm's side): as falling into water does, with the revive offer, instead of a fall that only the clock would end.
/// </summary>
public sealed class WorldFloor : Component
{
    /// <summary>How far below the level's lowest ground the vehicle counts as gone.</summary>
    public const float FallBelow = 30f;

    private Body? chassis;
    private MyPlayerControl? outcome;
    private float floor = float.NegativeInfinity;

    protected override void BeforeFirstFrame()
    {
        (chassis, outcome) = (GetComponent<Body>(), GetComponent<MyPlayerControl>());
        if (GameManager.Instance?.Layout is { } layout)
        {
            floor = layout.Ground.Min(g => g.Points.Min(p => p.Y)) - FallBelow;
        }
    }

    protected override void EveryPhysicsStep()
    {
        if (chassis is not null && outcome is not null && chassis.Position.Y < floor)
        {
            floor = float.NegativeInfinity;
            outcome.FellOutOfTheLevel();
        }
    }
}
