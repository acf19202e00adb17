namespace Cragrunner;

/// <summary>The engine sound's pitch, kept between idle and flat out.</summary>
internal static class EnginePitch
{
    public const float Lowest = 0.5f;
    public const float Highest = 1.8f;

    /// <summary>While accelerating it follows the rear wheel's spin against the drive strength; otherwise it falls.</summary>
    public static float Drive(float pitch, bool accelerate, float rearSpin, float speed, float dt) => accelerate
        ? Math.Clamp((rearSpin / speed * 2f * dt) + 1f, Lowest, Highest)
        : Fall(pitch, dt);

    /// <summary>Falls by twice the frame's time, never below idle.</summary>
    public static float Fall(float pitch, float dt) => Math.Clamp(pitch - (2f * dt), Lowest, Highest);
}
