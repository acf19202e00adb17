namespace Cragrunner.Platform;

/// <summary>
/// Every picture the game can draw, by name: how to paint it, never the pixels. The game adds its pictures when it
/// boots (the platform's generic ones among them), and a boot starts with none. A sprite name is good only if the
/// catalogue holds it; content checks ask <see cref="IsKnown"/>. The window paints a picture the first time it is drawn.
/// </summary>
public static class ArtCatalogue
{
    private static readonly Dictionary<string, SpriteArt> ByName = new(StringComparer.Ordinal);
    private static readonly List<string> InOrder = new();

    /// <summary>Every name, in the order added.</summary>
    public static IReadOnlyList<string> Names => InOrder;

    public static bool IsKnown(string? name) => name is not null && ByName.ContainsKey(name);

    /// <summary>How a picture is painted, or null when the catalogue has none of that name.</summary>
    public static SpriteArt? Find(string? name) => name is not null && ByName.TryGetValue(name, out SpriteArt? art) ? art : null;

    /// <summary>Adds pictures; one that cannot be painted is an error naming it and its field, and is left out.</summary>
    public static void Add(IEnumerable<SpriteArt> pictures)
    {
        foreach (SpriteArt art in pictures)
        {
            Add(art);
        }
    }

    public static void Add(SpriteArt art)
    {
        if (art.Fault() is { } field)
        {
            Log.Error($"art catalogue: picture '{art.Name}' has an unusable {field}; it is left out and draws as a plain box");
            return;
        }

        if (ByName.ContainsKey(art.Name))
        {
            Log.Warning($"art catalogue: picture '{art.Name}' is added twice; the later one is kept");
        }
        else
        {
            InOrder.Add(art.Name);
        }

        ByName[art.Name] = art;
    }

    internal static void Reset()
    {
        ByName.Clear();
        InOrder.Clear();
    }
}
