using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// "Menu/MainMenu": the game's name, the coins at the top left, play, the bonus level, the coin store and quit (shown
/// where the game may close itself; Escape or pad B press it) down the middle, the settings button with its two
/// toggles and the controls screen's button at the bottom left, the privacy page at the bottom right, and the start-up reward panel, hidden until
/// offered. Buttons are found at "MainMenu/&lt;Name&gt;".
/// </summary>
internal static class MainMenuTemplate
{
    internal const string Path = "Menu/MainMenu";
    internal const string NextScreen = "Menu/ModeSelection";

    private static readonly Vector2 MainButton = new(360f, 80f);
    private static readonly Vector2 SideButton = new(360f, 62f);
    private static readonly Vector2 QuitSize = new(240f, 54f);

    internal static SceneObject Build()
    {
        SceneObject root = UiBuilder.Screen("MainMenu", MenuLayers.Screen);
        MainMenuHandler menu = root.AddComponent<MainMenuHandler>();
        menu.canvas = root.GetComponent<Canvas>();
        menu.NextMenu = new TemplateRef(NextScreen);
        (menu.musicOnSprite, menu.musicOffSprite, menu.sfxOnSprite, menu.sfxOffSprite) = (GameArt.MusicOn, GameArt.MusicOff, GameArt.SoundOn, GameArt.SoundOff);

        MenuParts.Title(root, "CRAGRUNNER", "Climb. Flip. Don't tip.");
        menu.AvailableCredit = UiParts.CoinBalance("AvailableCredit", root, Anchors.TopLeft, new Vector2(100f, -36f), new Vector2(220f, 56f));

        Button play = UiParts.TextButton("PlayButton", root, "Play", Anchors.Centre, new Vector2(0f, 0f), MainButton, menu, nameof(MainMenuHandler.PlayButton));
        play.SceneObject.FindChild("Caption")!.GetComponent<Text>()!.FontSize = 40f;
        MenuParts.VideoButton("BonusLevelButton", root, "Bonus level", Anchors.Centre, new Vector2(0f, -90f), SideButton, menu, nameof(MainMenuHandler.BonusLevelButton));
        MenuParts.CoinButton("StoreButton", root, "Coin store", Anchors.Centre, new Vector2(0f, -166f), SideButton, menu, nameof(MainMenuHandler.InitialiseStore));
        Button quit = UiParts.TextButton("QuitButton", root, "Quit", Anchors.Centre, new Vector2(0f, -238f), QuitSize, menu, nameof(MainMenuHandler.QuitGame));
        quit.SceneObject.GetComponent<Image>()!.Colour = Palette.Card;
        menu.QuitButton = quit.SceneObject;

        UiParts.IconButton("SettingsButton", root, ArtKit.Settings, Anchors.BottomLeft, new Vector2(40f, 36f), 80f, menu, nameof(MainMenuHandler.SettingDropDownButton));
        menu.musicButton = Toggle("MusicButton", root, GameArt.MusicOn, 132f, menu, nameof(MainMenuHandler.MusicButton));
        menu.sfxButton = Toggle("SfxButton", root, GameArt.SoundOn, 214f, menu, nameof(MainMenuHandler.SfxButton));
        Button controls = UiParts.TextButton("ControlsButton", root, "Controls", Anchors.BottomLeft, new Vector2(136f, 48f), new Vector2(170f, 56f), menu, nameof(MainMenuHandler.ControlsButton));
        controls.SceneObject.GetComponent<Image>()!.Colour = Palette.Card;
        controls.SceneObject.SetActive(false);
        menu.controlsButton = controls.SceneObject;

        Button privacy = UiParts.TextButton("PrivacyButton", root, "Privacy policy", Anchors.BottomRight, new Vector2(-28f, 28f), new Vector2(240f, 48f), menu, nameof(MainMenuHandler.PrivacyPolicy));
        privacy.SceneObject.GetComponent<Image>()!.Colour = Palette.Card;
        menu.PrivacyButton = privacy.SceneObject;

        (menu.StartupRewardMenu, menu.ClaimButton) = StartupRewardPanel(root, menu);
        root.AddComponent<FirstFocus>().Main = play;

        // Escape asks to quit only while the button is on top: the store, a dialog or the welcome gift over the menu keep the key.
        root.AddComponent<MenuBackKey>().Back = quit;
        return root;
    }

    /// <summary>A round toggle whose own picture is its face, disc and icon; it starts hidden, shown by the settings button.</summary>
    private static SceneObject Toggle(string name, SceneObject root, string face, float y, MainMenuHandler menu, string operation)
    {
        Image picture = UiBuilder.Picture(name, root, face, Colour.White, Anchors.BottomLeft, new Vector2(46f, y), new Vector2(68f, 68f));
        picture.SceneObject.AddComponent<Button>().OnClick.Add(menu, operation);
        picture.SceneObject.SetActive(false);
        return picture.SceneObject;
    }

    /// <summary>The welcome gift: the screen dimmed, a card with the coins and one claim button.</summary>
    private static (SceneObject Panel, Button Claim) StartupRewardPanel(SceneObject root, MainMenuHandler menu)
    {
        SceneObject panel = UiBuilder.Stretched("StartupRewardMenu", root);
        panel.AddComponent<Image>().Colour = Palette.Shade;
        SceneObject card = UiParts.TitledPanel("Card", panel, "Welcome gift!", Palette.Card, Anchors.Centre, Vector2.Zero, new Vector2(520f, 340f));
        UiBuilder.Picture("Coin", card, GameArt.Coin, Colour.White, Anchors.Centre, new Vector2(-70f, 40f), new Vector2(84f, 84f)).RaycastTarget = false;
        Text amount = TextStyles.Number.Apply(UiBuilder.Label("Amount", card, "2000", Anchors.Centre, new Vector2(50f, 40f), new Vector2(160f, 70f)));
        amount.Colour = Palette.Gold;
        Text line = TextStyles.Caption.Apply(UiBuilder.Label("Line", card, "Coins to start your garage with.", Anchors.Centre, new Vector2(0f, -30f), new Vector2(440f, 34f)));
        line.Alignment = TextAlign.MiddleCentre;
        Button claim = UiParts.TextButton("ClaimButton", card, "Claim", Anchors.BottomCentre, new Vector2(0f, 32f), new Vector2(260f, 64f), menu, nameof(MainMenuHandler.ClaimButtom));
        panel.SetActive(false);
        return (panel, claim);
    }
}
