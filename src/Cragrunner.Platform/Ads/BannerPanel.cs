using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// A banner's picture: a panel of UI objects on a canvas of its own showing one of the game's promotions at a time,
/// an icon over a headline and a line, with a badge saying it is an ad. It turns to the next promotion every few
/// seconds, fading the new one in.
/// </summary>
internal sealed class BannerPanel
{
    private const float FadeSeconds = 0.35f;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private readonly IReadOnlyList<AdPromotion> promotions;
    private readonly CanvasGroup content;
    private readonly Image glow;
    private readonly Image icon;
    private readonly Image call;
    private readonly Text headline;
    private readonly Text tagline;
    private float shownFor;

    internal BannerPanel(AdSize size, AdPosition position, AdCreative creative)
    {
        promotions = creative.Promotions.Count > 0 ? creative.Promotions : AdCreative.Plain.Promotions;
        Root = AdLook.Layer("BannerAd", AdLook.BannerOrder);
        Vector2 corner = AdLook.AnchorOf(position);
        Image back = AdLook.Picture("Panel", Root, ArtKit.Panel, AdLook.Night, corner, Vector2.Zero, new Vector2(size.Width, size.Height));
        back.RaycastTarget = true;
        Panel = back.SceneObject;
        Button = Panel.AddComponent<Button>();
        Button.Focusable = false;

        content = AdLook.Node("Content", Panel, Centre, Vector2.Zero, new Vector2(size.Width, size.Height)).AddComponent<CanvasGroup>();
        SceneObject c = content.SceneObject;
        float h = size.Height;
        glow = AdLook.Picture("Glow", c, ArtKit.SoftCircle, AdLook.Orange, Centre, new Vector2(0f, h * 0.18f), new Vector2(h * 0.72f, h * 0.72f));
        icon = AdLook.Picture("Icon", c, ArtKit.Play, AdLook.Ink, Centre, new Vector2(0f, h * 0.18f), new Vector2(size.Width * 0.5f, h * 0.4f));
        icon.PreserveAspect = true;
        headline = AdLook.Label("Headline", c, string.Empty, 26f, Centre, new Vector2(0f, -h * 0.12f), new Vector2(size.Width - 16f, 36f));
        headline.Bold = true;
        tagline = AdLook.Label("Tagline", c, string.Empty, 18f, Centre, new Vector2(0f, -h * 0.24f), new Vector2(size.Width - 16f, 28f));
        tagline.Colour = AdLook.SoftInk;
        call = AdLook.Picture("Call", c, ArtKit.Button, AdLook.Orange, Centre, new Vector2(0f, -h * 0.39f), new Vector2(size.Width * 0.5f, 36f));
        Text play = AdLook.Label("Caption", call.SceneObject, "PLAY NOW", 18f, Centre, new Vector2(0f, 2f), new Vector2(size.Width * 0.5f, 36f));
        play.Bold = true;

        Image badge = AdLook.Picture("Badge", Panel, ArtKit.Panel, AdLook.Gold, new Vector2(0f, 1f), new Vector2(10f, -10f), new Vector2(44f, 24f));
        Text ad = AdLook.Label("Caption", badge.SceneObject, "AD", 16f, Centre, new Vector2(0f, 1f), new Vector2(44f, 24f));
        ad.Bold = true;
        ad.Colour = AdLook.Night;
        Turn(0);
    }

    internal SceneObject Root { get; }

    internal SceneObject Panel { get; }

    internal Button Button { get; }

    /// <summary>The index of the promotion showing.</summary>
    internal int Current { get; private set; }

    internal string Headline => headline.Value;

    /// <summary>Draws the panel at a share of its size, about its corner.</summary>
    internal void Resize(float scale) => Panel.Rect!.LocalScale = new Vector3(scale, scale, 1f);

    internal void Step(float seconds, float turnSeconds)
    {
        shownFor += seconds;
        if (turnSeconds > 0f && shownFor >= turnSeconds)
        {
            Turn((Current + 1) % promotions.Count);
        }

        content.Alpha = Math.Min(1f, shownFor / FadeSeconds);
    }

    internal void Turn(int index)
    {
        Current = index;
        shownFor = 0f;
        AdPromotion p = promotions[index];
        headline.Value = p.Headline;
        tagline.Value = p.Tagline;
        icon.Sprite = ArtCatalogue.IsKnown(p.Icon) ? p.Icon : ArtKit.Play;
        glow.Colour = p.Accent.WithAlpha(0.45f);
        call.Colour = p.Accent;
    }
}
