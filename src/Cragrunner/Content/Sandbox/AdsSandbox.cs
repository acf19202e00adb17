using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// A scene to try the ads by hand: buttons to load, show, hide and destroy the banner, to watch a video for coins
/// (watched to the end it adds 2500; closed early it adds nothing), to load another video and to take the ad network
/// offline; labels show the coin balance, the video held, the network and the last report.
/// </summary>
internal sealed class AdsSandbox : ISceneBuilder
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public string Name => "sandbox: ads";

    public void Build()
    {
        SceneObject screen = SandboxParts.Screen("ADS", out AdsSandboxControls controls);
        SandboxParts.ButtonColumn(
            screen,
            controls,
            220f,
            ("LoadBanner", "Load banner", nameof(AdsSandboxControls.LoadBanner)),
            ("ShowBanner", "Show banner", nameof(AdsSandboxControls.ShowBanner)),
            ("HideBanner", "Hide banner", nameof(AdsSandboxControls.HideBanner)),
            ("DestroyBanner", "Destroy banner", nameof(AdsSandboxControls.DestroyBanner)),
            ("WatchVideo", "Watch for coins", nameof(AdsSandboxControls.WatchVideo)),
            ("LoadVideo", "Load video", nameof(AdsSandboxControls.LoadVideo)),
            ("Offline", "Go offline", nameof(AdsSandboxControls.ToggleOffline)),
            ("Loading", "Loading screen", nameof(AdsSandboxControls.ShowLoadingScreen)),
            ("LevelEvents", "Level events", nameof(AdsSandboxControls.SendLevelEvents)));

        controls.OfflineCaption = screen.FindChild("Offline/Caption")!.GetComponent<Text>();
        SceneObject card = UiBuilder.Node("Status", screen, Centre, new Vector2(90f, -40f), new Vector2(470f, 320f));
        Image face = card.AddComponent<Image>();
        face.Sprite = ArtKit.Panel;
        face.Colour = Palette.PopupBack;
        UiBuilder.Picture("CoinIcon", card, GameArt.Coin, Palette.Ink, Centre, new Vector2(-158f, 105f), new Vector2(52f, 52f));
        controls.Coins = Line(card, "Coins", 45f, 105f, 44f);
        controls.Coins.Bold = true;
        controls.Video = Line(card, "Video", 0f, 40f, 28f);
        controls.Network = Line(card, "Network", 0f, -5f, 28f);
        controls.LastReport = Line(card, "LastReport", 0f, -65f, 26f);
        controls.LastReport.Colour = Palette.BarFill;
        controls.ReportDetail = Line(card, "ReportDetail", 0f, -103f, 18f);
        Scenes.Add(screen);
    }

    private static Text Line(SceneObject card, string name, float x, float y, float size)
    {
        Text line = UiBuilder.Label(name, card, string.Empty, Centre, new Vector2(x, y), new Vector2(430f - (2f * x), size + 12f));
        line.FontSize = size;
        line.Alignment = TextAlign.MiddleLeft;
        line.Colour = Palette.Ink;
        return line;
    }
}
