using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Which segment templates a rope is laid from, in order, and how much each is stretched so the line is filled as its
/// overflow mode says: the nearest whole number as they are, one more squeezed, or one fewer stretched.
/// </summary>
internal static class RopeSegments
{
    /// <summary>A line that would need more than this is refused as a mistake in the level.</summary>
    internal const int Most = 500;

    private const float Slack = 1e-4f;

    /// <summary>The template picked for each segment, and the stretch they all share (1 when rounding).</summary>
    internal static (List<int> Picks, float Stretch) Plan(IReadOnlyList<float> pitches, float length, SegmentSelectionMode mode, LineOverflowMode overflow)
    {
        var picks = new List<int>();
        float laid = 0f;
        while (picks.Count < Most)
        {
            int t = mode == SegmentSelectionMode.Random ? GameRandom.Range(0, pitches.Count) : picks.Count % pitches.Count;
            float pitch = pitches[t];
            bool take = overflow switch
            {
                LineOverflowMode.Shrink => laid < length - Slack,
                LineOverflowMode.Extend => laid + pitch <= length + Slack,
                _ => laid + (pitch / 2f) <= length + Slack,
            };

            // A line shorter than one segment still gets one.
            if (!take && picks.Count > 0)
            {
                break;
            }

            picks.Add(t);
            laid += pitch;
        }

        return (picks, overflow == LineOverflowMode.Round ? 1f : length / laid);
    }
}
