using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>One segment of a rope from one point of its line to the next, hinged to the segment before; and its hung ends.</summary>
internal static class RopeLink
{
    /// <summary>Adds segment <paramref name="index"/> from <paramref name="from"/> to <paramref name="to"/>; its body, if it has one.</summary>
    internal static Body? Add(Rope rope, int index, SpriteRenderer template, float stretch, Vector2 from, Vector2 to, Body? previous, float density)
    {
        Vector2 chord = to - from;
        var segment = new SceneObject("Segment" + index);
        segment.SetParent(rope.SceneObject, keepWorldPose: false);
        segment.Transform.LocalPosition = new Vector3((from + to) / 2f, 0f);
        segment.Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(chord.Y, chord.X) * 180f / MathF.PI);
        var size = new Vector2(template.Size.X * stretch, template.Size.Y);
        SpriteRenderer look = segment.AddComponent<SpriteRenderer>();
        (look.Sprite, look.Size, look.Colour, look.SortingOrder) = (template.Sprite, size, template.Colour, template.SortingOrder);
        if (!rope.EnablePhysics)
        {
            return null;
        }

        Body body = segment.AddComponent<Body>();
        BoxShape box = segment.AddComponent<BoxShape>();
        (box.Size, box.Density) = (size, density);
        if (previous is not null)
        {
            HingeJoint joint = segment.AddComponent<HingeJoint>();
            (joint.ConnectedBody, joint.Anchor) = (previous, new Vector2(-chord.Length() / 2f, 0f));
            (joint.UseLimits, joint.LowerAngle, joint.UpperAngle) = (rope.useBendLimit, -rope.bendLimit, rope.bendLimit);
            joint.BreakForce = rope.BreakableJoints ? rope.BreakForce : float.PositiveInfinity;
        }

        return body;
    }

    /// <summary>Pins the first and last segments, as asked, to a still body on the rope's own object at their anchors.</summary>
    internal static void Hang(Rope rope, int count)
    {
        if (count == 0 || !(rope.HangFirstSegment || rope.HangLastSegment))
        {
            return;
        }

        Body hook = rope.SceneObject.AddComponent<Body>();
        hook.Kind = BodyKind.Static;
        if (rope.HangFirstSegment)
        {
            Pin(rope.SceneObject.GetChild(0), hook, rope.FirstSegmentConnectionAnchor);
        }

        if (rope.HangLastSegment)
        {
            Pin(rope.SceneObject.GetChild(count - 1), hook, rope.LastSegmentConnectionAnchor);
        }
    }

    private static void Pin(SceneObject segment, Body hook, Vector2 anchor)
    {
        HingeJoint pin = segment.AddComponent<HingeJoint>();
        (pin.ConnectedBody, pin.Anchor) = (hook, anchor);
    }
}
