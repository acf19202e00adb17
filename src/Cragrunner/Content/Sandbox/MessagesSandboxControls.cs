using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>The messages sandbox's buttons; it opens with a popup, a toast and the sliding card showing.</summary>
public class MessagesSandboxControls : Component
{
    /// <summary>The sliding card, made afresh each time so its motions play again.</summary>
    public SceneObject? CardTemplate;

    private SceneObject? card;

    protected override void BeforeFirstFrame()
    {
        ShowCard();
        Schedule(nameof(ShowPopup), 0.2f);
        Schedule(nameof(ShowToastBottom), 0.2f);
    }

    public void ShowPopup() => InfoPopup.instance?.ShowMessage("Back Flip 100+", 1f, 0.3f);

    public void ShowCountdown() => InfoPopup.instance?.ShowCountdown("Hold on!", 2f, 0.5f);

    public void ShowToastTop() => Toast.ShowMessage("Mode Unlock Successfully", Toast.Position.top, Toast.Time.twoSecond);

    public void ShowToastBottom() => Toast.ShowMessage("AD Not Available", Toast.Position.bottom, Toast.Time.threeSecond);

    /// <summary>Puts up the loading screen, which comes back to this sandbox when it is done.</summary>
    public void ShowLoadingScreen()
    {
        Constants.scenetoload = Scenes.Current;
        Assets.Instantiate(GameContent.LoadingScreenPath);
    }

    public void HideCard()
    {
        if (card is not null)
        {
            Destroy(card);
            card = null;
        }
    }

    public void ShowCard()
    {
        if (card is not null)
        {
            Destroy(card);
        }

        if (CardTemplate is not null)
        {
            card = Instantiate(CardTemplate, SceneObject);
        }
    }
}
