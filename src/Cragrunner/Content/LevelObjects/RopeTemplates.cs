using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Makes the ropes of a level from their authored settings: a <see cref="Rope"/> holding them, its segments laid
/// along the line, hinged to each other within the bend limit, breakable if asked, and pinned where its ends hang.
/// </summary>
public static class RopeTemplates
{
    /// <summary>A rope as the level authors it, not yet in a scene; under <paramref name="parent"/> when one is given.</summary>
    public static SceneObject Build(RopeSettings s, SceneObject? parent = null)
    {
        var root = new SceneObject(s.Name);
        if (parent is not null)
        {
            root.SetParent(parent, keepWorldPose: false);
        }

        root.Transform.LocalPosition = new Vector3(s.Position, 0f);
        Rope rope = root.AddComponent<Rope>();
        (rope.SegmentsMode, rope.OverflowMode, rope.useBendLimit, rope.bendLimit) = (s.SegmentsMode, s.OverflowMode, s.UseBendLimit, s.BendLimit);
        (rope.HangFirstSegment, rope.HangLastSegment) = (s.HangFirstSegment, s.HangLastSegment);
        (rope.FirstSegmentConnectionAnchor, rope.LastSegmentConnectionAnchor) = (s.FirstSegmentConnectionAnchor, s.LastSegmentConnectionAnchor);
        (rope.BreakableJoints, rope.BreakForce, rope.overlapFactor) = (s.BreakableJoints, s.BreakForce, s.OverlapFactor);
        (rope.nodes, rope.EnablePhysics) = ([.. s.Nodes], s.EnablePhysics);
        foreach (RopeSegmentLook look in s.Segments)
        {
            // Kept outside the rope, so copies of a level share them as they share any asset.
            SpriteRenderer template = new SceneObject("RopeSegmentTemplate").AddComponent<SpriteRenderer>();
            (template.Sprite, template.Size, template.Colour, template.SortingOrder) = (look.Sprite, look.Size, look.Colour, s.SortingOrder);
            rope.SegmentTemplates.Add(template);
        }

        RopeLaying.Lay(rope, s.Density);
        switch (s.Driver)
        {
            case RopeDriver.Pointer:
                root.AddComponent<DragRopeWithMouse>().rope = rope;
                break;
            case RopeDriver.Swing:
                root.AddComponent<RopeSlefMovementControl>().rope = rope;
                break;
        }

        return root;
    }
}
