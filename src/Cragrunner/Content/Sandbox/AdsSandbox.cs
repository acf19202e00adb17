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
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public string Name => "sandbox: ads";

    public void Build()
    {
        Scenes.Add(StartupScene.StartUpObject());

        SceneObject screen = UiParts.Screen("Sandbox", ScreenOrder.Menu);
        AdsSandboxControls controls = screen.AddComponent<AdsSandboxControls>();
        Backdrop.AddTo(screen);
        Text title = UiParts.Label("Title", screen, "ADS", new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(600f, 80f));
        title.FontSize = 56;
        title.Bold = true;

        string[] names = ["LoadBanner", "ShowBanner", "HideBanner", "DestroyBanner", "WatchVideo", "LoadVideo", "Offline"];
        string[] captions = ["Load banner", "Show banner", "Hide banner", "Destroy banner", "Watch for coins", "Load video", "Go offline"];
        string[] operations =
        [
            nameof(AdsSandboxControls.LoadBanner), nameof(AdsSandboxControls.ShowBanner), nameof(AdsSandboxControls.HideBanner),
            nameof(AdsSandboxControls.DestroyBanner), nameof(AdsSandboxControls.WatchVideo), nameof(AdsSandboxControls.LoadVideo),
            nameof(AdsSandboxControls.ToggleOffline),
        ];
        for (int i = 0; i < names.Length; i++)
        {
            UiParts.TextButton(names[i], screen, captions[i], Left, new Vector2(180f, 190f - (i * 62f)), new Vector2(280f, 54f), controls, operations[i]);
        }

        controls.OfflineCaption = screen.FindChild("Offline/Caption")!.GetComponent<Text>();
        SceneObject card = UiParts.Node("Status", screen, Centre, new Vector2(90f, -40f), new Vector2(470f, 320f));
        Image face = card.AddComponent<Image>();
        face.Sprite = ArtKit.Panel;
        face.Colour = Palette.PopupBack;
        UiParts.Picture("CoinIcon", card, ArtKit.Coin, Palette.Ink, Centre, new Vector2(-158f, 105f), new Vector2(52f, 52f));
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
        Text line = UiParts.Label(name, card, string.Empty, Centre, new Vector2(x, y), new Vector2(430f - (2f * x), size + 12f));
        line.FontSize = size;
        line.Alignment = TextAlign.MiddleLeft;
        line.Colour = Palette.Ink;
        return line;
    }
}
