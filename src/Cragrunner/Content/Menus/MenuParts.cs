using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>Pieces the main menu, the coin store and the small dialogs share: the title, marked buttons, a dimmed card, a yes/no dialog.</summary>
internal static class MenuParts
{
    /// <summary>The game's name in amber with its shadow, and a tagline under it, along the top.</summary>
    internal static void Title(SceneObject root, string title, string tagline)
    {
        Text shadow = UiBuilder.Label("TitleShadow", root, title, Anchors.TopCentre, new Vector2(5f, -86f), new Vector2(700f, 110f));
        (shadow.FontSize, shadow.Bold, shadow.Colour) = (84f, true, Palette.Shadow);
        Text heading = UiBuilder.Label("Title", root, title, Anchors.TopCentre, new Vector2(0f, -80f), new Vector2(700f, 110f));
        (heading.FontSize, heading.Bold, heading.Colour) = (84f, true, Palette.BarFill);
        Text line = UiBuilder.Label("Tagline", root, tagline, Anchors.TopCentre, new Vector2(0f, -190f), new Vector2(700f, 44f));
        (line.FontSize, line.Colour) = (32f, Palette.Ink);
    }

    /// <summary>A caption button that plays a video first: the video icon before its words.</summary>
    internal static Button VideoButton(string name, SceneObject parent, string caption, Vector2 anchor, Vector2 position, Vector2 size, Component target, string operation) =>
        Marked(UiParts.TextButton(name, parent, caption, anchor, position, size, target, operation), ArtKit.Video, Palette.Ink, size);

    /// <summary>A caption button with the coin before its words.</summary>
    internal static Button CoinButton(string name, SceneObject parent, string caption, Vector2 anchor, Vector2 position, Vector2 size, Component target, string operation) =>
        Marked(UiParts.TextButton(name, parent, caption, anchor, position, size, target, operation), GameArt.Coin, Colour.White, size);

    /// <summary>The screen dimmed under a card with a heading; the card is returned to fill.</summary>
    internal static SceneObject DimmedCard(SceneObject root, string title, Vector2 size)
    {
        SceneObject shade = UiBuilder.Stretched("Shade", root);
        shade.AddComponent<Image>().Colour = Palette.Shade;
        return UiParts.TitledPanel("Panel", root, title, Palette.Card, Anchors.Centre, Vector2.Zero, size);
    }

    /// <summary>
    /// A small yes/no dialog on its own canvas over the menus: a dimmed screen, a card with a heading and a line, and the
    /// two answers side by side at "&lt;name&gt;/Panel/YesButton" and "&lt;name&gt;/Panel/NoButton". Yes clicks, no clicks
    /// and closes the dialog, and Escape or pad B answer no; the caller adds what yes does and which answer has the focus.
    /// </summary>
    internal static (SceneObject Root, Button Yes, Button No) YesNoDialog(string name, string title, string line, string yesCaption, string noCaption)
    {
        SceneObject root = UiBuilder.Screen(name, MenuLayers.Dialog);
        WatchRewardedVideo answers = root.AddComponent<WatchRewardedVideo>();
        SceneObject card = DimmedCard(root, title, new Vector2(520f, 300f));
        Text words = TextStyles.Body.Apply(UiBuilder.Label("Line", card, line, Anchors.Centre, new Vector2(0f, 20f), new Vector2(440f, 70f)));
        words.Alignment = TextAlign.MiddleCentre;
        var size = new Vector2(200f, 60f);
        Button yes = UiParts.TextButton("YesButton", card, yesCaption, Anchors.BottomCentre, new Vector2(-110f, 32f), size, answers, nameof(WatchRewardedVideo.Yes));
        Button no = UiParts.TextButton("NoButton", card, noCaption, Anchors.BottomCentre, new Vector2(110f, 32f), size, answers, nameof(WatchRewardedVideo.No));
        no.SceneObject.GetComponent<Image>()!.Colour = Palette.Sky;
        root.AddComponent<MenuBackKey>().Back = no;
        return (root, yes, no);
    }

    private static Button Marked(Button button, string icon, Colour colour, Vector2 size)
    {
        UiRect words = button.SceneObject.FindChild("Caption")!.Rect!;
        words.AnchoredPosition += new Vector2(24f, 0f);
        words.SizeDelta -= new Vector2(48f, 0f);
        float side = size.Y * 0.62f;
        UiBuilder.Picture("Icon", button.SceneObject, icon, colour, Anchors.MiddleLeft, new Vector2(20f, 2f), new Vector2(side, side)).RaycastTarget = false;
        return button;
    }
}
