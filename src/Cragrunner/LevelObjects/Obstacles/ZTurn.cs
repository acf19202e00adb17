using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>What the rotators share: a turn of their own object about its own z by <see cref="points"/> whole revolutions over <see cref="time"/> seconds, linear.</summary>
public abstract class ZTurn : Component
{
    /// <summary>The turn in full revolutions (× 360°).</summary>
    public float points;

    /// <summary>Seconds of the turn.</summary>
    public float time;

    /// <summary>The tween once started.</summary>
    public Tween? Running { get; private set; }

    /// <summary>Starts the turn: once, or forth and back for ever, after a delay.</summary>
    protected void Turn(string loopType, float delay) => Running = MotionTable.RotateBy(SceneObject, new Dictionary<string, object>
    {
        ["z"] = points * 360f,
        ["time"] = time,
        ["easetype"] = "linear",
        ["looptype"] = loopType,
        ["delay"] = delay,
    });
}
