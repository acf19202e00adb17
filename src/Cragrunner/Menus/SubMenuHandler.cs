using System.Globalization;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The in-level menus: level clear, level fail, bonus-level end and pause, told apart by the tag of their object.
/// Opening one freezes the world, hides the HUD, records the level's result and shows the banner; its buttons go
/// back to play (pause only), through a loading screen to the same, the next or the main menu, or ask for a video.
/// </summary>
public class SubMenuHandler : Component
{
    public const string LevelClearTag = "LevelClearMenu";
    public const string LevelFailTag = "LevelFailMenu";
    public const string BonusLevelTag = "BonusLevelMenu";
    public const string NotAllowed = "Not Allowed";
    public const string CoinsDoubled = "Coins Double";

    /// <summary>The highest level index of modes 0 to 2 a video may skip.</summary>
    public const int LastSkippableLevel = 14;

    /// <summary>The in-level menu opened last.</summary>
    public static SubMenuHandler? instance;

    public Text? CoinsCollectedText;
    public Text? FlipsCountText;
    public Text? TotalText;

    public TemplateRef LoadingMenu = new(GameContent.LoadingScreenPath);

    /// <summary>Holds the star pictures; its children 4 and 5 are the second and third stars.</summary>
    public SceneObject? StarsParent;

    /// <summary>Why the run failed, inactive until chosen: 0 the time ran out, 1 the vehicle was lost.</summary>
    public SceneObject[] LevelFailedDescription = [];

    /// <summary>The level-clear menu's tab saying "New best!", shown only when the clear beat the vehicle's best time on the level.</summary>
    public SceneObject? NewBest;

    public Text? NewBestText;

    /// <summary>The pause menu's line of the keys that resume and restart, as they are bound.</summary>
    public Text? KeysLine;

    /// <summary>Hidden once the coins have been doubled: one double per clear.</summary>
    public SceneObject? DoubleCoinButton;

    /// <summary>The pause menu is any in-level menu without one of the three end tags.</summary>
    public bool IsPauseMenu => SceneObject.Tag is not (LevelClearTag or LevelFailTag or BonusLevelTag);

    /// <summary>The in-level menu on screen, if one is.</summary>
    public static SubMenuHandler? Open => instance is { IsDestroyed: false, closing: false } menu ? menu : null;

    private bool closing;

    public void RestartButton()
    {
        Play(SoundNames.DefaultButtonSfx);
        Constants.isGamePause = false;
        Clock.Scale = 1f;
        LeaveThroughLoading();
        AdsManager.Instance?.ShowGameinstertitialsAds();
    }

    public void MainMenuButton()
    {
        Play(SoundNames.DefaultButtonSfx);
        Constants.isGamePause = false;
        Clock.Scale = 1f;
        Constants.scenetoload = GameContent.MenuScene;
        LeaveThroughLoading();
        AdsManager.Instance?.ShowGameinstertitialsAds();
    }

    public void NextButton()
    {
        Play(SoundNames.DefaultButtonSfx);
        Clock.Scale = 1f;
        LevelResult.StepToNextLevel(wrapAfterLast: true);
        Assets.ReleaseUnused();
        LeaveThroughLoading();
        AdsManager.Instance?.ShowGameinstertitialsAds();
    }

    public void ResumeButton()
    {
        Play(SoundNames.PlayButtonSfx);
        Constants.isGamePause = false;
        Clock.Scale = 1f;
        GameManager.Instance?.ShowHudMenu();
        AdsManager.Instance?.HideAdmobRectBannerAd();
        UiEvents.NavigationEnabled = false;
        Close();
    }

    /// <summary>Asks for the video whose reward doubles the run's coins.</summary>
    public void DoubleYourCoinButton()
    {
        Play(SoundNames.DefaultButtonSfx);
        AdsManager.Instance?.ShowGameRewardedVideo(RewardGrants.DoubleCoin);
    }

    /// <summary>Asks for the video that skips the level, in modes 0 to 2 up to level index 14 only.</summary>
    public void SkipLevel()
    {
        Play(SoundNames.DefaultButtonSfx);
        if (Constants.CurrentMode is 0 or 1 or 2 && Constants.CurrentLevel <= LastSkippableLevel)
        {
            AdsManager.Instance?.ShowGameRewardedVideo(RewardGrants.SkipToNextLevel);
        }
        else
        {
            Toast.ShowMessage(NotAllowed, Toast.Position.bottom, Toast.Time.halfSecond);
        }
    }

    /// <summary>Grant of "DoubleCoin": the coins shown doubled and the score credited a second time.</summary>
    public void DoubleYourCoin()
    {
        Constants.Coins *= 2;
        SetText(CoinsCollectedText, Constants.Coins, " X 100");
        SetText(TotalText, Constants.Score, string.Empty);
        PlayerPrefsManager.AddCredit(Constants.Score);
        Toast.ShowMessage(CoinsDoubled, Toast.Position.bottom, Toast.Time.threeSecond);
        Play(SoundNames.CoinCollectedSound);
        DoubleCoinButton?.SetActive(false);
    }

    /// <summary>Grant of "SkipToNextLevel": on to the next level, one more level unlocked.</summary>
    public void SkipAndPlayNextLevel()
    {
        Clock.Scale = 1f;
        LevelResult.StepToNextLevel(wrapAfterLast: false);
        Assets.ReleaseUnused();
        LeaveThroughLoading();
        LevelResult.UnlockAfterSkip();
        Play(SoundNames.DefaultButtonSfx);
    }

    protected override void Created() => instance = this;

    protected override void BeforeFirstFrame()
    {
        Clock.Scale = 0f;
        instance = this;
        GameManager.Instance?.HideHudMenu();
        UiEvents.NavigationEnabled = true;
        RewardGrants.Set(RewardGrants.DoubleCoin, static () => Open?.DoubleYourCoin());
        RewardGrants.Set(RewardGrants.SkipToNextLevel, static () => Open?.SkipAndPlayNextLevel());
        switch (SceneObject.Tag)
        {
            case LevelClearTag:
                Play(SoundNames.LevelClearSfx);
                LevelResult.UnlockAfterClear();
                ShowResultsAndCredit();
                RecordTime();
                LevelResult.Report(ProgressionStatus.Completed);
                break;
            case LevelFailTag:
                ReviveMenu.CloseOpenOffer();
                Play(SoundNames.LevelFailedSfx);
                ShowFailReason();
                LevelResult.Report(ProgressionStatus.Failed);
                break;
            case BonusLevelTag:
                ShowResultsAndCredit();
                break;
        }

        if (KeysLine is not null)
        {
            KeysLine.Value = ControlNames.PauseLine();
        }

        AdsManager.Instance?.ShowAdmobRectBannerAd();
    }

    protected override void Destroyed() => Assets.ReleaseUnused();

    private void ShowResultsAndCredit()
    {
        SetText(CoinsCollectedText, Constants.Coins, " X 100");
        SetText(FlipsCountText, Constants.Flips, " X 200");
        SetText(TotalText, Constants.Score, string.Empty);
        PlayerPrefsManager.AddCredit(Constants.Score);
        if (!Constants.BonusLevel)
        {
            AwardStars();
        }
    }

    /// <summary>The clear's seconds of play go to the best times; a bonus level has no clock to take them from.</summary>
    private void RecordTime()
    {
        if (Constants.BonusLevel || Constants.CurrentLevelTime <= 0)
        {
            return;
        }

        float played = Constants.CurrentLevelTime - Constants.LevelPlayTime;
        BestTimeChange change = BestTimes.Record(Constants.CurrentMode, Constants.CurrentLevel, Constants.CurrentCharacter, played);
        if (NewBestText is not null)
        {
            NewBestText.Value = BestTimeText.Change(change);
        }

        NewBest?.SetActive(change.IsNewBest);
    }

    private void AwardStars()
    {
        Constants.starsPerLevel = LevelResult.StarsFor(Constants.LevelPlayTime, Constants.CurrentLevelTime);
        if (Constants.starsPerLevel < 3)
        {
            HideStar(5);
        }

        if (Constants.starsPerLevel < 2)
        {
            HideStar(4);
        }

        LevelResult.RecordStars(Constants.starsPerLevel);
    }

    private void HideStar(int child)
    {
        if (StarsParent is not null && StarsParent.ChildCount > child)
        {
            StarsParent.GetChild(child).SetActive(false);
        }
    }

    private void ShowFailReason()
    {
        int reason = Constants.gameOverReason != 0 ? 1 : 0;
        if (LevelFailedDescription.Length > reason)
        {
            LevelFailedDescription[reason].SetActive(true);
        }
    }

    private void LeaveThroughLoading()
    {
        LoadingMenu.Instantiate();
        Close();
    }

    private void Close()
    {
        closing = true;
        Destroy(SceneObject);
    }

    private static void SetText(Text? text, int number, string suffix)
    {
        if (text is not null)
        {
            text.Value = number.ToString(CultureInfo.InvariantCulture) + suffix;
        }
    }

    private static void Play(string sound) => AudioManager.Instance?.playSFX(sound);
}
