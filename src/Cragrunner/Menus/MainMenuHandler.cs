using System.Globalization;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The main menu: coins, the start-up reward, play, the bonus level, sound toggles and the controls screen, the coin store, the privacy page
/// and, where the game may close itself, quit.
/// </summary>
public class MainMenuHandler : Component
{
    /// <summary>Coins the start-up reward adds, once per installation.</summary>
    public const int StartupReward = 2000;

    /// <summary>The toast's words before the address when no browser could be started for the privacy page.</summary>
    public const string PageNotOpened = "The page could not be opened:\n";

    /// <summary>Seconds after the menu's start at which the unclaimed reward is offered.</summary>
    public const float StartupRewardDelay = 1f;

    /// <summary>The main menu set up most recently.</summary>
    public static MainMenuHandler? instance;

    /// <summary>Whether the settings drop-down is open: one value for every main menu, kept for the life of the process.</summary>
    public static bool DropDownOpen;

    public SceneObject? musicButton;
    public SceneObject? sfxButton;

    /// <summary>Opens the controls screen; shown with the sound toggles by the settings button.</summary>
    public SceneObject? controlsButton;
    public string? musicOffSprite;
    public string? musicOnSprite;
    public string? sfxOffSprite;
    public string? sfxOnSprite;

    public TemplateRef NextMenu;
    public TemplateRef Loading = new(GameContent.LoadingScreenPath);
    public TemplateRef StoreMenu = new(StoreHandler.TemplatePath);
    public TemplateRef QuitMenu = new(QuitDialog.TemplatePath);
    public TemplateRef ControlsMenu = new(ControlsScreen.TemplatePath);

    /// <summary>The start-up reward panel, hidden until offered.</summary>
    public SceneObject? StartupRewardMenu;

    /// <summary>The panel's claim button, given the focus when the panel shows, so Enter or pad A claims.</summary>
    public Button? ClaimButton;

    public Canvas? canvas;

    /// <summary>Shown only when the settings give the privacy page a good address.</summary>
    public SceneObject? PrivacyButton;

    /// <summary>Shown only where the game may close itself (a desktop program); it asks before the game closes.</summary>
    public SceneObject? QuitButton;

    /// <summary>The coin label, refreshed by the coin store after a reward.</summary>
    public Text? AvailableCredit;

    private SceneObject? quitDialog;

    private SceneObject? controlsScreen;

    /// <summary>The main menu on screen, if one is.</summary>
    public static MainMenuHandler? Live => instance is { IsDestroyed: false } menu ? menu : null;

    public void InitializeStartUpReward()
    {
        StartupRewardMenu?.SetActive(true);
        Play(SoundNames.CoinCollectedSound);
        if (ClaimButton is not null)
        {
            UiEvents.SetSelected(ClaimButton.SceneObject);
        }
    }

    public void ClaimButtom()
    {
        Play(SoundNames.DefaultButtonSfx);
        PlayerPrefsManager.AddCredit(StartupReward);
        PlayerPrefsManager.StartupRewardStatus = false;
        UpdateCoins();
        StartupRewardMenu?.SetActive(false);
    }

    public void PlayButton()
    {
        if (SceneObject.IsDestroyPending)
        {
            return;
        }

        Assets.ReleaseUnused();
        Play(SoundNames.DefaultButtonSfx);
        // A screen that cannot be built (a content fault, logged) leaves the menu up rather than nothing at all.
        if (NextMenu.Instantiate() is not null)
        {
            CloseOverlays();
            Destroy(SceneObject);
        }
    }

    /// <summary>The menu leaves with what it opened over itself: the coin store and the quit dialog.</summary>
    private void CloseOverlays()
    {
        StoreHandler.CloseOpen();
        if (quitDialog is { IsDestroyed: false })
        {
            Destroy(quitDialog);
        }

        if (controlsScreen is { IsDestroyed: false })
        {
            Destroy(controlsScreen);
        }
    }

    public void BonusLevelButton()
    {
        Play(SoundNames.DefaultButtonSfx);
        AdsManager.Instance?.ShowGameRewardedVideo(RewardGrants.BonusLevel);
    }

    /// <summary>Grant of "BonusLevel": through the loading screen to a bonus level.</summary>
    public void LoadBonusLevel()
    {
        if (SceneObject.IsDestroyPending)
        {
            return;
        }

        Assets.ReleaseUnused();
        Constants.scenetoload = GameContent.LevelScene;
        Constants.BonusLevel = true;
        CloseOverlays();
        Loading.Instantiate();
        Destroy(SceneObject);
    }

    public void MusicButton()
    {
        bool on = !PlayerPrefsManager.GetMusicStatus();
        PlayerPrefsManager.SetMusicStatus(on);
        ShowFace(musicButton, on ? musicOnSprite : musicOffSprite);
        AudioManager.Instance?.UpdateAudioStatus();
        Play(SoundNames.DefaultButtonSfx);
    }

    public void SfxButton()
    {
        bool on = !PlayerPrefsManager.GetSfxStatus();
        PlayerPrefsManager.SetSfxStatus(on);
        ShowFace(sfxButton, on ? sfxOnSprite : sfxOffSprite);
        AudioManager.Instance?.UpdateAudioStatus();
        Play(SoundNames.DefaultButtonSfx);
    }

    public void SettingDropDownButton()
    {
        Play(SoundNames.DefaultButtonSfx);
        musicButton?.SetActive(!DropDownOpen);
        sfxButton?.SetActive(!DropDownOpen);
        controlsButton?.SetActive(!DropDownOpen);
        DropDownOpen = !DropDownOpen;
    }

    /// <summary>Opens the controls screen over the menu, unless it is open already.</summary>
    public void ControlsButton()
    {
        Play(SoundNames.DefaultButtonSfx);
        if (controlsScreen is { IsDestroyed: false })
        {
            return;
        }

        controlsScreen = ControlsMenu.Instantiate();
        if (controlsScreen?.GetComponent<ControlsScreen>() is { } screen)
        {
            screen.Opener = controlsButton?.GetComponent<Button>();
        }
    }

    public void InitialiseStore()
    {
        Play(SoundNames.DefaultButtonSfx);
        if (SceneObject.FindWithTag(StoreHandler.Tag) is null)
        {
            Constants.StoreCalledByScreen = StoreHandler.CalledByMainMenu;
            StoreMenu.Instantiate();
        }
    }

    /// <summary>Asks whether to close the game with the quit dialog over the menu, unless it is already open.</summary>
    public void QuitGame()
    {
        Play(SoundNames.DefaultButtonSfx);
        if (!GameLoop.CanQuit || quitDialog is { IsDestroyed: false })
        {
            return;
        }

        quitDialog = QuitMenu.Instantiate();
        if (quitDialog?.GetComponent<QuitDialog>() is { } dialog)
        {
            dialog.Opener = QuitButton?.GetComponent<Button>();
        }
    }

    public void UpdateCoins()
    {
        if (AvailableCredit is not null)
        {
            AvailableCredit.Value = PlayerPrefsManager.AvailableCredit.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Opens the privacy-policy page, when the settings give a good address for it; where no browser starts, a toast
    /// gives the address, so the player can still look it up.
    /// </summary>
    public void PrivacyPolicy()
    {
        Play(SoundNames.DefaultButtonSfx);
        GameSettings settings = GameSettings.Current;
        if (!settings.PrivacyLinkEnabled)
        {
            Log.Info("the privacy-policy link is switched off in the settings; no page is opened");
            return;
        }

        if (!UrlOpener.Open(settings.PrivacyPolicyUrl))
        {
            // At the top, where it covers only the game's name, not the buttons down the middle.
            Toast.ShowMessage(PageNotOpened + settings.PrivacyPolicyUrl, Toast.Position.top, Toast.Time.threeSecond);
        }
    }

    protected override void BeforeFirstFrame()
    {
        instance = this;
        Clock.Scale = 1f;
        Constants.BonusLevel = false;
        BindCanvas();
        if (SceneObject.Find(SoundNames.Music) is null)
        {
            AudioManager.Instance?.playMusic(SoundNames.Music);
        }

        ShowFace(musicButton, PlayerPrefsManager.GetMusicStatus() ? musicOnSprite : musicOffSprite);
        ShowFace(sfxButton, PlayerPrefsManager.GetSfxStatus() ? sfxOnSprite : sfxOffSprite);
        UpdateCoins();
        PrivacyButton?.SetActive(GameSettings.Current.PrivacyLinkEnabled);
        QuitButton?.SetActive(GameLoop.CanQuit);
        if (PlayerPrefsManager.StartupRewardStatus)
        {
            Schedule(nameof(InitializeStartUpReward), StartupRewardDelay);
        }

        Analytics.Initialise();
        AdsManager.Instance?.LoadAdmobRectBannerAd();
        RewardGrants.Set(RewardGrants.BonusLevel, static () => Live?.LoadBonusLevel());
    }

    private void BindCanvas()
    {
        if (canvas is not null && SceneObject.FindWithTag(Camera.MainCameraTag)?.GetComponent<Camera>() is { } camera)
        {
            (canvas.Mode, canvas.Camera) = (CanvasMode.Camera, camera);
        }
    }

    private static void ShowFace(SceneObject? button, string? sprite)
    {
        if (button?.GetComponent<Image>() is { } face)
        {
            face.Sprite = sprite;
        }
    }

    private static void Play(string sound) => AudioManager.Instance?.playSFX(sound);
}
