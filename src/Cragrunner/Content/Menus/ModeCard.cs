using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// One mode's card on the mode selection, a button that plays the mode, named as the mode's content names it. Its
/// children keep the places the screen reads: child 0 is the progress panel, whose child 0 is the bar's track, whose
/// child 0 is the bar's fill; child 1 is the percentage. Then come the name, the picture and the "UnlockButton" group (the dimmed picture,
/// the lock and the button that buys the mode, with its price), which covers the progress while the mode is locked.
/// </summary>
internal static class ModeCard
{
    internal static readonly Vector2 Size = new(214f, 404f);

    private static readonly Vector2 PictureSize = new(194f, 170f);
    private const float PictureTop = 62f;
    private const float StatusTop = PictureTop + 170f + 12f;

    private static readonly Vector2 StatusSize = new(194f, 144f);
    private static readonly Colour Inset = Colour.FromHex("#2F4475");
    private static readonly Colour LockedShade = Colour.FromHex("#1B244099");

    internal static ModeSelection.Modes Build(SceneObject parent, ModeSelection screen, ModeDesign mode, Vector2 position)
    {
        Image face = UiBuilder.Picture(mode.Card, parent, ArtKit.Panel, Palette.Card, Anchors.Centre, position, Size);
        SceneObject card = face.SceneObject;
        card.AddComponent<Button>().OnClick.Add(screen, nameof(ModeSelection.ModeButtonClick), mode.Index);
        ModeButtonAnimation pulse = card.AddComponent<ModeButtonAnimation>();
        (pulse.mode, pulse.minScale, pulse.maxScale, pulse.scaleSpeed) = (mode.Index, 0.97f, 1.03f, 0.08f);

        Progress(card);
        Text name = TextStyles.Heading.Apply(UiBuilder.Label("Name", card, mode.Name, Anchors.TopCentre, new Vector2(0f, -12f), new Vector2(Size.X - 20f, 44f)));
        name.FontSize = 30f;
        ModeCardPicture.Add(card, mode, new Vector2(0f, -PictureTop), PictureSize);
        (SceneObject locked, Text price) = Locked(card, screen, mode.Index);
        return new ModeSelection.Modes
        {
            ModeObject = card,
            Islocked = mode.IsLocked,
            PriceToUnlock = mode.Price,
            UnlockButton = locked,
            PriceText = price,
            NextMenu = new TemplateRef(ModeSelectionTemplate.NextMenuPath),
        };
    }

    /// <summary>
    /// Child 0, the progress panel holding the bar's track and its fill, and child 1, the percentage over the panel.
    /// The panel is inset in the card, and a locked mode's cover is the same panel, so a hovered card reads alike both ways.
    /// </summary>
    private static void Progress(SceneObject card)
    {
        SceneObject panel = Plain(UiBuilder.Picture("Progress", card, ArtKit.Panel, Inset, Anchors.TopCentre, new Vector2(0f, -StatusTop), StatusSize)).SceneObject;
        Image track = Plain(UiBuilder.Picture("Track", panel, ArtKit.Bar, Palette.BarBack, Anchors.TopCentre, new Vector2(0f, -44f), new Vector2(StatusSize.X - 28f, 22f)));
        Image fill = Plain(UiBuilder.Picture("Fill", track.SceneObject, ArtKit.Bar, Palette.BarFill, Anchors.Centre, Vector2.Zero, Vector2.Zero));
        fill.SceneObject.Rect!.Stretch();
        fill.FillAmount = 0f;
        TextStyles.Caption.Apply(UiBuilder.Label("Caption", panel, "Progress", Anchors.TopCentre, new Vector2(0f, -8f), new Vector2(StatusSize.X - 28f, 30f))).Alignment = TextAlign.MiddleCentre;

        Text percent = TextStyles.Number.Apply(UiBuilder.Label("Percent", card, "0%", Anchors.TopCentre, new Vector2(0f, -(StatusTop + 74f)), new Vector2(StatusSize.X - 28f, 60f)));
        percent.Alignment = TextAlign.MiddleCentre;
        percent.Colour = Palette.Gold;
    }

    /// <summary>What a locked mode shows over its card: the picture dimmed under a lock, and the button that buys it.</summary>
    private static (SceneObject Locked, Text Price) Locked(SceneObject card, ModeSelection screen, int index)
    {
        SceneObject locked = UiBuilder.Stretched("UnlockButton", card);
        Plain(UiBuilder.Picture("Shade", locked, null, LockedShade, Anchors.TopCentre, new Vector2(0f, -PictureTop), PictureSize));
        Plain(UiBuilder.Picture("Lock", locked, ArtKit.Lock, Palette.Ink, Anchors.TopCentre, new Vector2(0f, -(PictureTop + 45f)), new Vector2(80f, 80f)));
        SceneObject cover = Plain(UiBuilder.Picture("Cover", locked, ArtKit.Panel, Inset, Anchors.TopCentre, new Vector2(0f, -StatusTop), StatusSize)).SceneObject;
        TextStyles.Caption.Apply(UiBuilder.Label("Caption", cover, "Locked", Anchors.TopCentre, new Vector2(0f, -8f), new Vector2(StatusSize.X - 28f, 30f))).Alignment = TextAlign.MiddleCentre;

        Button buy = UiParts.TextButton("BuyButton", cover, "Unlock", Anchors.TopCentre, new Vector2(0f, -40f), new Vector2(StatusSize.X - 16f, 88f), screen, nameof(ModeSelection.UnlockButton), index);
        buy.SceneObject.GetComponent<Image>()!.Colour = Palette.DeepAmber;
        UiRect words = buy.SceneObject.FindChild("Caption")!.Rect!;
        words.AnchorAt(Anchors.TopCentre);
        (words.AnchoredPosition, words.SizeDelta) = (new Vector2(0f, -8f), new Vector2(StatusSize.X - 48f, 36f));
        words.SceneObject.GetComponent<Text>()!.FontSize = 26f;
        Text price = TextStyles.ButtonLabel.Apply(UiBuilder.Label("Price", buy.SceneObject, string.Empty, Anchors.BottomCentre, new Vector2(0f, 8f), new Vector2(StatusSize.X - 36f, 38f)));
        price.FontSize = 24f;
        return (locked, price);
    }

    private static Image Plain(Image image)
    {
        image.RaycastTarget = false;
        return image;
    }
}
