/*
 * Builds a banner's whole object tree once, in the constructor, and afterwards only changes the
 * sprites, colours, texts and sizes in it. BannerAd makes the panel at its first successful load
 * and calls Step with real seconds while the banner is visible. Step moves on through Turn, which
 * restarts the fade and has Draw pose the picture; a later load reuses the panel by calling
 * Turn(0).
 */
using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// A banner's picture: a panel of UI objects on a canvas of its own showing one of the game's promotions at a time,
/// an icon or the promotion's own picture over a headline and a line, with a badge saying it is an ad. It turns to the
/// next promotion every few seconds, fading the new one in.
/// </summary>
internal sealed class BannerPanel
{
    private const float FadeSeconds = 0.35f;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private readonly IReadOnlyList<AdPromotion> promotions;
    private readonly CanvasGroup content;
    private readonly Image glow;
    private readonly Image icon;
    private readonly UiRect picture;
    private readonly Image[] pieces;
    private readonly Vector2 pictureBox;
    private readonly Image call;
    private readonly Text headline;
    private readonly Text tagline;
    /// <summary>
    /// Seconds since the last turn; it times both the next turn and the fade.
    /// </summary>
    private float shownFor;

    internal BannerPanel(AdSize size, AdPosition position, AdCreative creative)
    {
        // An empty list would break Turn(0) and the remainder in Step, so the plain promotion
        // stands in.
        promotions = creative.Promotions.Count > 0 ? creative.Promotions : AdCreative.Plain.Promotions;
        Root = AdLook.Layer("BannerAd", AdLook.BannerOrder);
        Vector2 corner = AdLook.AnchorOf(position);
        Image back = AdLook.Picture("Panel", Root, ArtKit.Panel, AdLook.Night, corner, Vector2.Zero, new Vector2(size.Width, size.Height));
        // AdLook.Picture switches pointer hits off; the back needs them on so that presses reach
        // the button on this same object.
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
        // The same box as the icon's: a 300×250 banner gives 150×100, centred 45 above the middle.
        pictureBox = new Vector2(size.Width * 0.5f, h * 0.4f);
        picture = AdLook.Node("Picture", c, Centre, new Vector2(0f, h * 0.18f), pictureBox).Rect!;
        picture.SceneObject.AddComponent<Clipping>();
        // The pool is as large as the longest part list, so turning never creates objects:
        // promotions with 3, no and 5 parts give 5 pieces.
        int most = 0;
        for (int i = 0; i < promotions.Count; i++)
        {
            most = Math.Max(most, promotions[i].Picture?.Parts.Count ?? 0);
        }

        pieces = new Image[most];
        for (int i = 0; i < most; i++)
        {
            pieces[i] = AdLook.Picture("Piece", picture.SceneObject, null, Colour.White, Centre, Vector2.Zero, Vector2.Zero);
        }

        headline = AdLook.Label("Headline", c, string.Empty, 26f, Centre, new Vector2(0f, -h * 0.12f), new Vector2(size.Width - 16f, 36f));
        headline.Bold = true;
        tagline = AdLook.Label("Tagline", c, string.Empty, 18f, Centre, new Vector2(0f, -h * 0.24f), new Vector2(size.Width - 16f, 28f));
        tagline.Colour = AdLook.SoftInk;
        call = AdLook.Picture("Call", c, ArtKit.Button, AdLook.Orange, Centre, new Vector2(0f, -h * 0.39f), new Vector2(size.Width * 0.5f, 36f));
        Text play = AdLook.Label("Caption", call.SceneObject, "PLAY NOW", 18f, Centre, new Vector2(0f, 2f), new Vector2(size.Width * 0.5f, 36f));
        play.Bold = true;

        // Hung from the panel, not from the fading content, so the badge keeps its full strength
        // during a turn.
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

    /// <summary>
    /// Turns at most once per call, and not at all when turnSeconds is zero or less. Turn sets
    /// shownFor to 0, so the new promotion starts at alpha 0 in the same step and is at 0.2 after
    /// 0.07 seconds. With a single promotion the remainder is 0 again, so it fades itself back in.
    /// </summary>
    internal void Step(float seconds, float turnSeconds)
    {
        shownFor += seconds;
        if (turnSeconds > 0f && shownFor >= turnSeconds)
        {
            Turn((Current + 1) % promotions.Count);
        }

        content.Alpha = Math.Min(1f, shownFor / FadeSeconds);
    }

    /// <summary>
    /// The index must lie within promotions; callers pass 0 or a remainder by the count.
    /// </summary>
    internal void Turn(int index)
    {
        Current = index;
        shownFor = 0f;
        AdPromotion p = promotions[index];
        headline.Value = p.Headline;
        tagline.Value = p.Tagline;
        // A name the catalogue doesn't know falls back to the play icon.
        icon.Sprite = ArtCatalogue.IsKnown(p.Icon) ? p.Icon : ArtKit.Play;
        icon.SceneObject.SetActive(p.Picture is null);
        Draw(p.Picture);
        glow.Colour = p.Accent.WithAlpha(0.45f);
        call.Colour = p.Accent;
    }

    /// <summary>Fits the picture's frame into the picture box, keeping its shape, and poses one piece per part.</summary>
    private void Draw(AdPicture? drawn)
    {
        picture.SceneObject.SetActive(drawn is not null);
        if (drawn is null)
        {
            return;
        }

        // The smaller ratio keeps the whole frame inside the box: 200×100 in 150×100 gives 0.75,
        // so 150×75. A frame without area gets 0, which avoids the division and shrinks everything
        // to nothing.
        float fit = drawn.Size.X > 0f && drawn.Size.Y > 0f ? MathF.Min(pictureBox.X / drawn.Size.X, pictureBox.Y / drawn.Size.Y) : 0f;
        picture.SizeDelta = drawn.Size * fit;
        // Runs over the pool, not the parts, so pieces left over from a longer picture are
        // switched off.
        for (int i = 0; i < pieces.Length; i++)
        {
            Image piece = pieces[i];
            bool used = i < drawn.Parts.Count;
            piece.SceneObject.SetActive(used);
            if (used)
            {
                AdPicturePart part = drawn.Parts[i];
                piece.Sprite = part.Sprite is { } sprite && ArtCatalogue.IsKnown(sprite) ? sprite : null;
                piece.Colour = part.Tint;
                // Centres and sizes take the same factor as the frame, or the parts would drift
                // apart.
                piece.SceneObject.Rect!.AnchoredPosition = part.Centre * fit;
                piece.SceneObject.Rect.SizeDelta = part.Size * fit;
            }
        }
    }
}
