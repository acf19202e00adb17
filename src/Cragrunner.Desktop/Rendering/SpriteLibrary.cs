using Cragrunner.Platform;

namespace Cragrunner.Desktop;

/// <summary>
/// The art catalogue's pictures as the window draws them, by name, made the first time a name is drawn and made
/// again when the catalogue's picture of that name changes. A name the catalogue does not hold falls back to a plain
/// box in the object's colour, with one log line per name (not one per frame), and is counted so tests can tell.
/// </summary>
internal sealed class SpriteLibrary
{
    private readonly Dictionary<string, PaintedSprite> sprites = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    /// <summary>How many draws asked for a picture the catalogue does not hold.</summary>
    internal int FallbackCount { get; private set; }

    /// <summary>The sprite of a name; null, counted and reported once, when the catalogue has no such picture.</summary>
    internal PaintedSprite? Resolve(string name)
    {
        if (ArtCatalogue.Find(name) is not { } art)
        {
            FallbackCount++;
            if (reported.Add(name))
            {
                Log.Warning($"no picture '{name}' in the art catalogue; it is drawn as a plain box");
            }

            return null;
        }

        if (!sprites.TryGetValue(name, out PaintedSprite? sprite) || !ReferenceEquals(sprite.Art, art))
        {
            sprite = new PaintedSprite(art);
            sprites[name] = sprite;
        }

        return sprite;
    }
}
