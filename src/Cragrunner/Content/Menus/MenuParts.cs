using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>Pieces the main menu, the coin store and the rate-us dialog share: the title, marked buttons, a dimmed card.</summary>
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
