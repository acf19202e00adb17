namespace Cragrunner.Platform;

/// <summary>
/// What a tween moves: reads its start when the tween begins and writes the value for a progress along the curve
/// (0 at the start, 1 at the end; overshooting curves pass values outside that range).
/// </summary>
internal abstract class TweenTrack
{
    /// <summary>False where the motion is relative by nature (turns by degrees) or has no start of its own.</summary>
    internal virtual bool TakesRelative => true;

    /// <summary>True when something the track moves has gone, so the tween ends silently.</summary>
    internal virtual bool IsGone => false;

    /// <summary>True when the track moves something that stands on a physics body (a sequence: any of its parts).</summary>
    internal virtual bool MovesABody => false;

    /// <summary>Reads the start value; a relative track adds its amount to it to find its end.</summary>
    internal abstract void Begin(bool relative);

    internal abstract void Write(float progress);

    /// <summary>A snap rather than a motion (a restart loop, a kill with completion); plain values just write.</summary>
    internal virtual void Jump(float progress) => Write(progress);

    /// <summary>Told once when the tween has ended, however it ended.</summary>
    internal virtual void Ended(TweenState how)
    {
    }
}
