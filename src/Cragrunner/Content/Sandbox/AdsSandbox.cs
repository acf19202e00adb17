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
    public string Name => "sandbox: ads";

    public void Build()
    {
        SceneObject screen = SandboxParts.Screen("ADS", out AdsSandboxControls controls);
        SandboxParts.ButtonColumn(
            screen,
            controls,
            SandboxParts.LeftColumn,
            130f,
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

        // The card stays clear of the banner, which takes the top right 300×250 at 4:3.
        SceneObject card = UiParts.TitledPanel("Status", screen, "STATUS", Palette.PopupBack, Anchors.Centre, SandboxParts.FromTop(190f, 435f), new Vector2(520f, 320f));
        controls.Coins = UiParts.CoinBalance("Coins", card, Anchors.Centre, new Vector2(40f, 75f), new Vector2(300f, 52f));
        controls.Video = Line(card, "Video", 20f, TextStyles.Body);
        controls.Network = Line(card, "Network", -20f, TextStyles.Body);
        controls.LastReport = Line(card, "LastReport", -68f, TextStyles.Body);
        controls.LastReport.Colour = Palette.BarFill;
        controls.ReportDetail = Line(card, "ReportDetail", -118f, TextStyles.Caption, 52f);
        Scenes.Add(screen);
    }

    private static Text Line(SceneObject card, string name, float y, TextStyle style, float height = 40f) =>
        style.Apply(UiBuilder.Label(name, card, string.Empty, Anchors.Centre, new Vector2(0f, y), new Vector2(460f, height)));
}
