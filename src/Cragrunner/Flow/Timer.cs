using System.Globalization;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Counts the level's time limit down on the HUD while the run is driven, warns when little is left and fails the run
/// at time-up.
/// </summary>
public class Timer : Component
{
    private const float WarningBelow = 5f;
    private const float TimeUpBelow = 1f;

    /// <summary>The bar whose fill shows the share of time left.</summary>
    public Image? timerBar;

    /// <summary>The object whose text shows the time left.</summary>
    public SceneObject? timerLabel;

    /// <summary>Template of the low-time warning.</summary>
    public TemplateRef lowTimeMessage;

    private Text? timerText;

    private float minutes;
    private float seconds;
    private float fraction;

    private bool isTimeUp;

    private bool lowtimeStatus;

    /// <summary>Scene seconds that passed while the run was lost or paused or the HUD was hidden, kept off the clock.</summary>
    private float heldFor;

    /// <summary>When the HUD was hidden (an in-level menu or the revive offer is up), while it is.</summary>
    private float? hiddenSince;

    /// <summary>The label's characters, written here every frame so the clock makes no new strings.</summary>
    private readonly char[] shown = new char[40];

    protected override void BeforeFirstFrame()
    {
        isTimeUp = false;
        lowtimeStatus = false;
        heldFor = 0f;
        timerText = timerLabel?.GetComponent<Text>();
        if (LevelTimeLimit.Of(Constants.CurrentMode, Constants.CurrentLevel) is int limit)
        {
            Constants.CurrentLevelTime = limit;
        }
    }

    protected override void Disabled() => hiddenSince = Clock.SinceSceneLoad;

    protected override void Enabled()
    {
        if (hiddenSince is float since)
        {
            heldFor += Clock.SinceSceneLoad - since;
            hiddenSince = null;
        }
    }

    protected override void EveryFrame()
    {
        if (Constants.isParkingComplete || isTimeUp || Constants.BonusLevel)
        {
            return;
        }

        if (Constants.isGameOver || Constants.isGamePause)
        {
            // A lost run's time (its last moments, the revive offer) is not driving time: a revived run goes on from
            // the time left when it was lost.
            heldFor += Clock.Delta;
            return;
        }

        CountDown();
        if (Constants.LevelPlayTime < WarningBelow && !lowtimeStatus)
        {
            lowTimeMessage.Instantiate();
            lowtimeStatus = true;
        }

        if (Constants.LevelPlayTime < TimeUpBelow)
        {
            Constants.gameOverReason = 0;
            if (!Constants.isGameOver)
            {
                MyPlayerControl.Instance?.PlayerNotRevive();
            }

            Show(0f, 0f, 0f);
            SetFill(0f);
            isTimeUp = true;
            Constants.gameOverReason = 0;
        }
    }

    private void CountDown()
    {
        Constants.LevelPlayTime = MathF.Abs(Clock.SinceSceneLoad - heldFor - Constants.CurrentLevelTime);
        minutes = MathF.Floor(Constants.LevelPlayTime / 60f);
        seconds = MathF.Floor(Constants.LevelPlayTime % 60f);
        fraction = MathF.Floor(Constants.LevelPlayTime * 100f % 100f);
        Show(minutes, seconds, fraction);
        SetFill(Constants.CurrentLevelTime > 0 ? Constants.LevelPlayTime / Constants.CurrentLevelTime : 0f);
    }

    /// <summary>Minutes, seconds and hundredths, each at least two digits: "01:05:07".</summary>
    private void Show(float m, float s, float f)
    {
        if (timerText is null || timerText.IsDestroyed)
        {
            return;
        }

        int length = Two(m, 0);
        shown[length++] = ':';
        length += Two(s, length);
        shown[length++] = ':';
        length += Two(f, length);
        timerText.SetCharacters(shown.AsSpan(0, length));
    }

    private int Two(float value, int at)
    {
        ((int)value).TryFormat(shown.AsSpan(at), out int written, "00", CultureInfo.InvariantCulture);
        return written;
    }

    private void SetFill(float share)
    {
        if (timerBar is { IsDestroyed: false })
        {
            timerBar.FillAmount = share;
        }
    }
}
