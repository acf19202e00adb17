using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Moves its own object, before its first frame, so that one world coordinate becomes <see cref="Distance"/> (a place,
/// not an amount) over <see cref="Speed"/> seconds, easing in and out, and back, for ever. The subclass names the
/// coordinate and the delay.
/// </summary>
public abstract class BackAndForthMover : Component
{
    /// <summary>Seconds of one way.</summary>
    public float Speed = 2f;

    /// <summary>The world coordinate to move to on the mover's axis.</summary>
    public float Distance = 3f;

    /// <summary>The tween once started.</summary>
    public Tween? Running { get; private set; }

    /// <summary>The world coordinate moved: "x", "y" or "z".</summary>
    internal abstract string Axis { get; }

    internal abstract float Delay { get; }

    protected override void BeforeFirstFrame() => Running = MotionTable.MoveTo(SceneObject, new Dictionary<string, object>
    {
        [Axis] = Distance,
        ["time"] = Speed,
        ["easetype"] = "easeInOutQuad",
        ["looptype"] = "pingPong",
        ["delay"] = Delay,
    });
}
