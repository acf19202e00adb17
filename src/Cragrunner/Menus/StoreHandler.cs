using System.Globalization;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The coin store, an overlay over the screen that opened it: a video earns 2500 coins, and the store's coin label
/// and the opener's show the new balance as "$" and the number.
/// </summary>
public class StoreHandler : Component
{
    public const string TemplatePath = "Menu/Store";
    public const string Tag = "Store";

    /// <summary>Coins one watched video adds.</summary>
    public const int VideoReward = 2500;

    public const string CalledByMainMenu = "MainMenu";
    public const string CalledByModeSelection = "ModeSelection";
    public const string CalledByCharacterSelection = "CharacterSelection";

    /// <summary>The store set up most recently.</summary>
    public static StoreHandler? instance;

    public Text? AvailableCredit;

    /// <summary>The store on screen, if one is.</summary>
    public static StoreHandler? Live => instance is { IsDestroyed: false } store ? store : null;

    /// <summary>The balance as the store writes it: "$" and the number.</summary>
    public static string CoinsLabel => "$" + PlayerPrefsManager.AvailableCredit.ToString(CultureInfo.InvariantCulture);

    /// <summary>Closes the store on screen, if any: a screen that leaves takes the store it opened with it.</summary>
    public static void CloseOpen()
    {
        if (SceneObject.FindWithTag(Tag) is { } store)
        {
            Destroy(store);
        }
    }

    public void CloseButton()
    {
        AudioManager.Instance?.playSFX(SoundNames.DefaultButtonSfx);
        SceneObject top = SceneObject;
        while (top.Parent is not null)
        {
            top = top.Parent;
        }

        Destroy(top);
    }

    public void WatchRewardedVideoToEarnCoin() => AdsManager.Instance?.ShowGameRewardedVideo(RewardGrants.GiveCoin);

    /// <summary>Grant of "GiveCoin": the coins credited, and both labels showing the new balance.</summary>
    public void GiveCoins(int coins)
    {
        AudioManager.Instance?.playSFX(SoundNames.CoinCollectedSound);
        PlayerPrefsManager.AddCredit(coins);
        Log.Info("Success" + coins.ToString(CultureInfo.InvariantCulture));
        if (OpenerLabel() is { } opener)
        {
            opener.Value = CoinsLabel;
        }

        if (AvailableCredit is not null)
        {
            AvailableCredit.Value = CoinsLabel;
        }
    }

    protected override void BeforeFirstFrame()
    {
        instance = this;
        AudioManager.Instance?.playSFX(SoundNames.BellSound);
        if (AvailableCredit is not null)
        {
            AvailableCredit.Value = CoinsLabel;
        }

        RewardGrants.Set(RewardGrants.GiveCoin, static () => Live?.GiveCoins(VideoReward));
    }

    /// <summary>The coin label of the screen that opened the store; none when that screen is gone or unnamed.</summary>
    private static Text? OpenerLabel()
    {
        Component? screen = Constants.StoreCalledByScreen switch
        {
            CalledByMainMenu => MainMenuHandler.instance,
            CalledByModeSelection => ModeSelection.Instance,
            CalledByCharacterSelection => CharacterSelection.instance,
            _ => null,
        };
        Text? label = screen switch
        {
            MainMenuHandler m => m.AvailableCredit,
            ModeSelection m => m.AvailableCredit,
            CharacterSelection c => c.AvailableCredit,
            _ => null,
        };
        return screen is { IsDestroyed: false } && label is { IsDestroyed: false } ? label : null;
    }
}
