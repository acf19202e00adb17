using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>What both rope drivers take hold of: the rope's first segment, made kinematic so it moves only as they say.</summary>
internal static class RopeEnd
{
    /// <summary>The rope authored, else the one on the driver's own object; its first segment and that segment's body.</summary>
    internal static (Rope? Rope, Transform? First, Body? Body) Take(Component driver, Rope? authored)
    {
        Rope? rope = authored ?? driver.GetComponent<Rope>();
        if (rope is null || rope.SceneObject.ChildCount == 0)
        {
            return (rope, null, null);
        }

        SceneObject first = rope.SceneObject.GetChild(0);
        Body? body = first.GetComponent<Body>();
        if (body is not null)
        {
            body.Kind = BodyKind.Kinematic;
        }

        return (rope, first.Transform, body);
    }
}
