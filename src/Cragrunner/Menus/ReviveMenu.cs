using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The offer made when a vehicle is lost: watch a video to drive on from a few metres back with the score and the time
/// left kept, or go to the fail menu. The world stands still while it is up; asking for the video lets time run
/// again, so that without a video the run's own end brings the fail menu, which closes the offer.
/// </summary>
public class ReviveMenu : Component
{
    /// <summary>The offer opened last.</summary>
    public static ReviveMenu? instance;

    /// <summary>Switched off once no video can come, so the run is not ended twice.</summary>
    public CanvasGroup? Buttons;

    private bool closing;

    /// <summary>The offer on screen, if one is.</summary>
    public static ReviveMenu? Open => instance is { IsDestroyed: false, closing: false } offer ? offer : null;

    /// <summary>Closes the offer on screen, if any; opening the fail menu does.</summary>
    public static void CloseOpenOffer() => Open?.Close();

    public void ReviveButton()
    {
        AudioManager.Instance?.playSFX(SoundNames.PlayButtonSfx);
        Clock.Scale = 1f;
        AdsManager? ads = AdsManager.Instance;
        if (ads?.IsrewardedAdAvailable() != true && Buttons is not null)
        {
            Buttons.Interactable = false;
        }

        if (ads is null)
        {
            MyPlayerControl.Instance?.PlayerNotRevive();
            return;
        }

        ads.ShowGameRewardedVideo(RewardGrants.ReviveMe);
    }

    public void NoThanksButton()
    {
        AudioManager.Instance?.playSFX(SoundNames.DefaultButtonSfx);
        if (Buttons is not null)
        {
            Buttons.Interactable = false;
        }

        MyPlayerControl.Instance?.LoadFailMenu();
    }

    /// <summary>Grant of "ReviveMe": the offer goes and the run goes on with a fresh vehicle.</summary>
    public void Revived()
    {
        Close();
        Clock.Scale = 1f;
        UiEvents.NavigationEnabled = false;
        GameManager.Instance?.ShowHudMenu();
        MyPlayerControl.Instance?.RevivePlayerNow();
    }

    protected override void Created() => instance = this;

    protected override void BeforeFirstFrame()
    {
        instance = this;
        Clock.Scale = 0f;
        GameManager.Instance?.HideHudMenu();
        UiEvents.NavigationEnabled = true;
        RewardGrants.Set(RewardGrants.ReviveMe, static () => Open?.Revived());
    }

    private void Close()
    {
        closing = true;
        Destroy(SceneObject);
    }
}
