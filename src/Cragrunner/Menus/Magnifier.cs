using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Makes a UI image grow and turn opaque as it nears the screen's horizontal centre and shrink and fade towards
/// either edge: a tent over the screen's width, peaking at the centre, held between the minimum and the maximum.
/// </summary>
public class Magnifier : Component
{
    public Camera? cam;

    public float maxScaleFactor = 1.8f;

    public float minScaleFactor = 1f;

    public float maxTransparencyFactor = 1f;

    public float minTransparencyFactor = 0.2f;

    public bool CenterScaling;

    public bool TransparencyEffect = true;

    private float percentage;
    private float scale;
    private float transparency;
    private Image? image;
    private Canvas? canvas;

    public float Percentage => percentage;

    public float Scale => scale;

    public float Transparency => transparency;

    protected override void Created() => cam = SceneObject.FindWithTag(Camera.MainCameraTag)?.GetComponent<Camera>();

    protected override void BeforeFirstFrame()
    {
        image = GetComponent<Image>();
        for (SceneObject? o = SceneObject; o is not null && canvas is null; o = o.Parent)
        {
            canvas = o.GetComponent<Canvas>();
        }
    }

    protected override void EveryFrame()
    {
        int half = Screen.Width / 2;
        float sx = ScreenX();
        if (sx >= half)
        {
            percentage = (sx * 100f / half) - 100f;
            float f = percentage / 100f;
            scale = maxScaleFactor - (f * maxScaleFactor);
            transparency = maxTransparencyFactor - (f * maxTransparencyFactor);
        }
        else
        {
            percentage = sx * 100f / half;
            float f = percentage / 100f;
            scale = maxScaleFactor * f;
            transparency = maxTransparencyFactor * f;
        }

        // Raised to the minimum first, then held at the maximum, so a minimum authored above the maximum cannot throw.
        scale = MathF.Min(MathF.Max(scale, minScaleFactor), maxScaleFactor);
        transparency = MathF.Min(MathF.Max(transparency, minTransparencyFactor), maxTransparencyFactor);
        if (CenterScaling)
        {
            Transform.LocalScale = new Vector3(scale, scale, scale);
        }

        if (TransparencyEffect && image is not null)
        {
            image.Colour = new Colour(1f, 1f, 1f, transparency);
        }
    }

    /// <summary>The object's screen x: projected through the camera its canvas is bound to, or its pixel x on a screen canvas.</summary>
    private float ScreenX() =>
        cam is { IsDestroyed: false } && canvas is { Mode: CanvasMode.Camera }
            ? cam.WorldToScreen(Transform.Position).X
            : Transform.Position.X;
}
