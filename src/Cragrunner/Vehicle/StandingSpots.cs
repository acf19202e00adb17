using System.Numerics;

namespace Cragrunner;

/// <summary>
/// The last places a vehicle stood, newest first, at least <see cref="Spacing"/> apart: a fixed ring, so noting a
/// place every physics step allocates nothing. The oldest place goes when the ring is full.
/// </summary>
public sealed class StandingSpots
{
    /// <summary>How many places are kept.</summary>
    public const int Capacity = 32;

    /// <summary>Metres a vehicle must have moved from the newest place before another is kept.</summary>
    public const float Spacing = 0.5f;

    private readonly StandingSpot[] ring = new StandingSpot[Capacity];
    private int newest = -1;

    public int Count { get; private set; }

    /// <summary>Keeps the place if it lies at least <see cref="Spacing"/> from the newest one kept.</summary>
    public void Note(StandingSpot spot)
    {
        if (Count > 0 && Vector2.Distance(ring[newest].Middle, spot.Middle) < Spacing)
        {
            return;
        }

        newest = (newest + 1) % Capacity;
        ring[newest] = spot;
        Count = Math.Min(Count + 1, Capacity);
    }

    /// <summary>
    /// The newest place at least <paramref name="back"/> metres behind <paramref name="x"/>; the oldest kept when
    /// none lies that far back; null when none is kept.
    /// </summary>
    public StandingSpot? Behind(float x, float back)
    {
        for (int i = 0; i < Count; i++)
        {
            StandingSpot spot = At(i);
            if (spot.Middle.X <= x - back)
            {
                return spot;
            }
        }

        return Count > 0 ? At(Count - 1) : null;
    }

    /// <summary>The place kept <paramref name="age"/> places before the newest.</summary>
    private StandingSpot At(int age) => ring[(newest - age + Capacity) % Capacity];
}
