using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The theme's scenery behind a level: a sky shading from the camera's background to the horizon that keeps its place on the
/// screen, and layers of far hills, clouds and near hills that drift by at their own depths as the camera moves.
/// </summary>
internal static class LevelBackdrop
{
    private const int SkyBands = 40;

    /// <summary>Every level's clouds share this material, so the scene's palette tints them all at once.</summary>
    internal static readonly Material CloudMaterial = new("Clouds", Colour.White);

    internal static SceneObject Build(LevelLayout level)
    {
        var backdrop = new SceneObject("Backdrop");
        Vector2 eye = level.Start.Position;
        (float left, float right) = level.Span;
        float baseY = GroundProbe.SurfaceAt(level.Ground, eye.X) ?? eye.Y;
        LevelTheme theme = level.Theme;

        SceneObject sky = Layer(backdrop, "Sky", Vector2.One, eye, eye);
        for (int i = 0; i < SkyBands; i++)
        {
            // Bands of the horizon colour, clearer toward the top, blend the camera's sky down to the horizon.
            float t = (i + 1f) / SkyBands;
            Box(sky, "Band" + i, theme.SkyHorizon.WithAlpha(t * t), new Vector2(0f, 10f - (i * 0.35f)), new Vector2(800f, 0.35f), -119);
        }

        Box(sky, "Horizon", theme.SkyHorizon, new Vector2(0f, -54.2f), new Vector2(800f, 100f), -119);

        float reach = right - left;
        Row(Layer(backdrop, "FarHills", new Vector2(0.85f, 0.9f), new Vector2(eye.X, baseY - 3f), eye), GameArt.Hill, theme.FarHills, reach * 0.15f, new Vector2(44f, 11f), 30f, -110, 0f);
        Clouds(Layer(backdrop, "Clouds", new Vector2(0.92f, 0.95f), new Vector2(eye.X, baseY + 6.5f), eye), theme, reach * 0.08f);
        Row(Layer(backdrop, "NearHills", new Vector2(0.6f, 0.75f), new Vector2(eye.X, baseY - 4f), eye), GameArt.Hill, theme.NearHills, reach * 0.4f, new Vector2(30f, 8f), 22f, -100, 11f);
        return backdrop;
    }

    private static SceneObject Layer(SceneObject backdrop, string name, Vector2 factor, Vector2 origin, Vector2 reference)
    {
        var layer = new SceneObject(name);
        layer.SetParent(backdrop);
        layer.Transform.Position = new Vector3(origin, 0f);
        Parallax parallax = layer.AddComponent<Parallax>();
        parallax.Factor = factor;
        parallax.Origin = origin;
        parallax.Reference = reference;
        return layer;
    }

    private static void Row(SceneObject layer, string sprite, Colour colour, float reach, Vector2 size, float pitch, int order, float shift)
    {
        // The hills stand on a ground of their own shade, so no gap shows under them where the level's ground dips.
        Box(layer, "Foot", ArtColours.Shade(colour, 0.9f), new Vector2((reach / 2f) + shift, (size.Y * 0.19f) - 150f), new Vector2(reach + 600f, 300f), order + 1);
        int i = 0;
        for (float x = -200f + shift; x < reach + 200f; x += pitch, i++)
        {
            // Every other hill a little smaller and lower, so the row does not read as a pattern.
            float s = i % 2 == 0 ? 1f : 0.8f;
            Sprite(layer, "Hill" + i, sprite, colour, new Vector2(x, i % 3 == 1 ? -1.5f : 0f), size * s, order);
        }
    }

    private static void Clouds(SceneObject layer, LevelTheme theme, float reach)
    {
        // The theme gives clouds per hundred metres of sky.
        float span = reach + 400f;
        int count = (int)(theme.CloudsPer100m * span / 100f);
        for (int i = 0; i < count; i++)
        {
            float x = -200f + (span * (i + 0.5f) / count) + ((i * 29 % 11) - 5f);
            float y = (i * 37 % 5) - 1f;
            float size = 4f + (i * 53 % 4);
            Sprite(layer, "Cloud" + i, GameArt.Cloud, theme.Clouds, new Vector2(x, y), new Vector2(size, size / 2f), -105).SharedMaterial = CloudMaterial;
        }
    }

    private static SpriteRenderer Sprite(SceneObject layer, string name, string sprite, Colour colour, Vector2 at, Vector2 size, int order)
    {
        var o = new SceneObject(name);
        o.SetParent(layer, keepWorldPose: false);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        SpriteRenderer r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Colour = colour;
        r.Size = size;
        r.Pivot = new Vector2(0.5f, 0f);
        r.SortingOrder = order;
        return r;
    }

    private static void Box(SceneObject layer, string name, Colour colour, Vector2 at, Vector2 size, int order)
    {
        var o = new SceneObject(name);
        o.SetParent(layer, keepWorldPose: false);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        ShapeRenderer r = o.AddComponent<ShapeRenderer>();
        r.Shape = ShapeKind.Box;
        r.Colour = colour;
        r.Size = size;
        r.SortingOrder = order;
    }
}
