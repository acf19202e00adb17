using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>A breathing button: from (x, y) back to its own scale and out again, forever.</summary>
public class ButtonAnimation : Component
{
    public float x;
    public float y;
    public float time;

    protected override void BeforeFirstFrame() =>
        MotionTable.ScaleFrom(SceneObject, new Dictionary<string, object>
        {
            ["x"] = x,
            ["y"] = y,
            ["z"] = Transform.LocalScale.Z,
            ["time"] = time,
            ["easetype"] = "linear",
            ["looptype"] = "pingPong",
        });
}
