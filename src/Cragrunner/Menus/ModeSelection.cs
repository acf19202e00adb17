using System.Globalization;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The mode selection: a card per mode showing its progress or its price, buying a locked mode with coins, playing an
/// unlocked one into its own next screen, the coin count, the coin store and the way back. It also decides, for the
/// whole menu flow, whether vehicle unlocks are stored per mode.
/// </summary>
public partial class ModeSelection : Component
{
    public const string StoreTag = "Store";
    public const string CalledBy = "ModeSelection";
    public const string ModeUnlocked = "Mode Unlock Successfully";
    public const string NotEnoughCredit = "Not Enogh Credit!";
    public const string ModeLocked = "Mode Locked";
    public const string PricePrefix = "Price: ";

    /// <summary>Level progress is shown against this many levels a mode.</summary>
    public const float LevelsShown = 28f;

    /// <summary>The mode selection created most recently.</summary>
    public static ModeSelection? Instance;

    /// <summary>The coin label, refreshed by the coin store after a reward.</summary>
    public Text? AvailableCredit;

    public TemplateRef PreviousMenu;

    public TemplateRef BuyCoinMenu;

    public bool ModeSpecificCharacterSelection;

    public bool ModeSelectedCharacters;

#pragma warning disable IDE1006 // the screen's authored name for its list
    public List<Modes> modesArray = [];
#pragma warning restore IDE1006

    public void InitialiseStore()
    {
        Play(SoundNames.DefaultButtonSfx);
        if (SceneObject.FindWithTag(StoreTag) is null)
        {
            BuyCoinMenu.Instantiate();
            Constants.StoreCalledByScreen = CalledBy;
        }
    }

    public void UnlockButton(int modeNumber)
    {
        if (Entry(modeNumber) is not { } mode)
        {
            return;
        }

        if (PlayerPrefsManager.UseCredit(mode.PriceToUnlock))
        {
            Constants.CurrentMode = modeNumber;
            PlayerPrefsManager.CurrentMode = modeNumber;
            ShowCredit();
            mode.UnlockButton?.SetActive(false);
            PlayerPrefsManager.SetModeUnlockStatus(NameOf(mode), true);
            Toast.ShowMessage(ModeUnlocked, Toast.Position.bottom, Toast.Time.twoSecond);
        }
        else
        {
            Toast.ShowMessage(NotEnoughCredit, Toast.Position.bottom, Toast.Time.twoSecond);
        }

        Play(SoundNames.DefaultButtonSfx);
    }

    public void ModeButtonClick(int mode)
    {
        Play(SoundNames.PlayButtonSfx);
        if (Entry(mode) is not { } entry)
        {
            return;
        }

        if (!PlayerPrefsManager.GetModeUnlockStatus(NameOf(entry)))
        {
            Toast.ShowMessage(ModeLocked, Toast.Position.bottom, Toast.Time.twoSecond);
            return;
        }

        Constants.CurrentMode = mode;
        PlayerPrefsManager.CurrentMode = mode;
        PlayButton();
    }

    public void PlayButton()
    {
        if (SceneObject.IsDestroyPending)
        {
            return;
        }

        Play(SoundNames.DefaultButtonSfx);
        Constants.scenetoload = GameContent.LevelScene;
        Assets.ReleaseUnused();
        if (Entry(Constants.CurrentMode) is { } mode)
        {
            mode.NextMenu.Instantiate();
        }

        StoreHandler.CloseOpen();
        Destroy(SceneObject);
    }

    public void BackButton()
    {
        if (SceneObject.IsDestroyPending)
        {
            return;
        }

        Play(SoundNames.DefaultButtonSfx);
        StoreHandler.CloseOpen();
        Assets.ReleaseUnused();
        PreviousMenu.Instantiate();
        Destroy(SceneObject);
    }

    public void UpdateModeValues()
    {
        PlayerPrefsManager.CurrentMode = Constants.CurrentMode;
        Constants.CurrentLevel = PlayerPrefsManager.CurrentLevel;
        foreach (Modes mode in modesArray)
        {
            mode.UnlockButton?.SetActive(!PlayerPrefsManager.GetModeUnlockStatus(NameOf(mode)));
        }
    }

    private void ShowCredit()
    {
        if (AvailableCredit is not null)
        {
            AvailableCredit.Value = PlayerPrefsManager.AvailableCredit.ToString(CultureInfo.InvariantCulture) + "$";
        }
    }

    private Modes? Entry(int index)
    {
        if (index >= 0 && index < modesArray.Count)
        {
            return modesArray[index];
        }

        Log.Error($"'{SceneObject.Path}' has no mode {index}; modes 0 to {modesArray.Count - 1} are there");
        return null;
    }

    /// <summary>The mode's identity in the saved progress: its card's name.</summary>
    private static string NameOf(Modes mode) => mode.ModeObject?.Name ?? string.Empty;

    private static void Play(string sound) => AudioManager.Instance?.playSFX(sound);
}
