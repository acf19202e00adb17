using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The game's own pictures, by name, and their registration: at boot the game adds the platform's generic pictures
/// in its ink and every picture of its own to the art catalogue, and sets the sky shown where no camera runs.
/// A new picture is a painter in one of this folder's files and a name here.
/// </summary>
public static class GameArt
{
    // Vehicles, facing right: bodies are drawn without their wheels, which turn as sprites of their own.
    public const string Wheel = "wheel";
    public const string TruckBody = "truck-body";
    public const string BikeBody = "bike-body";
    public const string Rider = "rider";

    // Whole vehicles on their wheels, for promotions and menus.
    public const string Truck = "truck";
    public const string Bike = "bike";

    // Pickups.
    public const string Boost = "boost";
    public const string Diamond = "diamond";
    public const string Star = "star";

    /// <summary>The place of a star not yet earned, as the level selection shows it.</summary>
    public const string StarSlot = "star-slot";
    public const string Coin = "coin";

    // The driving buttons of the HUD.
    public const string HudGas = "hud-gas";
    public const string HudBrake = "hud-brake";
    public const string HudLeanBack = "hud-lean-back";
    public const string HudLeanForward = "hud-lean-forward";
    public const string HudBoost = "hud-boost";

    // The finish flag and the backdrop's white clouds and hills.
    public const string Flag = "flag";
    public const string Cloud = "cloud";
    public const string Hill = "hill";

    /// <summary>A short length of twisted rope; a level's ropes are laid from it end to end.</summary>
    public const string RopeSegment = "rope";

    // The faces of the main menu's music and sound toggles, on and off.
    public const string MusicOn = "toggle-music-on";
    public const string MusicOff = "toggle-music-off";
    public const string SoundOn = "toggle-sound-on";
    public const string SoundOff = "toggle-sound-off";

    // What stands along a level's ground.
    public const string Tree = "tree";
    public const string Pine = "pine";
    public const string Rock = "rock";
    public const string Bush = "bush";
    public const string Sign = "sign";
    public const string Cactus = "cactus";

    // The level's moving obstacles.
    public const string Hammer = "hammer", ObstacleBar = "obstacle-bar", Ring = "ring", Cylinder = "cylinder";
    public const string Capsule = "capsule", Balloon = "balloon", Arch = "arch", Pendulum = "pendulum";

    // The level's contact pieces: a dropping plank, a chain link, cargo, a hooked crate and the foot switch.
    public const string BridgePlank = "bridge-plank";
    public const string ChainLink = "chain-link";
    public const string Cargo = "cargo-ball";
    public const string HookedCrate = "hooked-crate";
    public const string FootSwitch = "foot-switch";

    /// <summary>Icons are white ink shading to mist, over shadows of the night sky.</summary>
    internal static readonly ArtInk Ink = new(Palette.Mist, Palette.ArtShadow);

    /// <summary>Made once, so booting again adds the very same pictures and nothing is painted twice.</summary>
    private static readonly SpriteArt[] All =
        [.. ArtKit.Pictures(Ink), .. VehicleArt.All(), .. WholeVehicleArt.All(), .. PickupArt.All(), .. SceneryArt.All(), .. HudArt.All(), .. DecorArt.All(), .. MenuIconArt.All(), .. ObstacleArt.All(), .. SensorArt.All(), .. RopeArt.All()];

    /// <summary>Every picture the game draws, the platform's generic ones first.</summary>
    public static IReadOnlyList<SpriteArt> Pictures => All;

    /// <summary>Adds every picture to the catalogue; the game's boot does this before any scene is built.</summary>
    public static void Register()
    {
        ArtCatalogue.Add(All);
        NoCamera.Background = Palette.Sky;
    }
}
