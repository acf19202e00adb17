using System.Globalization;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>The HUD's score label and pause button.</summary>
public class HudMenuHandler : Component
{
    internal const string BonusPauseRefusal = "Not Allowed in Bonus Level!!";

    public static HudMenuHandler? Instance;

    /// <summary>Template of the pause menu.</summary>
    public TemplateRef PauseMenu;

    /// <summary>The score label; may be absent.</summary>
    public Text? ScoreText;

    /// <summary>"$" and the score, written here so a pickup makes no new string.</summary>
    private readonly char[] shown = new char[12];

    /// <summary>Adds points to the run's score and shows them.</summary>
    public void IncrementScore(int score)
    {
        Constants.Score += score;
        if (ScoreText is { IsDestroyed: false })
        {
            shown[0] = '$';
            Constants.Score.TryFormat(shown.AsSpan(1), out int written, default, CultureInfo.InvariantCulture);
            ScoreText.SetCharacters(shown.AsSpan(0, written + 1));
        }
    }

    /// <summary>
    /// The HUD's pause button: only while the run is driven, as for the pause keys (in the moment between a lost run and
    /// its end menu the button is still on screen); refused in a bonus level, else the pause menu over a frozen world.
    /// </summary>
    public void PauseGame()
    {
        if (!LevelPlay.IsDriving())
        {
            return;
        }

        if (Constants.BonusLevel)
        {
            Toast.ShowMessage(BonusPauseRefusal, Toast.Position.bottom, Toast.Time.halfSecond);
            return;
        }

        Constants.isGamePause = true;
        PauseMenu.Instantiate();
        Clock.Scale = 0f;
    }

    protected override void BeforeFirstFrame() => Instance = this;
}
