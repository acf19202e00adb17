using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>A length of twisted hemp rope, lying along x: the segment a level's ropes are laid from, end to end.</summary>
internal static class RopeArt
{
    private static readonly Colour Hemp = Colour.FromHex("#D8B27A");
    private static readonly Colour HempShade = Colour.FromHex("#9C7442");
    private static readonly Colour Twist = Colour.FromHex("#7A5530");

    internal static IEnumerable<SpriteArt> All()
    {
        yield return new SpriteArt(GameArt.RopeSegment, 64f, 16f, 2f, Segment);
    }

    private static void Segment(ArtCanvas c)
    {
        c.Fill(new ArtBox(0f, 2f, 64f, 12f, 6f), Hemp, HempShade);

        // Strands wound at a slant, so neighbouring segments read as one twisted rope.
        for (float x = 6f; x <= 50f; x += 8f)
        {
            c.Fill(new ArtStroke(x, 13f, x + 6f, 3f, 1.6f), Twist);
        }
    }
}
