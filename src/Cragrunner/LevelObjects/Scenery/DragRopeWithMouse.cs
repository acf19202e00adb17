using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>Moves a rope's first segment to the pointer, seen through the main camera; the rest follows through its joints.</summary>
public class DragRopeWithMouse : Component
{
    public Rope? rope;

    public Transform? firstSegment;

    protected override void BeforeFirstFrame() => (rope, firstSegment, _) = RopeEnd.Take(this, rope);

    protected override void EveryFrame()
    {
        if (rope is null || firstSegment is null || Camera.Main is not { } camera)
        {
            return;
        }

        // A kinematic body moved by code is carried there by the next step, pulling its neighbours on.
        Vector3 at = camera.ScreenToWorld(PlayerInput.PointerPosition);
        firstSegment.Position = new Vector3(at.X, at.Y, firstSegment.Position.Z);
    }
}
