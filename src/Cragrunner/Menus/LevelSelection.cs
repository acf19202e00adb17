using System.Globalization;
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The level selection: the current mode's levels as a scrolling row of buttons. Levels up to the highest unlocked
/// one show their number and stars; the one after them can be unlocked by a video, within each mode's limit; the
/// rest stay locked. The highlighter marks the current level, and pressing a playable level starts it. A level the
/// content does not hold yet is marked as coming soon and cannot be started. The row shows which levels have a file
/// without reading one; the level about to start is read then, and one whose file turns out bad is coming soon too.
/// </summary>
public partial class LevelSelection : Component
{
    public const string LevelLocked = "Level Locked!";
    public const string NotAllowed = "Not Allowed";
    public const string Watch = "Watch";
    public const string ComingSoon = "Coming Soon!";

    /// <summary>Past this highest unlocked level no level is offered by video.</summary>
    public const int LastMarkedUnlock = 27;

    /// <summary>The level selection set up most recently.</summary>
    public static LevelSelection? instance;

    public SceneObject? LevelHighlighter;

    public string starOnSprite = GameArt.Star;

    public string videoSprite = ArtKit.Video;

    public TemplateRef NextMenu;

    public TemplateRef PreviousMenu;

    public List<Level> LevelsArray = [];

    public ScrollView? scroll;

    public Canvas? canvas;

    /// <summary>The highest level index a video may unlock in a mode; -1 where no video unlocks a level.</summary>
    public static int VideoUnlockLimit(int mode) => mode switch
    {
        0 => 20,
        1 => 16,
        2 => 7,
        _ => -1,
    };

    /// <summary>True when the content holds the level, so far as is known without reading its file.</summary>
    public static bool InContent(int mode, int level) => Assets.Exists(LevelCatalogue.PathOf(mode, level));

    /// <summary>Shows the levels: the highlighter on the current one, numbers and stars on the unlocked, the video marker on the next.</summary>
    public void RefreshLevelButtons()
    {
        instance = this;
        RewardGrants.LevelButtonsRefresh = RefreshLive;
        BindCanvas();
        Constants.CurrentLevel = StoredCurrentLevel();
        Highlight(Constants.CurrentLevel);
        for (int n = 0; n < LevelsArray.Count; n++)
        {
            int unlocked = PlayerPrefsManager.GetUnlockLevels();
            SceneObject? button = ButtonOf(n);
            if (button is null)
            {
                continue;
            }

            if (n <= unlocked)
            {
                ShowUnlocked(button, n);
            }
            else if (n == unlocked + 1 && unlocked <= LastMarkedUnlock)
            {
                ShowVideoMarker(button);
            }

            ShowComingSoon(button, !InContent(Constants.CurrentMode, n));
        }
    }

    /// <summary>Plays the pressed level if it is unlocked, offers the next one by video, and refuses the rest.</summary>
    public void LevelButton()
    {
        PlaySound();
        string? name = UiEvents.Selected?.Name;
        if (!int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out int a))
        {
            Log.Warning($"level selection: the pressed object '{name}' is not named by a level index");
            return;
        }

        int unlocked = PlayerPrefsManager.GetUnlockLevels();
        if (a > unlocked)
        {
            if (a == unlocked + 1)
            {
                WatchRewardedVideoToUnlockNextLevel(unlocked + 1);
            }
            else
            {
                Toast.ShowMessage(LevelLocked, Toast.Position.bottom, Toast.Time.halfSecond);
            }

            return;
        }

        if (!Playable(a))
        {
            return;
        }

        Constants.CurrentLevel = a;
        PlayerPrefsManager.CurrentLevel = a;
        Highlight(a);
        StartButton();
    }

    /// <summary>Asks for the unlock video when the mode allows a video to unlock this level.</summary>
    public void WatchRewardedVideoToUnlockNextLevel(int levelToUnlock)
    {
        if (levelToUnlock > VideoUnlockLimit(Constants.CurrentMode))
        {
            Toast.ShowMessage(NotAllowed, Toast.Position.bottom, Toast.Time.halfSecond);
            return;
        }

        AdsManager.Instance?.ShowGameRewardedVideo(RewardGrants.UnlockNextLevel);
    }

    /// <summary>On towards the level scene with the current level; a level the content lacks stays here.</summary>
    public void StartButton()
    {
        if (SceneObject.IsDestroyPending)
        {
            return;
        }

        PlaySound();
        if (!Playable(Constants.CurrentLevel))
        {
            return;
        }

        Constants.scenetoload = GameContent.LevelScene;
        NextMenu.Instantiate();
        Destroy(SceneObject);
    }

    public void BackButton()
    {
        if (SceneObject.IsDestroyPending)
        {
            return;
        }

        PlaySound();
        PreviousMenu.Instantiate();
        Destroy(SceneObject);
    }

    /// <summary>Scrolls the row so that the target (a level's rectangle) sits at the content's anchor point.</summary>
    public void SnapTo(UiRect target)
    {
        UiLayout.Refresh();
        if (scroll?.Content is not { } content)
        {
            return;
        }

        Vector2 pivot = Vector2.Transform(Vector2.Zero, UiLayout.Place(target).ToScreen);
        float x = UiLayout.Place(content).ScreenToLocal(pivot).X;
        content.AnchoredPosition = new Vector2(-x, 0f);
        UiLayout.Refresh();
    }

    /// <summary>The level's button: the group's second child while the highlighter sits in the group, else its first.</summary>
    public SceneObject? ButtonOf(int n)
    {
        if (n < 0 || n >= LevelsArray.Count || LevelsArray[n].LevelParentObj is not { } group)
        {
            return null;
        }

        int i = LevelHighlighter is not null && LevelHighlighter.Parent == group ? 1 : 0;
        return i < group.ChildCount ? group.GetChild(i) : null;
    }

    protected override void Created() => RewardGrants.LevelButtonsRefresh = RefreshLive;

    protected override void BeforeFirstFrame() => RefreshLevelButtons();

    private static void RefreshLive()
    {
        if (instance is { IsDestroyed: false } screen)
        {
            screen.RefreshLevelButtons();
        }
        else
        {
            Log.Debug("level selection: no screen is up to show the unlock");
        }
    }

    /// <summary>
    /// Reads the level's file if it has not been read, and says whether the level can start; one that cannot is
    /// refused with the toast and marked coming soon.
    /// </summary>
    private bool Playable(int n)
    {
        LevelCatalogue.ReadNow(Constants.CurrentMode, n);
        if (InContent(Constants.CurrentMode, n))
        {
            return true;
        }

        Toast.ShowMessage(ComingSoon, Toast.Position.bottom, Toast.Time.oneSecond);
        if (ButtonOf(n) is { } button)
        {
            ShowComingSoon(button, true);
        }

        return false;
    }

    private static void PlaySound() => AudioManager.Instance?.playSFX(SoundNames.DefaultButtonSfx);
}
