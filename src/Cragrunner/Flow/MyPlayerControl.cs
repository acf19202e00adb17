using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The vehicle's run outcome: applies the stored upgrades, pays the pickups it touches and is the one way a run
/// ends, in the level-clear, level-fail or bonus-level menu. The vehicle made last registers as <see cref="Instance"/>.
/// </summary>
public class MyPlayerControl : Component
{
    /// <summary>The run outcome controller of the current vehicle.</summary>
    public static MyPlayerControl? Instance;

    /// <summary>Pickup effect template.</summary>
    public SceneObject? coinEffect;

    public SceneObject? levelClearMenu;

    public SceneObject? levelFailMenu;

    public SceneObject? bonusLevelMenu;

    /// <summary>The revive offer shown before the fail menu after a lost vehicle.</summary>
    public SceneObject? ReviveMenu;

    private const float FailMenuDelay = 0.3f;

    private Action? endRun;

    /// <summary>The failure entry: the run is over, and the fail menu opens 0.3 s later.</summary>
    public void PlayerNotRevive()
    {
        Constants.isGameOver = true;
        Schedule(nameof(LoadFailMenu), FailMenuDelay);
    }

    /// <summary>The same as <see cref="PlayerNotRevive"/>, under the name the trolley vehicle sends.</summary>
    public void GameOver() => PlayerNotRevive();

    /// <summary>Freezes the world, hides the HUD and opens the level-fail menu (the bonus-level menu in a bonus level).</summary>
    public void LoadFailMenu()
    {
        Clock.Scale = 0f;
        SceneObject.Find("HudMenu")?.SetActive(false);
        SceneObject? menu = Constants.BonusLevel ? bonusLevelMenu : levelFailMenu;
        if (menu is not null)
        {
            Instantiate(menu);
        }
        else
        {
            Log.Debug($"'{SceneObject.Path}' has no {(Constants.BonusLevel ? nameof(bonusLevelMenu) : nameof(levelFailMenu))} to open");
        }

        AudioManager.Instance?.playSFX("LevelFailSound");
    }

    protected override void Created()
    {
        Instance = this;
        endRun = PlayerNotRevive;
        RewardGrants.RunUnrevived = endRun;
    }

    protected override void Destroyed()
    {
        if (RewardGrants.RunUnrevived == endRun)
        {
            RewardGrants.RunUnrevived = null;
        }
    }

    protected override void BeforeFirstFrame()
    {
        if (Constants.CurrentMode is 0 or 1)
        {
            AssignPlayerStats();
        }
    }

    protected override void TriggerBegan(Contact contact)
    {
        if (contact.OtherTag == "Sea" && !Constants.isParkingComplete && !Constants.isGameOver)
        {
            Constants.isGameOver = true;
            Constants.gameOverReason = 1;
            PlayerNotRevive();
        }
    }

    protected override void CollisionBegan(Contact contact)
    {
        if (contact.OtherTag == "Hurdle" && !Constants.isParkingComplete && !Constants.isGameOver)
        {
            Constants.gameOverReason = 1;
            Constants.isGameOver = true;
            PlayerNotRevive();
        }
    }

    /// <summary>The stored "Speed", "Suspension" and "Boost" upgrades of the current vehicle act on this run.</summary>
    private void AssignPlayerStats()
    {
        CarController.speed = (int)(PlayerPrefsManager.GetCurrentCharacterStatsBarValue("Speed") * 45f) + 40;
        if (GetComponent<CarController>() is { } controller)
        {
            controller.suspension += PlayerPrefsManager.GetCurrentCharacterStatsBarValue("Suspension") * 10f;
        }

        boostSliderController.boostTime = 1f - PlayerPrefsManager.GetCurrentCharacterStatsBarValue("Boost");
    }
}
