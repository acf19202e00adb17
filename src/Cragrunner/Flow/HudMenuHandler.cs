using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>The HUD's score label and pause button.</summary>
public class HudMenuHandler : Component
{
    public static HudMenuHandler? Instance;

    /// <summary>Template of the pause menu.</summary>
    public TemplateRef PauseMenu;

    /// <summary>The score label; may be absent.</summary>
    public Text? ScoreText;

    /// <summary>Adds points to the run's score and shows them.</summary>
    public void IncrementScore(int score)
    {
    }

    /// <summary>The HUD's pause button.</summary>
    public void PauseGame()
    {
    }
}
