namespace Cragrunner.Platform;

/// <summary>
/// The platform's generic pictures: surfaces that stretch, dots and menu icons, white to be tinted. The game adds them
/// to the <see cref="ArtCatalogue"/> with its own ink (<see cref="Pictures"/>) beside its own pictures.
/// </summary>
public static class ArtKit
{
    // Surfaces that stretch to any size: rounded panels, pill buttons and bar tracks keep their corners crisp.
    public const string Panel = "panel";
    public const string Button = "button";
    public const string Bar = "bar";

    // Round dots: a soft one for particles and glows, a hard one for round shapes.
    public const string SoftCircle = "soft-circle";
    public const string Circle = "circle";

    // Icons for menus and the HUD.
    public const string Play = "play";
    public const string Pause = "pause";
    public const string Back = "back";
    public const string Music = "music";
    public const string Sound = "sound";
    public const string Settings = "settings";
    public const string Lock = "lock";
    public const string Video = "video";
    public const string Close = "close";

    /// <summary>How each generic picture is painted, its icons and shadows in the game's ink.</summary>
    public static IEnumerable<SpriteArt> Pictures(ArtInk ink) => [.. UiArt.All(ink), .. IconArt.All(ink)];
}
