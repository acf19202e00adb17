using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The vehicle's run outcome: applies the stored upgrades, pays the pickups it touches and is the one way a run
/// ends, in the level-clear, level-fail or bonus-level menu; a vehicle lost outside a bonus level is first offered a
/// revive. The vehicle made last registers as <see cref="Instance"/>.
/// </summary>
public partial class MyPlayerControl : Component
{
    private const float FailMenuDelay = 0.3f;
    private const float ParkingDelay = 0.1f;
    private const float ClearMenuDelay = 0.3f;
    private const string BoostButtonPath = "HudMenu/Canvas/BoostButton";
    private const string BoostMeterPath = "HudMenu/Canvas/BoostButton/slider";

    /// <summary>The run outcome controller of the current vehicle.</summary>
    public static MyPlayerControl? Instance;

    /// <summary>Pickup effect template.</summary>
    public TemplateRef coinEffect = new(CoinEffectTemplate.Path);

    public TemplateRef levelClearMenu = new("Menu/LevelClearMenu");

    public TemplateRef levelFailMenu = new("Menu/LevelFailMenu");

    public TemplateRef bonusLevelMenu = new("Menu/BonusLevelMenu");

    /// <summary>The revive offer shown before the fail menu after a lost vehicle.</summary>
    public TemplateRef ReviveMenu = new("Menu/ReviveMenu");

    private Action? endRun;

    /// <summary>The revive has been offered for this failure; the next <see cref="LoadFailMenu"/> opens the fail menu.</summary>
    private bool reviveOffered;

    private SceneObject? openOffer;

    /// <summary>This vehicle gave way to a revived one and goes at the end of the frame; what it still touches counts for nothing.</summary>
    private bool replaced;

    /// <summary>
    /// The run has been left for a loading screen: what it still had coming (a failure met under the loading screen,
    /// an end menu due) does nothing, as a menu opened there would stop the clock the loading screen counts.
    /// </summary>
    private static bool RunLeft => Loading.IsUp;

    /// <summary>The failure entry: the run is over, and the fail menu opens 0.3 s later.</summary>
    public void PlayerNotRevive()
    {
        if (RunLeft)
        {
            return;
        }

        Constants.isGameOver = true;
        Schedule(nameof(LoadFailMenu), FailMenuDelay);
    }

    /// <summary>The same as <see cref="PlayerNotRevive"/>, under the name the trolley vehicle sends.</summary>
    public void GameOver() => PlayerNotRevive();

    /// <summary>Marks the level cleared and opens the clear menu 0.3 s later.</summary>
    public void ParkingComplete()
    {
        if (RunLeft)
        {
            return;
        }

        Schedule(nameof(LevelClear), ClearMenuDelay);
        Constants.isParkingComplete = true;
    }

    /// <summary>Freezes the world, hides the HUD and opens the level-clear menu (the bonus-level menu in a bonus level).</summary>
    public void LevelClear()
    {
        if (RunLeft)
        {
            return;
        }

        Clock.Scale = 0f;
        HideHud();
        Open(Constants.BonusLevel ? bonusLevelMenu : levelClearMenu);
        AudioManager.Instance?.playSFX("LevelClearSound");
    }

    /// <summary>
    /// Freezes the world, hides the HUD and opens the level-fail menu (the bonus-level menu in a bonus level). A vehicle
    /// lost outside a bonus level is first offered a revive, once per failure; a time-out never is.
    /// </summary>
    public void LoadFailMenu()
    {
        if (RunLeft)
        {
            return;
        }

        Clock.Scale = 0f;
        HideHud();
        if (!reviveOffered && !Constants.BonusLevel && Constants.gameOverReason == 1 && ReviveMenu.IsSet && Assets.Exists(ReviveMenu.Path))
        {
            reviveOffered = true;
            openOffer = ReviveMenu.Instantiate();
            return;
        }

        CloseOffer();
        Open(Constants.BonusLevel ? bonusLevelMenu : levelFailMenu);
        AudioManager.Instance?.playSFX("LevelFailSound");
    }

    /// <summary>
    /// The "ReviveMe" grant: the run goes on with a fresh vehicle standing still on its wheels a few metres back from
    /// where this one was lost, on ground it stood on (at the level's start if it never stood anywhere), the score,
    /// counters and time left kept and the upside-down check armed again.
    /// </summary>
    public void RevivePlayerNow()
    {
        (Constants.isGamePause, Constants.isGameOver, Constants.isParkingComplete) = (false, false, false);
        Constants.fail = true;
        reviveOffered = false;
        CloseOffer();
        Clock.Scale = 1f;
        GameManager.Instance?.ShowHudMenu();
        ReplaceVehicle(GetComponent<StandingTrail>()?.ReviveSpot());
        AudioManager.Instance?.playSFX("CoinCollectedSound");
    }

    /// <summary>
    /// This vehicle leaves play at once and goes at the end of the frame, so the fresh one the level manager makes on
    /// <paramref name="spot"/> (or where it now starts vehicles) never meets it.
    /// </summary>
    internal void ReplaceVehicle(StandingSpot? spot = null)
    {
        replaced = true;
        SceneObject root = VehicleRoot();
        root.SetActive(false);
        Destroy(root);
        GameManager.Instance?.GeneratePlayer(spot);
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
        if (CharacterSelection.SellsUpgrades(Constants.CurrentMode))
        {
            AssignPlayerStats();
        }
    }

    protected override void TriggerBegan(Contact contact)
    {
        if (replaced)
        {
            return;
        }

        string tag = contact.OtherTag;
        SceneObject other = contact.Other;
        if (tag == "coin")
        {
            Collect(other, Vector3.Zero);
        }

        if (tag == "star")
        {
            Collect(other, new Vector3(0f, 5f, 0f));
        }

        if (tag == "boost")
        {
            TakeBoost(other);
        }

        if (tag == "ParkingLot" && !Constants.isParkingComplete && !Constants.isGameOver)
        {
            Constants.isParkingComplete = true;
            Schedule(nameof(ParkingComplete), ParkingDelay);
        }

        if (tag == "Sea")
        {
            Lost();
        }
    }

    /// <summary>The vehicle fell down past all the level's ground (<see cref="WorldFloor"/>): lost as in water.</summary>
    public void FellOutOfTheLevel()
    {
        if (!replaced)
        {
            Lost();
        }
    }

    /// <summary>A vehicle lost in water or out of the level, while the run is still on: the crash reason, and the revive offer.</summary>
    private void Lost()
    {
        if (!Constants.isParkingComplete && !Constants.isGameOver)
        {
            Constants.isGameOver = true;
            Constants.gameOverReason = 1;
            PlayerNotRevive();
        }
    }

    protected override void CollisionBegan(Contact contact)
    {
        if (!replaced && contact.OtherTag == "Hurdle" && !Constants.isParkingComplete && !Constants.isGameOver)
        {
            Constants.gameOverReason = 1;
            Constants.isGameOver = true;
            PlayerNotRevive();
        }
    }

    private static void HideHud()
    {
        if (GameManager.Instance is { } manager)
        {
            manager.HideHudMenu();
        }
        else
        {
            // Without a level manager (a vehicle tried on its own) the HUD is found as the manager would, or by its name.
            (SceneObject.FindWithTag(GameManager.HudTag) ?? SceneObject.Find(GameManager.HudTag))?.SetActive(false);
        }
    }

    private void Open(TemplateRef menu)
    {
        if (menu.IsSet)
        {
            menu.Instantiate();
        }
        else
        {
            Log.Debug($"'{SceneObject.Path}' has no menu to open");
        }
    }

    private void CloseOffer()
    {
        if (openOffer is { IsDestroyed: false })
        {
            Destroy(openOffer);
        }

        openOffer = null;
    }

    /// <summary>The vehicle's own top object: the whole vehicle, not the level a bonus vehicle was made under.</summary>
    private SceneObject VehicleRoot()
    {
        SceneObject root = SceneObject;
        while (root.Parent is { } parent && parent.GetComponent<LevelVehicle>() is null)
        {
            root = parent;
        }

        return root;
    }
}
