using Cragrunner.Platform;

namespace Cragrunner.Desktop;

/// <summary>
/// The art kit's painted sprites by name. A name it does not hold falls back to a plain box in the object's colour,
/// with one log line per name (not one per frame), and is counted so tests can tell a fallback happened.
/// </summary>
internal sealed class SpriteLibrary
{
    private readonly Dictionary<string, PaintedSprite> sprites;
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    internal SpriteLibrary(Dictionary<string, PaintedSprite> sprites) => this.sprites = sprites;

    /// <summary>How many draws asked for a sprite that is not painted.</summary>
    internal int FallbackCount { get; private set; }

    internal IEnumerable<string> Names => sprites.Keys;

    /// <summary>Paints the whole art kit.</summary>
    internal static SpriteLibrary Paint() => new(ArtKitPainter.PaintAll());

    /// <summary>The painted sprite of a name; null, counted and reported once, when there is none.</summary>
    internal PaintedSprite? Resolve(string name)
    {
        if (sprites.TryGetValue(name, out PaintedSprite? sprite))
        {
            return sprite;
        }

        FallbackCount++;
        if (reported.Add(name))
        {
            Log.Warning($"no sprite '{name}' in the art kit; it is drawn as a plain box");
        }

        return null;
    }
}
