using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>Stands a fresh vehicle on a place where one stood: on its wheels, along the ground's slope, at rest.</summary>
internal static class StandingPlacement
{
    /// <summary>Metres between each tyre and the ground, so the vehicle settles onto its springs instead of starting in the ground.</summary>
    internal const float Clearance = 0.05f;

    /// <summary>
    /// Turns <paramref name="vehicle"/> to the slope between the place's two wheel touches (held within upright) and
    /// moves it so that its wheels stand over the middle of the place, each tyre just clear of the ground's line.
    /// The place becomes the first its trail remembers. A vehicle without a trail is put a metre above the place.
    /// </summary>
    internal static void StandOn(SceneObject vehicle, StandingSpot spot)
    {
        float slope = Math.Clamp(spot.Slope, -StandingTrail.UprightWithin, StandingTrail.UprightWithin);
        Vector2 middle = spot.Middle;
        vehicle.Transform.Position = new Vector3(middle, 0f);
        vehicle.Transform.LocalEulerAngles = new Vector3(0f, 0f, slope);
        StandingTrail? trail = vehicle.GetComponentInChildren<StandingTrail>();
        if (trail?.rearWheel is not { } rear || trail.frontWheel is not { } front)
        {
            vehicle.Transform.Position += Vector3.UnitY;
            return;
        }

        float radians = slope * (MathF.PI / 180f);
        var along = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var up = new Vector2(-along.Y, along.X);
        Vector2 rearAt = Centre(rear);
        Vector2 frontAt = Centre(front);
        float shift = Vector2.Dot(middle - ((rearAt + frontAt) / 2f), along);
        float lift = MathF.Max(
            rear.Radius + Clearance - Vector2.Dot(rearAt - middle, up),
            front.Radius + Clearance - Vector2.Dot(frontAt - middle, up));
        vehicle.Transform.Position += new Vector3((along * shift) + (up * lift), 0f);
        trail.Seed(spot);
    }

    private static Vector2 Centre(WheelFooting wheel) => new(wheel.Transform.Position.X, wheel.Transform.Position.Y);
}
