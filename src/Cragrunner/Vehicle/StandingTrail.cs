using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Remembers, every physics step, where the vehicle stands upright (its roll within 30° of level) with both wheels on
/// fixed ground and neither in water, while the run is on, so that a revive puts the new vehicle a few metres back
/// from where the old one was lost, on ground it stood on.
/// </summary>
public sealed class StandingTrail : Component
{
    /// <summary>How far the roll may be from level for the vehicle to count as upright, in degrees.</summary>
    public const float UprightWithin = 30f;

    /// <summary>How many metres behind the place of loss a revived vehicle stands, at least.</summary>
    public const float ReviveBack = 3f;

    public WheelFooting? rearWheel;

    public WheelFooting? frontWheel;

    private readonly StandingSpots spots = new();
    private Body? chassis;

    /// <summary>Where the chassis was when the run was lost, once it is.</summary>
    private float? lostAt;

    /// <summary>Where the chassis was when a wheel went into water after the vehicle last stood on dry ground.</summary>
    private float? wetFrom;

    /// <summary>
    /// Where a revived vehicle stands: the newest place at least <see cref="ReviveBack"/> metres behind where the run
    /// was lost, or behind where the vehicle went into water when that came first, so it never stands in or over the
    /// water; the oldest remembered when none lies that far back; null when the vehicle never stood anywhere (lost at
    /// once), so the level's start is used.
    /// </summary>
    public StandingSpot? ReviveSpot()
    {
        if (Chassis() is not { } body)
        {
            return null;
        }

        float from = lostAt ?? body.Position.X;
        return spots.Behind(wetFrom is float wet ? MathF.Min(from, wet) : from, ReviveBack);
    }

    /// <summary>A place the vehicle is known to stand on before it has moved: a revived vehicle's own.</summary>
    public void Seed(StandingSpot spot) => spots.Note(spot);

    protected override void EveryPhysicsStep()
    {
        // Both touches are taken every step, so a step counts only the touches of the world step before it.
        Vector2? rear = rearWheel?.TakeGroundTouch();
        Vector2? front = frontWheel?.TakeGroundTouch();
        if (Chassis() is not { } body || Constants.isParkingComplete)
        {
            return;
        }

        if (Constants.isGameOver)
        {
            lostAt ??= body.Position.X;
            return;
        }

        lostAt = null;
        if (rearWheel?.InWater == true || frontWheel?.InWater == true)
        {
            wetFrom ??= body.Position.X;
            return;
        }

        float roll = RollAngle.Of(body);
        if (rear is { } r && front is { } f && (roll <= UprightWithin || roll >= 360f - UprightWithin))
        {
            spots.Note(new StandingSpot(r, f));
            wetFrom = null;
        }
    }

    private Body? Chassis() => chassis ??= GetComponent<Body>();
}
