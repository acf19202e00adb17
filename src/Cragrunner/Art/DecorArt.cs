/*
 * Paints the six still pictures of a level's surroundings, each on a canvas of its own size. All
 * pairs a GameArt name with that size and a painter, and GameArt gathers the results for the
 * catalogue. Painters write coordinates directly in picture units, with y growing downwards. Later
 * fills cover earlier ones, so trunks and the signpost are laid first.
 */
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>What stands along a level's ground for looks: trees, a pine, a rock, a bush, a sign, a cactus. Each stands on the bottom edge of its picture.</summary>
internal static class DecorArt
{
    private const float Fine = 2f;

    private static readonly Colour Bark = Colour.FromHex("#6B4A2F");
    private static readonly Colour Leaf = Colour.FromHex("#4FA34A");
    private static readonly Colour DeepLeaf = Colour.FromHex("#2F7A3A");
    private static readonly Colour Stone = Colour.FromHex("#9AA3AE");
    private static readonly Colour DeepStone = Colour.FromHex("#6A7380");
    private static readonly Colour Plank = Colour.FromHex("#C98B4F");
    private static readonly Colour Succulent = Colour.FromHex("#5FA35A");

    internal static IEnumerable<SpriteArt> All()
    {
        yield return new SpriteArt(GameArt.Tree, 128f, 192f, Fine, Tree);
        yield return new SpriteArt(GameArt.Pine, 96f, 192f, Fine, Pine);
        yield return new SpriteArt(GameArt.Rock, 128f, 80f, Fine, Rock);
        yield return new SpriteArt(GameArt.Bush, 128f, 72f, Fine, Bush);
        yield return new SpriteArt(GameArt.Sign, 96f, 112f, Fine, Sign);
        yield return new SpriteArt(GameArt.Cactus, 96f, 160f, Fine, Cactus);
    }

    private static void Tree(ArtCanvas c)
    {
        c.Fill(new ArtBox(56f, 100f, 16f, 90f, 4f), Bark);
        c.Fill(new ArtUnion(new ArtCircle(64f, 60f, 46f), new ArtCircle(34f, 90f, 30f), new ArtCircle(94f, 90f, 30f)), Leaf, DeepLeaf);
    }

    private static void Pine(ArtCanvas c)
    {
        c.Fill(new ArtBox(42f, 150f, 12f, 40f, 3f), Bark);
        // Each tier's tip starts above the base of the tier before it (40 against 64, 80 against
        // 110), so the three join without gaps and are filled as one shape.
        c.Fill(
            new ArtUnion(
                new ArtPolygon(3f, 48f, 4f, 76f, 64f, 20f, 64f),
                new ArtPolygon(3f, 48f, 40f, 84f, 110f, 12f, 110f),
                new ArtPolygon(3f, 48f, 80f, 92f, 158f, 4f, 158f)),
            Leaf,
            DeepLeaf);
    }

    private static void Rock(ArtCanvas c) =>
        c.Fill(new ArtPolygon(8f, 8f, 78f, 20f, 30f, 52f, 8f, 96f, 14f, 120f, 46f, 124f, 78f), Stone, DeepStone);

    /// <summary>
    /// The box squares off the underside: the middle circle ends at y 66, while the box and outer
    /// circles reach 72, the picture's full height.
    /// </summary>
    private static void Bush(ArtCanvas c) => c.Fill(
        new ArtUnion(new ArtCircle(36f, 46f, 26f), new ArtCircle(66f, 34f, 32f), new ArtCircle(96f, 46f, 26f), new ArtBox(12f, 46f, 104f, 26f, 12f)),
        Leaf,
        DeepLeaf);

    private static void Sign(ArtCanvas c)
    {
        c.Fill(new ArtBox(42f, 40f, 12f, 72f, 3f), Bark);
        // Board and arrow are both symmetric about y 32, where their tips lie, so move them
        // together. The board hides the post down to y 54.
        c.Fill(new ArtPolygon(4f, 6f, 10f, 74f, 10f, 92f, 32f, 74f, 54f, 6f, 54f), Plank, ArtColours.Shade(Plank, 0.8f));
        c.Fill(new ArtPolygon(1f, 22f, 26f, 52f, 26f, 52f, 20f, 66f, 32f, 52f, 44f, 52f, 38f, 22f, 38f), Colour.White);
    }

    /// <summary>
    /// Each arm is an upright and a crossbar that runs 10 units into the trunk (x 36 to 60): the
    /// left bar ends at 46, the right one starts at 50.
    /// </summary>
    private static void Cactus(ArtCanvas c) => c.Fill(
        new ArtUnion(
            new ArtBox(36f, 16f, 24f, 144f, 12f),
            new ArtBox(10f, 50f, 18f, 50f, 9f),
            new ArtBox(10f, 88f, 36f, 16f, 8f),
            new ArtBox(68f, 30f, 18f, 56f, 9f),
            new ArtBox(50f, 74f, 36f, 16f, 8f)),
        Succulent,
        ArtColours.Shade(Succulent, 0.75f));
}
