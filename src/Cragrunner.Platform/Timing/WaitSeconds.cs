namespace Cragrunner.Platform;

/// <summary>A routine's wait for a number of seconds, scaled or real; made by <see cref="Wait"/>.</summary>
public sealed class WaitSeconds
{
    internal WaitSeconds(float seconds, bool real)
    {
        Duration = float.IsFinite(seconds) ? seconds : 0f;
        Real = real;
    }

    public float Duration { get; }

    public bool Real { get; }
}
