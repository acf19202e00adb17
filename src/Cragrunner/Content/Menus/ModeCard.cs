using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// One mode's card on the mode selection, a button that plays the mode, named as the mode's content names it. Its
/// children keep the places the screen reads: child 0 holds the progress bar's track, whose child 0 is the bar's
/// fill; child 1 is the percentage. Then come the name, the picture and the "UnlockButton" group (the dimmed picture,
/// the lock and the button that buys the mode, with its price), which covers the progress while the mode is locked.
/// </summary>
internal static class ModeCard
{
    internal static readonly Vector2 Size = new(214f, 404f);

    private static readonly Vector2 PictureSize = new(194f, 170f);
    private const float PictureTop = 62f;
    private const float StatusTop = PictureTop + 170f + 14f;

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

    /// <summary>Child 0, the bar (caption, track, fill), and child 1, the percentage, in the card's lower part.</summary>
    private static void Progress(SceneObject card)
    {
        SceneObject bar = UiBuilder.Node("Progress", card, Anchors.TopCentre, new Vector2(0f, -StatusTop), new Vector2(Size.X - 28f, 60f));
        Image track = Plain(UiBuilder.Picture("Track", bar, ArtKit.Bar, Palette.BarBack, Anchors.BottomCentre, Vector2.Zero, new Vector2(Size.X - 28f, 22f)));
        Image fill = Plain(UiBuilder.Picture("Fill", track.SceneObject, ArtKit.Bar, Palette.BarFill, Anchors.Centre, Vector2.Zero, Vector2.Zero));
        fill.SceneObject.Rect!.Stretch();
        fill.FillAmount = 0f;
        Text caption = TextStyles.Caption.Apply(UiBuilder.Label("Caption", bar, "Progress", Anchors.TopLeft, Vector2.Zero, new Vector2(Size.X - 28f, 30f)));
        caption.Colour = Palette.SoftInk;

        Text percent = TextStyles.Number.Apply(UiBuilder.Label("Percent", card, "0%", Anchors.TopCentre, new Vector2(0f, -(StatusTop + 70f)), new Vector2(Size.X - 28f, 64f)));
        percent.Alignment = TextAlign.MiddleCentre;
        percent.Colour = Palette.Gold;
    }

    /// <summary>What a locked mode shows over its card: the picture dimmed under a lock, and the button that buys it.</summary>
    private static (SceneObject Locked, Text Price) Locked(SceneObject card, ModeSelection screen, int index)
    {
        SceneObject locked = UiBuilder.Stretched("UnlockButton", card);
        Plain(UiBuilder.Picture("Shade", locked, null, Palette.Shade, Anchors.TopCentre, new Vector2(0f, -PictureTop), PictureSize));
        Plain(UiBuilder.Picture("Lock", locked, ArtKit.Lock, Palette.Ink, Anchors.TopCentre, new Vector2(0f, -(PictureTop + 45f)), new Vector2(80f, 80f)));
        Plain(UiBuilder.Picture("Cover", locked, ArtKit.Panel, Palette.Card, Anchors.TopCentre, new Vector2(0f, -StatusTop + 6f), new Vector2(Size.X - 8f, 150f)));
        TextStyles.Caption.Apply(UiBuilder.Label("Caption", locked, "Locked", Anchors.TopCentre, new Vector2(0f, -StatusTop), new Vector2(Size.X - 28f, 30f))).Alignment = TextAlign.MiddleCentre;

        Button buy = UiParts.TextButton("BuyButton", locked, "Unlock", Anchors.TopCentre, new Vector2(0f, -(StatusTop + 36f)), new Vector2(Size.X - 28f, 90f), screen, nameof(ModeSelection.UnlockButton), index);
        buy.SceneObject.GetComponent<Image>()!.Colour = Palette.DeepAmber;
        UiRect words = buy.SceneObject.FindChild("Caption")!.Rect!;
        words.AnchorAt(Anchors.TopCentre);
        (words.AnchoredPosition, words.SizeDelta) = (new Vector2(0f, -8f), new Vector2(Size.X - 60f, 36f));
        words.SceneObject.GetComponent<Text>()!.FontSize = 26f;
        Plain(UiBuilder.Picture("LockIcon", buy.SceneObject, ArtKit.Lock, Palette.Ink, Anchors.BottomLeft, new Vector2(14f, 12f), new Vector2(28f, 28f)));
        Text price = TextStyles.ButtonLabel.Apply(UiBuilder.Label("Price", buy.SceneObject, string.Empty, Anchors.BottomCentre, new Vector2(12f, 8f), new Vector2(Size.X - 80f, 38f)));
        price.FontSize = 24f;
        return (locked, price);
    }

    private static Image Plain(Image image)
    {
        image.RaycastTarget = false;
        return image;
    }
}
