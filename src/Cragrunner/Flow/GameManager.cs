using System.Globalization;
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Sets up a level when the level scene loads: the chosen vehicle and level, a fresh run, the mode's music, the ads,
/// the tutorial once per install and the analytics "started" line; a level left with no vehicle goes back to the
/// menus. Other components reach the HUD and regenerate the vehicle through it.
/// </summary>
public partial class GameManager : Component
{
    internal const string HudTag = "HudMenu";

    /// <summary>The level manager of the loaded level scene.</summary>
    public static GameManager? Instance;

    /// <summary>The tutorial overlay shown at the first level start of an install.</summary>
    public TemplateRef tutorialMenu = new("Menu/Tutorial");

    /// <summary>Level templates by mode, then level index.</summary>
    public Object2DArray[] Levels = [];

    /// <summary>Vehicle templates by mode, then vehicle index.</summary>
    public Object2DArray[] Players = [];

    /// <summary>The bonus levels, each bringing its own vehicle.</summary>
    public TemplateRef[] BonusLevels = [];

    /// <summary>Where a generated vehicle stands: the level's start position and angle.</summary>
    public Vector2 PlayerStart;

    public float PlayerStartAngle;

    private SceneObject? hudMenu;

    /// <summary>The level's asset path, for the line that says it could not be played.</summary>
    private string played = string.Empty;

    private bool vehicleChecked;

    /// <summary>The level made for this scene, once generated.</summary>
    internal SceneObject? Level { get; private set; }

    /// <summary>The played level as its file describes it (its start, theme and time limit); null when it is unavailable.</summary>
    internal LevelLayout? Layout { get; private set; }

    /// <summary>Deactivates the HUD.</summary>
    public void HideHudMenu() => Hud()?.SetActive(false);

    /// <summary>Activates the HUD.</summary>
    public void ShowHudMenu() => Hud()?.SetActive(true);

    /// <summary>Places a fresh vehicle of the chosen template at the level's start, unless a bonus level brings its own.</summary>
    public void GeneratePlayer() => GeneratePlayer(null);

    /// <summary>
    /// Places a fresh vehicle of the chosen template standing on its wheels on <paramref name="spot"/> (a revive's),
    /// or at the level's start without one; a bonus level brings its own vehicle.
    /// </summary>
    internal void GeneratePlayer(StandingSpot? spot)
    {
        Log.Debug($"current mode is = {Constants.CurrentMode}");
        Log.Debug($"current character is = {Constants.CurrentCharacter}");
        if (Constants.BonusLevel)
        {
            return;
        }

        if (Row(Players, Constants.CurrentMode) is not { Length: > 0 } vehicles)
        {
            Log.Error($"there is no vehicle for mode {Constants.CurrentMode}");
            return;
        }

        if (vehicles[Constants.CurrentCharacter].Instantiate() is not { } vehicle)
        {
            return;
        }

        if (spot is { } on)
        {
            StandingPlacement.StandOn(vehicle, on);
        }
        else
        {
            vehicle.Transform.Position = new Vector3(PlayerStart, 0f);
            vehicle.Transform.LocalEulerAngles = new Vector3(0f, 0f, PlayerStartAngle);
        }
    }

    protected override void Created()
    {
        Instance = this;
        Constants.CurrentCharacter = Clamped(Players, Constants.CurrentCharacter, "vehicle");
        if (!Constants.BonusLevel)
        {
            Constants.CurrentLevel = Clamped(Levels, Constants.CurrentLevel, "level");
            Layout = LevelCatalogue.Layout(Constants.CurrentMode, Constants.CurrentLevel);
            if (Layout is not null)
            {
                (PlayerStart, PlayerStartAngle) = (Layout.Start.Position, Layout.Start.Angle);
            }
        }

        GeneratePlayer();
        GenerateLevel();
    }

    protected override void BeforeFirstFrame()
    {
        hudMenu = SceneObject.FindWithTag(HudTag);
        ResetRun();
        if (Constants.CurrentMode is 1 or 2 or 3)
        {
            AudioManager.Instance?.playNextMusic("Music", Constants.CurrentMode);
        }
        else
        {
            AudioManager.Instance?.playMusic("Music");
        }

        if (!PlayerPrefsManager.GetRateUsStatus() && Constants.CurrentLevel == Constants.rateUsManagerShowingLevel)
        {
            Assets.Instantiate("Menu/RateUsMenu");
        }

        AdsManager.Instance?.LoadAdmobRectBannerAd();
        AdsManager.Instance?.LoadAdmobRewardedAd();
        // Shown once per install: a level with no overlay to show (a sandbox, stripped-down content) leaves it unspent.
        if (PlayerPrefsManager.GetCanShowTutorialStatus() && ShowTutorial())
        {
            PlayerPrefsManager.SetCanShowTutorial(false);
        }

        Analytics.Progression(ProgressionStatus.Started, "Level", Constants.CurrentLevel.ToString(CultureInfo.InvariantCulture), Constants.CurrentMode);
    }

    /// <summary>
    /// Once every part of the level has come alive (a bonus level's own vehicle is made then), a level that still has
    /// no vehicle, or no ground (Next or Skip into a level whose file turned out bad), could never be driven or ended:
    /// it goes back to the menus, saying so, instead of running for ever.
    /// </summary>
    protected override void EveryFrame()
    {
        if (vehicleChecked)
        {
            return;
        }

        vehicleChecked = true;
        if (SceneObject.FindWithTag(VehicleBuilder.ChassisTag) is null)
        {
            LeaveUnplayable("no vehicle to drive");
        }
        else if (Level is null)
        {
            LeaveUnplayable("no ground to drive on");
        }
    }

    /// <summary>A fresh run: nothing scored, no outcome, the upside-down check armed, time running.</summary>
    internal static void ResetRun()
    {
        (Constants.Score, Constants.Coins, Constants.Flips) = (0, 0, 0);
        (Constants.isParkingComplete, Constants.isGameOver, Constants.isGamePause) = (false, false, false);
        Constants.LevelPlayTime = 0f;
        Constants.fail = true;
        Clock.Scale = 1f;

        // A boost or an upgrade from another level must not leak into this one.
        Constants.playBoostParticle = false;
        if (Constants.CurrentMode is 2 or 3)
        {
            CarController.speed = CarController.DefaultSpeed;
            boostSliderController.boostTime = boostSliderController.DefaultBoostTime;
        }
    }

    private static TemplateRef[]? Row(Object2DArray[] table, int mode) =>
        mode >= 0 && mode < table.Length ? table[mode].Object : null;

    private void GenerateLevel()
    {
        if (Constants.BonusLevel)
        {
            int r = LevelLaunch.TakeBonusChoice() ?? GameRandom.Range(0, 4);
            played = LevelCatalogue.BonusPathOf(r);
            Layout = LevelCatalogue.BonusLayout(r);
            Level = r < BonusLevels.Length ? BonusLevels[r].Instantiate() : null;
        }
        else if (Row(Levels, Constants.CurrentMode) is { Length: > 0 } levels)
        {
            played = levels[Constants.CurrentLevel].Path;
            Level = levels[Constants.CurrentLevel].Instantiate();
        }
        else
        {
            Log.Error($"there is no level for mode {Constants.CurrentMode}");
        }
    }

    /// <summary>
    /// An index past the content's list (a level or vehicle taken out, a broken file) is brought back to the last one
    /// for this run only: what the player stored comes back once the content serves it again.
    /// </summary>
    private static int Clamped(Object2DArray[] table, int index, string what)
    {
        int count = Row(table, Constants.CurrentMode)?.Length ?? 0;
        if (count == 0 || (index >= 0 && index < count))
        {
            return index;
        }

        int kept = Math.Clamp(index, 0, count - 1);
        Log.Warning($"mode {Constants.CurrentMode} has no {what} {index} ({count} in all); playing {what} {kept} instead, for this run only");
        return kept;
    }

    /// <summary>Ends a level that cannot be played: the run is over, and the loading screen takes the player back to the menus.</summary>
    private void LeaveUnplayable(string lacking)
    {
        string level = played.Length > 0 ? $"level {played}" : $"the level of mode {Constants.CurrentMode}";
        Log.Error($"{level} has {lacking} (the lines above say why); back to the menus");
        Constants.isGameOver = true;
        HideHudMenu();
        Constants.scenetoload = GameContent.MenuScene;
        MenuSceneBuilder.ArrivalToast = LevelSelection.ComingSoon;
        Assets.Instantiate(GameContent.LoadingScreenPath);
    }

    /// <summary>Opens the overlay; false when there is none to open.</summary>
    private bool ShowTutorial()
    {
        // The overlay's template may be missing from a stripped-down content set; the level plays on without it.
        if (tutorialMenu.IsSet && Assets.Exists(tutorialMenu.Path))
        {
            tutorialMenu.Instantiate();
            return true;
        }

        if (tutorialMenu.IsSet)
        {
            Log.Info($"no tutorial overlay at '{tutorialMenu}'");
        }

        return false;
    }

    private SceneObject? Hud() => hudMenu is { IsDestroyed: false } ? hudMenu : hudMenu = SceneObject.FindWithTag(HudTag);
}
