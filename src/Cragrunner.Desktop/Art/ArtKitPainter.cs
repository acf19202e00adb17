using Cragrunner.Platform;

namespace Cragrunner.Desktop;

/// <summary>Paints every sprite of the art kit into pixels, once, at start-up.</summary>
internal static class ArtKitPainter
{
    /// <summary>Every recipe, UI surfaces, icons and world pieces.</summary>
    internal static IReadOnlyList<SpriteArt> Recipes { get; } = [.. UiArt.All(), .. IconArt.All(), .. WorldArt.All()];

    internal static PaintedSprite Paint(SpriteArt art)
    {
        int width = (int)MathF.Ceiling(art.Width * art.Scale);
        int height = (int)MathF.Ceiling(art.Height * art.Scale);
        var canvas = new ArtCanvas(width, height, art.Scale);
        art.Paint(canvas);
        return new PaintedSprite(art.Name, width, height, art.Scale, art.Borders, canvas.ToRgba8());
    }

    /// <summary>Paints them all, side by side on the machine's cores; a name the art kit lists but no recipe paints is an error.</summary>
    internal static Dictionary<string, PaintedSprite> PaintAll()
    {
        var painted = new PaintedSprite[Recipes.Count];
        Parallel.For(0, Recipes.Count, i => painted[i] = Paint(Recipes[i]));
        var byName = new Dictionary<string, PaintedSprite>(StringComparer.Ordinal);
        foreach (PaintedSprite sprite in painted)
        {
            byName[sprite.Name] = sprite;
        }

        foreach (string name in ArtKit.Names)
        {
            if (!byName.ContainsKey(name))
            {
                Log.Error($"the art kit lists sprite '{name}' but nothing paints it; it draws as a plain box");
            }
        }

        return byName;
    }
}
