using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The vehicle selection: the current mode's vehicles one at a time, buying a locked one, upgrading the shown one's
/// stats, and play with it. The shown vehicle is always the stored current vehicle of the mode.
/// </summary>
public partial class CharacterSelection : Component
{
    public const string RootName = "VahicleSelection";
    public const string NotEnoughCreditToBuy = "Not Enough Credit!!";
    public const string NotEnoughCreditToUpgrade = "Not Enogh Credit!";
    public const string VehicleLocked = "Vehicle Locked!";
    public const string VehicleUnlocked = "Vehicle Unlocked!!";
    public const string StoreTag = "Store";
    public const string StoreCaller = "CharacterSelection";

    /// <summary>The vehicle selection created most recently.</summary>
    public static CharacterSelection? instance;

    /// <summary>The coin label, refreshed by the coin store after a reward.</summary>
    public Text? AvailableCredit;

    /// <summary>The buy button, shown only while the shown vehicle is locked.</summary>
    public SceneObject? UnlockLockButton;

    public Text? CharacterPriceTag;
    public Text? CharacterNameText;
    public TemplateRef NextMenu = new(GameContent.LoadingScreenPath);
    public TemplateRef PreviousMenu = new("Menu/LevelSelection");
    public TemplateRef StoreMenu = new("Menu/Store");
    public Character[] CharacterArray = [];
    public SceneObject[] CharacterStatsArray = [];
    public Canvas? canvas;

    /// <summary>Each mode's vehicles and stat rows, by mode; the current mode's become the two lists above when the screen opens.</summary>
    public VehicleLineup[] Lineups = [];

    private bool characterIsUnlock;

    /// <summary>Whether the shown vehicle is unlocked, as of the last redraw of the lock.</summary>
    public bool ShownVehicleIsUnlocked => characterIsUnlock;

    public void UnlockCharacterButton()
    {
        Play(SoundNames.DefaultButtonSfx);
        SceneObject? pressed = UiEvents.Selected;
        Character shown = Shown;
        if (!PlayerPrefsManager.UseCredit(shown.PriceToUnlock))
        {
            Popup(NotEnoughCreditToBuy, 0.3f);
            return;
        }

        PlayerPrefsManager.SetChracterUnlockStatus(IdentityOf(shown), true);
        pressed?.SetActive(false);
        Popup(VehicleUnlocked, 0.3f);
        UpdateStats();
        UpdateLockingSystem();
    }

    public void LeftButton() => Browse(-1);

    public void RightButton() => Browse(+1);

    public void PlayButton()
    {
        if (SceneObject.IsDestroyPending)
        {
            return;
        }

        Play(SoundNames.PlayButtonSfx);
        if (!characterIsUnlock)
        {
            Popup(VehicleLocked, 0.3f);
            return;
        }

        Assets.ReleaseUnused();
        Log.Debug($"current mode is= {NextMenu.Load()?.Name}{Constants.CurrentMode}");
        StoreHandler.CloseOpen();
        NextMenu.Instantiate();
        Destroy(SceneObject);
    }

    public void BackButton()
    {
        if (SceneObject.IsDestroyPending)
        {
            return;
        }

        Play(SoundNames.DefaultButtonSfx);
        Assets.ReleaseUnused();
        StoreHandler.CloseOpen();
        PreviousMenu.Instantiate();
        Destroy(SceneObject);
    }

    public void InitialiseStore()
    {
        Play(SoundNames.DefaultButtonSfx);
        if (SceneObject.FindWithTag(StoreTag) is null)
        {
            Constants.StoreCalledByScreen = StoreCaller;
            StoreMenu.Instantiate();
        }
    }

    protected override void Created() => instance = this;

    protected override void BeforeFirstFrame()
    {
        TakeLineup();
        if (CharacterArray.Length == 0)
        {
            Log.Error($"'{SceneObject.Path}' has no vehicles to show");
            return;
        }

        if (canvas is not null && SceneObject.FindWithTag(Camera.MainCameraTag)?.GetComponent<Camera>() is { } camera)
        {
            (canvas.Mode, canvas.Camera) = (CanvasMode.Camera, camera);
        }

        Constants.CurrentCharacter = StoredCurrentVehicle();
        foreach (Character c in CharacterArray)
        {
            c.characterObject?.SetActive(false);
        }

        Shown.characterObject?.SetActive(true);
        UpdateStats();
        UpdateLockingSystem();
    }

    private Character Shown => CharacterArray[Constants.CurrentCharacter];

    private void Browse(int step)
    {
        Play(SoundNames.DefaultButtonSfx);
        Shown.characterObject?.SetActive(false);
        int count = CharacterArray.Length;
        Constants.CurrentCharacter = (((Constants.CurrentCharacter + step) % count) + count) % count;
        Shown.characterObject?.SetActive(true);
        PlayerPrefsManager.CurrentCharacter = Constants.CurrentCharacter;
        UpdateStats();
        UpdateLockingSystem();
    }

    private static string IdentityOf(Character c) => c.characterObject?.Name ?? c.CharacterName;

    private static void Play(string sound) => AudioManager.Instance?.playSFX(sound);

    private static void Popup(string message, float fadeTime) => InfoPopup.instance?.ShowMessage(message, 1f, fadeTime);
}
