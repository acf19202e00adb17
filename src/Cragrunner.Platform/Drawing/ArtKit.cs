namespace Cragrunner.Platform;

/// <summary>
/// The names of the sprites the game's art is drawn from. Every picture is painted in code when the window opens, so a
/// sprite name is only good if it is one of these; content checks ask <see cref="IsKnown"/>.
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
    public const string Star = "star";
    public const string Coin = "coin";
    public const string Close = "close";

    // Pieces of the world.
    public const string Wheel = "wheel";
    public const string TruckBody = "truck-body";
    public const string BikeBody = "bike-body";
    public const string Rider = "rider";
    public const string Flag = "flag";
    public const string Boost = "boost";
    public const string Diamond = "diamond";
    public const string Cloud = "cloud";
    public const string Hill = "hill";

    private static readonly string[] All =
    [
        Panel, Button, Bar, SoftCircle, Circle,
        Play, Pause, Back, Music, Sound, Settings, Lock, Video, Star, Coin, Close,
        Wheel, TruckBody, BikeBody, Rider, Flag, Boost, Diamond, Cloud, Hill,
    ];

    private static readonly HashSet<string> Known = new(All, StringComparer.Ordinal);

    /// <summary>Every sprite name, in a fixed order.</summary>
    public static IReadOnlyList<string> Names => All;

    public static bool IsKnown(string? name) => name is not null && Known.Contains(name);
}
