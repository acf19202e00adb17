/*
 * Creates the landscape's pictures once, then places the moving ones purely from the clip's time.
 * No position builds on the one before, so any moment can be shown in any order and a skipped
 * frame causes no drift. RewardedClip calls Show with the seconds since the clip opened.
 */
using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>The rewarded clip's landscape: a sun, drifting clouds, two rows of hills rolling by and the ground.</summary>
internal sealed class ClipScenery
{
    private const int HillsPerRow = 5;
    /// <summary>
    /// Less than either hill's width (760 far, 640 near), so neighbours overlap; five hills make a
    /// loop of 2600.
    /// </summary>
    private const float HillSpacing = 520f;
    private static readonly Vector2 BottomCentre = new(0.5f, 0f);

    private readonly UiRect[] far = new UiRect[HillsPerRow];
    private readonly UiRect[] near = new UiRect[HillsPerRow];
    private readonly UiRect[] clouds = new UiRect[3];

    internal ClipScenery(SceneObject parent, AdArtwork art)
    {
        AdLook.Picture("Sun", parent, ArtKit.SoftCircle, AdLook.Gold.WithAlpha(0.5f), new Vector2(1f, 1f), new Vector2(-160f, -110f), new Vector2(360f, 360f));
        for (int i = 0; i < clouds.Length; i++)
        {
            clouds[i] = AdLook.Picture("Cloud", parent, art.Cloud, AdLook.Cloud, BottomCentre, Vector2.Zero, new Vector2(220f, 100f)).SceneObject.Rect!;
        }

        for (int i = 0; i < HillsPerRow; i++)
        {
            far[i] = AdLook.Picture("FarHill", parent, art.Hill, AdLook.HillFar, BottomCentre, Vector2.Zero, new Vector2(760f, 330f)).SceneObject.Rect!;
        }

        for (int i = 0; i < HillsPerRow; i++)
        {
            near[i] = AdLook.Picture("NearHill", parent, art.Hill, AdLook.HillNear, BottomCentre, Vector2.Zero, new Vector2(640f, 230f)).SceneObject.Rect!;
        }

        SceneObject ground = AdLook.Picture("Ground", parent, null, AdLook.Ground, Vector2.Zero, Vector2.Zero, new Vector2(0f, 130f)).SceneObject;
        ground.Rect!.AnchorMax = new Vector2(1f, 0f);
    }

    internal void Show(float t)
    {
        Roll(far, t * 50f, 60f, 0f);
        // Near hills move three times as fast as far ones, for depth, and start half a spacing
        // along.
        Roll(near, t * 150f, 40f, HillSpacing * 0.5f);
        for (int i = 0; i < clouds.Length; i++)
        {
            // Clouds start 700 apart and drift at 18, 26 and 34 units a second, so their gaps
            // change.
            float x = Wrap((i * 700f) - (t * (18f + (i * 8f))), 2100f);
            clouds[i].AnchoredPosition = new Vector2(x, 540f + (i * 45f));
        }
    }

    /// <summary>Hills side by side moving left, each going round to the right end as it leaves.</summary>
    private static void Roll(UiRect[] hills, float moved, float y, float offset)
    {
        float span = HillsPerRow * HillSpacing;
        for (int i = 0; i < hills.Length; i++)
        {
            // Wrap adds the length before its second remainder because % keeps a negative sign:
            // far hill 0 after one second is at -50, which becomes 2550, then 1250 at the right
            // end.
            hills[i].AnchoredPosition = new Vector2(Wrap((i * HillSpacing) + offset - moved, span), y);
        }
    }

    /// <summary>A position on a loop of the given length, centred on the screen.</summary>
    private static float Wrap(float x, float length) => ((x % length) + length) % length - (length * 0.5f);
}
