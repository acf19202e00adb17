using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// The colours (from the game's creative), draw orders and small UI helpers the network's banner and video are made
/// with, so its ads look of a piece with its screens. The banner draws over every screen, the video over everything.
/// </summary>
internal static class AdLook
{
    internal const int BannerOrder = 900;
    internal const int VideoOrder = 1000;

    internal static Colour Night => AdNetwork.Creative.Look.Night;
    internal static Colour Sky => AdNetwork.Creative.Look.Sky;
    internal static Colour Gold => AdNetwork.Creative.Look.Gold;
    internal static Colour Orange => AdNetwork.Creative.Look.Orange;
    internal static Colour HillFar => AdNetwork.Creative.Look.HillFar;
    internal static Colour HillNear => AdNetwork.Creative.Look.HillNear;
    internal static Colour Ground => AdNetwork.Creative.Look.Ground;
    internal static Colour Ink => AdNetwork.Creative.Look.Ink;
    internal static Colour SoftInk => AdNetwork.Creative.Look.SoftInk;
    internal static Colour Shade => AdNetwork.Creative.Look.Shade;
    internal static Colour Cloud => AdNetwork.Creative.Look.Cloud;

    /// <summary>A canvas of its own over the whole screen, kept when scenes change.</summary>
    internal static SceneObject Layer(string name, int order) => UiBuilder.Screen(name, order);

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
