using System.Numerics;

namespace Cragrunner;

/// <summary>
/// How the level camera trails the vehicle: it eases toward the chassis, looks ahead the way the vehicle is going and
/// widens its view with speed. Every ease is exponential in the frame's time, so 30 and 144 frames a second trace the
/// same path.
/// </summary>
internal struct CameraFollow
{
    /// <summary>Half the view's height at rest, in metres.</summary>
    internal const float RestSize = 7.5f;

    /// <summary>How far the view may widen at speed.</summary>
    internal const float MostExtraSize = 2.5f;

    /// <summary>The view stands a little above the chassis, so more of the road ahead and below shows than sky.</summary>
    internal const float Lift = 1.5f;

    internal const float MostLookAhead = 5f;

    /// <summary>How quickly the view closes on the chassis along the road: the share of the gap left after a second is e^-7.</summary>
    internal const float FollowRateX = 7f;

    private const float FollowRateY = 4f;
    private const float LookAheadSeconds = 0.4f;
    private const float LookAheadRate = 1.5f;
    private const float ExtraSizePerSpeed = 0.12f;
    private const float ZoomRate = 1f;

    private Vector2 focus;
    private float lookAhead;
    private float size;

    /// <summary>True once the camera has a place; until then the first step jumps to the target.</summary>
    internal bool HasStarted { get; private set; }

    /// <summary>Jumps onto the target at rest, as at the level's start or onto a vehicle far from the last.</summary>
    internal void Snap(Vector2 target)
    {
        (focus, lookAhead, size, HasStarted) = (target, 0f, RestSize, true);
    }

    /// <summary>Moves on by <paramref name="seconds"/> toward a target moving at <paramref name="velocity"/>; gives the view's centre and half-height.</summary>
    internal (Vector2 Centre, float Size) Step(Vector2 target, Vector2 velocity, float seconds)
    {
        if (!HasStarted)
        {
            Snap(target);
        }

        focus.X = Chase(focus.X, target.X, velocity.X, FollowRateX, seconds);
        focus.Y = Chase(focus.Y, target.Y, velocity.Y, FollowRateY, seconds);
        float ahead = Math.Clamp(velocity.X * LookAheadSeconds, -MostLookAhead, MostLookAhead);
        lookAhead += (ahead - lookAhead) * Ease(LookAheadRate, seconds);
        float wanted = RestSize + MathF.Min(MostExtraSize, velocity.Length() * ExtraSizePerSpeed);
        size += (wanted - size) * Ease(ZoomRate, seconds);
        return (focus + new Vector2(lookAhead, Lift), size);
    }

    /// <summary>
    /// Eases toward a target that moved steadily through the frame, solved exactly over the frame, so the lag behind
    /// a moving vehicle is the same whether the frame was long or short.
    /// </summary>
    private static float Chase(float from, float target, float velocity, float rate, float seconds)
    {
        float trail = velocity / rate;
        float before = target - (velocity * seconds);
        return target - trail + ((from - before + trail) * MathF.Exp(-rate * seconds));
    }

    /// <summary>The share of the way to close in this time at this rate: the same after one long frame as after many short ones.</summary>
    private static float Ease(float rate, float seconds) => 1f - MathF.Exp(-rate * seconds);
}
