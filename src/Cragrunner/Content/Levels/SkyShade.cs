using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Colours the sky's bands: each a step further from the camera's background toward the horizon colour, faster near
/// the horizon, and the horizon itself below them. The bands are opaque, so the sky costs one plain fill; they follow
/// the background whenever it changes (each scene draws its palette).
/// </summary>
internal sealed class SkyShade : Component
{
    public Colour Horizon = Colour.White;

    public MeshRenderer? Mesh;

    private Colour shadedFor;
    private bool shaded;

    protected override void BeforeFirstFrame() => Follow();

    protected override void EveryFrame() => Follow();

    /// <summary>How far toward the horizon colour the band <paramref name="band"/> of <paramref name="bands"/> (0 at the top) is.</summary>
    internal static float Share(int band, int bands)
    {
        float t = (band + 1f) / bands;
        return t * t;
    }

    private void Follow()
    {
        Colour background = Camera.Main?.Background ?? NoCamera.Background;
        if (Mesh is null || (shaded && background == shadedFor))
        {
            return;
        }

        (shadedFor, shaded) = (background, true);
        Colour[] colours = Mesh.Colours;
        int bands = (colours.Length / 4) - 1;
        Colour ground = background.WithAlpha(1f);
        for (int band = 0; band <= bands; band++)
        {
            float share = band < bands ? Share(band, bands) * Horizon.A : Horizon.A;
            Colour c = Colours.Lerp(ground, Horizon.WithAlpha(1f), share);
            colours.AsSpan(band * 4, 4).Fill(c);
        }

        Mesh.ColoursChanged();
    }
}
