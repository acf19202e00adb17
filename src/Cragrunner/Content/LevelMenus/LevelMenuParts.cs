using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The pieces every in-level menu is made of: a canvas that dims the frozen level, a card that slides down into place
/// in real time, a title, result lines, and caption buttons (some marked with the video icon) stacked down the card.
/// The card sits in the middle of the window; the banner at the top right is drawn smaller where the window leaves
/// too little room beside the card for all of it, so it never covers the card.
/// </summary>
internal static class LevelMenuParts
{
    /// <summary>Over the HUD and the level, under the loading screen and the messages.</summary>
    internal const int SortOrder = 20;

    internal const float CardWidth = 500f;
    internal const float SlideSeconds = 0.45f;

    internal static readonly Vector2 MainButton = new(320f, 62f);
    internal static readonly Vector2 WideButton = new(320f, 54f);
    internal static readonly Vector2 HalfButton = new(200f, 54f);

    /// <summary>The menu's root (named and tagged alike) with its dimmed backdrop, and the card to fill from its top down.</summary>
    internal static SceneObject Card(string name, string tag, string title, float height, out SceneObject root)
    {
        root = UiBuilder.Screen(name, SortOrder);
        root.Tag = tag;
        UiBuilder.Picture("Shade", root, null, Palette.Shade, Anchors.Centre, Vector2.Zero, Vector2.Zero).SceneObject.Rect!.Stretch();
        Image card = UiBuilder.Picture("Panel", root, ArtKit.Panel, Palette.Card, Anchors.Centre, Vector2.Zero, new Vector2(CardWidth, height));
        UITopMove slide = card.SceneObject.AddComponent<UITopMove>();
        slide.hidingPos = 360f + (height / 2f) + 40f;
        slide.finalPosition = 0f;
        slide.time = SlideSeconds;
        root.AddComponent<BannerClearance>().card = card.SceneObject;
        TextStyles.Title.Apply(UiBuilder.Label("Title", card.SceneObject, title, Anchors.TopCentre, new Vector2(0f, -18f), new Vector2(CardWidth - 40f, 70f)));
        return card.SceneObject;
    }

    /// <summary>One result line, "Coins ... 7 X 100": a caption at the left, the value label at the right (returned).</summary>
    internal static Text ResultLine(SceneObject card, string name, string caption, float top, Colour valueColour)
    {
        SceneObject row = UiBuilder.Node(name, card, Anchors.TopCentre, new Vector2(0f, -top), new Vector2(380f, 42f));
        TextStyles.Body.Apply(UiBuilder.Label("Caption", row, caption, Anchors.MiddleLeft, Vector2.Zero, new Vector2(180f, 42f)));
        Text value = TextStyles.Body.Apply(UiBuilder.Label("Value", row, string.Empty, Anchors.MiddleRight, Vector2.Zero, new Vector2(200f, 42f)));
        value.Alignment = TextAlign.MiddleRight;
        value.Colour = valueColour;
        return value;
    }

    /// <summary>The coins, flips and total lines from <paramref name="top"/> down, wired to the menu's handler.</summary>
    internal static void ResultLines(SceneObject card, SubMenuHandler handler, float top)
    {
        handler.CoinsCollectedText = ResultLine(card, "Coins", "Coins", top, Palette.Gold);
        handler.FlipsCountText = ResultLine(card, "Flips", "Flips", top + 44f, Palette.Ink);
        handler.TotalText = ResultLine(card, "Total", "Total", top + 104f, Palette.Gold);
        handler.TotalText.FontSize = 36f;
        UiBuilder.Picture("Rule", card, ArtKit.Bar, Palette.SoftInk, Anchors.TopCentre, new Vector2(0f, -(top + 94f)), new Vector2(380f, 3f)).RaycastTarget = false;
    }

    /// <summary>A caption button across the card, <paramref name="top"/> units below the card's top edge.</summary>
    internal static Button Wide(SceneObject card, string name, string caption, float top, Vector2 size, Component target, string operation) =>
        UiParts.TextButton(name, card, caption, Anchors.TopCentre, new Vector2(0f, -top), size, target, operation);

    /// <summary>Two caption buttons side by side.</summary>
    internal static void Pair(SceneObject card, float top, Component target, (string Name, string Caption, string Operation) left, (string Name, string Caption, string Operation) right)
    {
        float x = (HalfButton.X / 2f) + 8f;
        UiParts.TextButton(left.Name, card, left.Caption, Anchors.TopCentre, new Vector2(-x, -top), HalfButton, target, left.Operation);
        UiParts.TextButton(right.Name, card, right.Caption, Anchors.TopCentre, new Vector2(x, -top), HalfButton, target, right.Operation);
    }

    /// <summary>A caption button that plays a video first: the video icon before its words.</summary>
    internal static Button Video(SceneObject card, string name, string caption, float top, Component target, string operation)
    {
        Button button = Wide(card, name, caption, top, WideButton, target, operation);
        UiRect words = button.SceneObject.FindChild("Caption")!.Rect!;
        words.AnchoredPosition += new Vector2(24f, 0f);
        words.SizeDelta -= new Vector2(48f, 0f);
        float icon = WideButton.Y * 0.6f;
        UiBuilder.Picture("VideoIcon", button.SceneObject, ArtKit.Video, Palette.Ink, Anchors.MiddleLeft, new Vector2(18f, 2f), new Vector2(icon, icon)).RaycastTarget = false;
        return button;
    }

    /// <summary>Lets the menu's main action take the focus once it is in view.</summary>
    internal static void FocusFirst(SceneObject root, Button main) => root.AddComponent<FirstFocus>().Main = main;
}
