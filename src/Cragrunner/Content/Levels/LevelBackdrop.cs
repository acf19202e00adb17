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

    private const float BandHeight = 0.35f;

    private const float HorizonTop = -4.2f;

    /// <summary>Every level's clouds share this material, so the scene's palette tints them all at once.</summary>
    internal static readonly Material CloudMaterial = new("Clouds", Colour.White);

    internal static SceneObject Build(LevelLayout level)
    {
        var backdrop = new SceneObject("Backdrop");
        Vector2 eye = level.Start.Position;
        (float left, float right) = level.Span;
        float baseY = GroundProbe.SurfaceAt(level.Ground, eye.X) ?? eye.Y;
        LevelTheme theme = level.Theme;

        Sky(Layer(backdrop, "Sky", Vector2.One, eye, eye), theme.SkyHorizon);

        float reach = right - left;
        HillRow.Build(Layer(backdrop, "FarHills", new Vector2(0.85f, 0.9f), new Vector2(eye.X, baseY - 3f), eye), theme.FarHills, reach * 0.15f, new Vector2(44f, 11f), 30f, -110, 0f);
        Clouds(Layer(backdrop, "Clouds", new Vector2(0.92f, 0.95f), new Vector2(eye.X, baseY + 6.5f), eye), theme, reach * 0.08f);
        HillRow.Build(Layer(backdrop, "NearHills", new Vector2(0.6f, 0.75f), new Vector2(eye.X, baseY - 4f), eye), theme.NearHills, reach * 0.4f, new Vector2(30f, 8f), 22f, -100, 11f);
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

    /// <summary>
    /// The sky: bands blending the camera's background down to the horizon colour, then the horizon below them, all
    /// opaque in one mesh that keeps its place on the screen.
    /// </summary>
    private static void Sky(SceneObject layer, Colour horizon)
    {
        var mesh = new MeshParts();
        for (int i = 0; i < SkyBands; i++)
        {
            float middle = 10f - (i * BandHeight);
            Strip(mesh, middle + (BandHeight / 2f), middle - (BandHeight / 2f));
        }

        Strip(mesh, HorizonTop, HorizonTop - 100f);
        var o = new SceneObject("Bands");
        o.SetParent(layer, keepWorldPose: false);
        MeshRenderer renderer = o.AddComponent<MeshRenderer>();
        renderer.SortingOrder = -119;
        mesh.Into(renderer);
        SkyShade shade = o.AddComponent<SkyShade>();
        (shade.Horizon, shade.Mesh) = (horizon, renderer);
    }

    private static void Strip(MeshParts mesh, float top, float bottom)
    {
        Colour c = NoCamera.Background;
        mesh.Quad(new Vector2(-400f, bottom), c, new Vector2(-400f, top), c, new Vector2(400f, top), c, new Vector2(400f, bottom), c);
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
}
