using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// The colours, draw orders and small UI helpers the network's banner and video are made with: the game's own
/// palette, so its ads look of a piece with its screens. The banner draws over every screen, the video over everything.
/// </summary>
internal static class AdLook
{
    internal const int BannerOrder = 900;
    internal const int VideoOrder = 1000;

    internal static readonly Colour Night = Colour.FromHex("#1B2440");
    internal static readonly Colour Sky = Colour.FromHex("#2B3A67");
    internal static readonly Colour Gold = Colour.FromHex("#FFB627");
    internal static readonly Colour Orange = Colour.FromHex("#FF8C42");
    internal static readonly Colour HillFar = Colour.FromHex("#3F7D58");
    internal static readonly Colour HillNear = Colour.FromHex("#5BA86A");
    internal static readonly Colour Ground = Colour.FromHex("#2F5E45");
    internal static readonly Colour Ink = Colour.White;
    internal static readonly Colour SoftInk = Colour.FromHex("#FFFFFFCC");
    internal static readonly Colour Shade = Colour.FromHex("#10162BCC");
    internal static readonly Colour Cloud = Colour.FromHex("#FFFFFFD9");

    /// <summary>A canvas of its own over the whole screen, kept when scenes change.</summary>
    internal static SceneObject Layer(string name, int order) => UiBuilder.Layer(name, order);

    internal static SceneObject Node(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        UiBuilder.Node(name, parent, anchor, position, size);

    /// <summary>A picture that lets the pointer through: the ads' decorations never catch a press.</summary>
    internal static Image Picture(string name, SceneObject parent, string? sprite, Colour colour, Vector2 anchor, Vector2 position, Vector2 size)
    {
        Image image = UiBuilder.Picture(name, parent, sprite, colour, anchor, position, size);
        image.RaycastTarget = false;
        return image;
    }

    internal static Text Label(string name, SceneObject parent, string words, float fontSize, Vector2 anchor, Vector2 position, Vector2 size)
    {
        Text text = UiBuilder.Label(name, parent, words, anchor, position, size);
        text.FontSize = fontSize;
        text.Colour = Ink;
        return text;
    }

    /// <summary>Where a banner's corner or edge sits on the screen, as an anchor and pivot.</summary>
    internal static Vector2 AnchorOf(AdPosition position) => position switch
    {
        AdPosition.Top => new Vector2(0.5f, 1f),
        AdPosition.Bottom => new Vector2(0.5f, 0f),
        AdPosition.TopLeft => new Vector2(0f, 1f),
        AdPosition.TopRight => new Vector2(1f, 1f),
        AdPosition.BottomLeft => new Vector2(0f, 0f),
        AdPosition.BottomRight => new Vector2(1f, 0f),
        _ => new Vector2(0.5f, 0.5f),
    };
}
