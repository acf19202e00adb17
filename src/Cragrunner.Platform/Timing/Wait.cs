namespace Cragrunner.Platform;

/// <summary>What a timed routine yields to wait. Yielding null waits for the next frame; yielding a routine waits for it to end.</summary>
public static class Wait
{
    /// <summary>Resumes at the end of the current frame, after tweens and before destroys.</summary>
    public static readonly object EndOfFrame = new EndOfFrameWait();

    /// <summary>Resumes after this many scaled seconds (never while the time scale is 0).</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds, real: false);

    /// <summary>Resumes after this many real seconds, whatever the time scale.</summary>
    public static WaitSeconds RealSeconds(float seconds) => new(seconds, real: true);

    internal sealed class EndOfFrameWait
    {
    }
}
