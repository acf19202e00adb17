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

    private const int SkySegments = 5;

    private const float BandHeight = 0.35f;

    /// <summary>The top of the sky's first band, above the camera.</summary>
    private const float SkyTop = 10f + (BandHeight / 2f);

    /// <summary>Every level's clouds share this material, so the scene's palette tints them all at once.</summary>
    internal static readonly Material CloudMaterial = new("Clouds", Colour.White);

    internal static SceneObject Build(LevelLayout level)
    {
        var backdrop = new SceneObject("Backdrop");
        Vector2 eye = level.Start.Position;
        (float left, float right) = level.Span;
        float baseY = GroundProbe.SurfaceAt(level.Ground, eye.X) ?? eye.Y;
        LevelTheme theme = level.Theme;

        MeshRenderer sky = Sky(Layer(backdrop, "Sky", Vector2.One, eye, eye), theme.SkyHorizon);

        float reach = right - left;
        (Vector2 farSize, Vector2 nearSize) = (new Vector2(44f, 11f), new Vector2(30f, 8f));
        SceneObject farRow = Layer(backdrop, "FarHills", new Vector2(0.85f, 0.9f), new Vector2(eye.X, baseY - 3f), eye);
        MeshRenderer far = HillRow.Build(farRow, theme.FarHills, reach * 0.15f, farSize, 30f, -110, 0f);
        Clouds(Layer(backdrop, "Clouds", new Vector2(0.92f, 0.95f), new Vector2(eye.X, baseY + 6.5f), eye), theme, reach * 0.08f);
        SceneObject nearRow = Layer(backdrop, "NearHills", new Vector2(0.6f, 0.75f), new Vector2(eye.X, baseY - 4f), eye);
        MeshRenderer near = HillRow.Build(nearRow, theme.NearHills, reach * 0.4f, nearSize, 22f, -100, 11f);

        // Whatever a row's ground hides is not drawn: the sky stops behind the far row's, that row's ground behind the
        // near row's, and the near row's behind the level's own ground.
        Cut(sky, 0, farRow, HillRow.GroundLine(farSize));
        Cut(far, far.Points.Length - 4, nearRow, HillRow.GroundLine(nearSize));
        Cut(near, near.Points.Length - 4, null, 0f);
        if (level.NamesTheme)
        {
            backdrop.AddComponent<ThemeSky>().Sky = theme.SkyTop;
        }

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
    /// The sky: from the camera's background down to the theme's horizon colour, faster near the horizon, as the
    /// steps of <see cref="SkyBands"/> bands would shade it, then the horizon below; opaque, in one mesh that keeps its
    /// place on the screen and is cut off behind the far hills.
    /// </summary>
    private static MeshRenderer Sky(SceneObject layer, Colour horizon)
    {
        var mesh = new MeshParts();
        var shares = new List<float>();
        float Height(float band) => SkyTop - ((band + 0.5f) * BandHeight);
        for (int k = 0; k < SkySegments; k++)
        {
            // Straight between points on the bands' curve at a few of their middles: within a colour level of the steps.
            float upper = -0.5f + (SkyBands * k / (float)SkySegments), lower = -0.5f + (SkyBands * (k + 1) / (float)SkySegments);
            Strip(mesh, shares, Height(upper), Share(upper), Height(lower), Share(lower));
        }

        float bottom = Height(SkyBands - 0.5f);
        Strip(mesh, shares, bottom, 1f, bottom - 100f, 1f);
        var o = new SceneObject("Bands");
        o.SetParent(layer, keepWorldPose: false);
        MeshRenderer renderer = o.AddComponent<MeshRenderer>();
        renderer.SortingOrder = -119;
        mesh.Into(renderer);
        SkyShade shade = o.AddComponent<SkyShade>();
        (shade.Horizon, shade.Mesh, shade.Shares) = (horizon, renderer, [.. shares]);
        return renderer;
    }

    /// <summary>How far toward the horizon colour the sky is at a band (0 at the top, fractions between middles).</summary>
    private static float Share(float band) => MathF.Min(1f, MathF.Pow(MathF.Max(0f, band + 1f) / SkyBands, 2f));

    private static void Strip(MeshParts mesh, List<float> shares, float top, float topShare, float bottom, float bottomShare)
    {
        Colour c = NoCamera.Background;
        mesh.Quad(new Vector2(-400f, bottom), c, new Vector2(-400f, top), c, new Vector2(400f, top), c, new Vector2(400f, bottom), c);
        shares.AddRange([bottomShare, topShare, topShare, bottomShare]);
    }

    /// <summary>Cuts a layer's mesh from its first cut corner on where the opaque row in front of it (or the level's ground) hides it.</summary>
    private static void Cut(MeshRenderer mesh, int firstCorner, SceneObject? front, float frontLine)
    {
        BackdropCut cut = mesh.SceneObject.AddComponent<BackdropCut>();
        (cut.Mesh, cut.Own, cut.Front, cut.FrontLine, cut.FirstCorner) = (mesh, mesh.SceneObject.Parent!.GetComponent<Parallax>(), front?.GetComponent<Parallax>(), frontLine, firstCorner);
        cut.BehindGround = front is null;
        if (mesh.SceneObject.GetComponent<SkyShade>() is { } shade)
        {
            shade.Cut = cut;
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
}
