/*
 * Turns a rope's nodes and segment templates into child objects placed along its line. Lay refuses
 * an unusable line or template before adding anything, has Checked correct the other numbers, then
 * lets RopeSegments pick templates and a shared stretch. RopeLink hinges each segment to the body
 * returned for the one before, so they are laid in order and the ends hung last.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>Lays a rope's segments as the children of its object, from its own settings, refusing settings it cannot use.</summary>
public static class RopeLaying
{
    /// <summary>Adds the segments, first first; a rope whose line or segments cannot be used is logged and left bare.</summary>
    public static void Lay(Rope rope, float density = 1f)
    {
        var line = new RopeLine(rope.nodes);
        float length = rope.nodes.Count >= 2 ? line.Length : 0f;
        // Negated so that a NaN length is refused along with zero, as when the nodes all share one
        // x and y.
        if (!(length > 0f) || !float.IsFinite(length))
        {
            Log.Error($"rope \"{rope.SceneObject.Name}\": nodes must give a line of two or more points with a length; it has no segments");
            return;
        }

        if (rope.SegmentTemplates.Count == 0 || rope.SegmentTemplates.Exists(t => t is null || !(t.Size.X > 0f && t.Size.Y > 0f) || !float.IsFinite(t.Size.X + t.Size.Y)))
        {
            Log.Error($"rope \"{rope.SceneObject.Name}\": SegmentTemplates must hold one or more segments, each with a positive size; it has no segments");
            return;
        }

        // Must come before the pitches: an overlapFactor of 1 would make each pitch 0, and Plan
        // divides by their sum.
        Checked(rope);
        // Size 0.5 with overlap 0.2 gives pitch 0.4; the segment stays 0.5 long, so neighbours
        // overlap by 0.1.
        var pitches = rope.SegmentTemplates.ConvertAll(t => t.Size.X * (1f - rope.overlapFactor));
        (List<int> picks, float stretch) = RopeSegments.Plan(pitches, length, rope.SegmentsMode, rope.OverflowMode);
        if (picks.Count >= RopeSegments.Most)
        {
            Log.Warning($"rope \"{rope.SceneObject.Name}\": nodes make a line of more than {RopeSegments.Most} segments; it is cut there");
        }

        float along = 0f;
        Body? previous = null;
        for (int i = 0; i < picks.Count; i++)
        {
            // For length 6.2 and pitch 0.5, Shrink picks 13 at stretch 6.2 / 6.5, while Round
            // picks 12 unstretched and ends at 6.
            float pitch = pitches[picks[i]] * stretch;
            previous = RopeLink.Add(rope, i, rope.SegmentTemplates[picks[i]], stretch, line.At(along), line.At(along + pitch), previous, density);
            along += pitch;
        }

        if (rope.EnablePhysics)
        {
            RopeLink.Hang(rope, picks.Count);
        }
    }

    /// <summary>Numbers out of range are a warning naming the field, and a usable value is taken instead.</summary>
    private static void Checked(Rope rope)
    {
        string name = rope.SceneObject.Name;
        if (!(rope.overlapFactor >= 0f && rope.overlapFactor < 1f))
        {
            Log.Warning($"rope \"{name}\": overlapFactor {rope.overlapFactor} is not from 0 to under 1; 0 is used");
            rope.overlapFactor = 0f;
        }

        if (rope.bendLimit is < 0 or > 180)
        {
            Log.Warning($"rope \"{name}\": bendLimit {rope.bendLimit} is not from 0 to 180 degrees; {Math.Clamp(rope.bendLimit, 0, 180)} is used");
            rope.bendLimit = Math.Clamp(rope.bendLimit, 0, 180);
        }

        // Checked only for breakable joints, since RopeLink otherwise ignores BreakForce and uses
        // infinity.
        if (rope.BreakableJoints && !(rope.BreakForce > 0f && float.IsFinite(rope.BreakForce)))
        {
            Log.Warning($"rope \"{name}\": BreakForce {rope.BreakForce} is not a positive number; 100 is used");
            rope.BreakForce = 100f;
        }
    }
}
