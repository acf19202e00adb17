using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>Bobs up by <see cref="y"/> over <see cref="time"/> seconds, starting again from the bottom each time.</summary>
public class VerticalAnimation : Component
{
    public float y;
    public float time;

    protected override void BeforeFirstFrame() =>
        MotionTable.MoveBy(SceneObject, new Dictionary<string, object>
        {
            ["y"] = y,
            ["time"] = time,
            ["easetype"] = "linear",
            ["looptype"] = "loop",
        });
}
