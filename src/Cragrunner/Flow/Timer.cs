using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>Counts the level's time limit down on the HUD, warns when little is left and fails the run at time-up.</summary>
public class Timer : Component
{
    /// <summary>The bar whose fill shows the share of time left.</summary>
    public Image? timerBar;

    /// <summary>The object whose text shows the time left.</summary>
    public SceneObject? timerLabel;

    /// <summary>Template of the low-time warning.</summary>
    public TemplateRef lowTimeMessage;
}
