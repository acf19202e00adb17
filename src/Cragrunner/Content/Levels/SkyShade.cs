using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Colours the sky: every corner of its mesh its own share of the way from the camera's background to the horizon
/// colour. The sky is opaque, so it costs one plain fill; it follows the background whenever that changes (each scene
/// draws its palette).
/// </summary>
internal sealed class SkyShade : Component
{
    public Colour Horizon = Colour.White;

    public MeshRenderer? Mesh;

    /// <summary>Each corner's share of the way to the horizon colour, 0 to 1.</summary>
    public float[] Shares = [];

    /// <summary>The cut that keeps the sky out from behind the hills, when there is one: it is given the colours to cut.</summary>
    public BackdropCut? Cut;

    private Colour shadedFor;
    private bool shaded;

    protected override void BeforeFirstFrame() => Follow();

    protected override void EveryFrame() => Follow();

    private void Follow()
    {
        Colour background = Camera.Main?.Background ?? NoCamera.Background;
        if (Mesh is null || (shaded && background == shadedFor))
        {
            return;
        }

        (shadedFor, shaded) = (background, true);
        Colour[] colours = Cut?.UncutColours ?? Mesh.Colours;
        Colour from = background.WithAlpha(1f), to = Horizon.WithAlpha(1f);
        for (int i = 0; i < colours.Length && i < Shares.Length; i++)
        {
            colours[i] = Colours.Lerp(from, to, Shares[i] * Horizon.A);
        }

        if (Cut is null)
        {
            Mesh.ColoursChanged();
        }
        else
        {
            Cut.Recoloured();
            Cut.Apply();
        }
    }
}
