using System.Collections;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// What the splash and the loading screen share: a bar and a percentage filling over <see cref="loadingTime"/>
/// scaled seconds, held full for <see cref="FullHold"/> real seconds, then the load of the scene recorded in
/// <see cref="Constants.scenetoload"/>. The screen starts the clock when it comes up, as every way to it means to,
/// so one put up over a frozen world still counts.
/// </summary>
public abstract class SceneLoadProgress : Component
{
    public Image? loadingBar;
    public Text? loadingText;

    /// <summary>Real seconds the full bar stays up before the scene loads.</summary>
    public const float FullHold = 0.15f;

    /// <summary>Seconds the bar takes to fill.</summary>
    public float loadingTime;

    private float startTime;
    private float loadingValue;

    /// <summary>Progress shown, 0 to 1.</summary>
    public float Progress => loadingValue;

    /// <summary>The time since the scene loaded at which this screen began counting.</summary>
    protected virtual float CountingFrom => 0f;

    protected override void Created() => Clock.Scale = 1f;

    protected override void EveryFrame() => CountDown();

    public void CountDown()
    {
        if (startTime > loadingTime || loadingTime <= 0f)
        {
            return;
        }

        // Held at the load time, so the bar never runs back in the frame the scene changes.
        float elapsed = MathF.Min(Clock.SinceSceneLoad - CountingFrom, loadingTime);
        startTime = MathF.Abs(elapsed - loadingTime);
        loadingValue = 1f - (startTime / loadingTime);
        if (loadingBar is not null)
        {
            loadingBar.FillAmount = loadingValue;
        }

        loadingText?.SetNumber((int)MathF.Floor(loadingValue * 100f), "%");
    }

    protected IEnumerator LoadLevel()
    {
        yield return Wait.Seconds(loadingTime);

        // A full bar is drawn for a moment before the cut, so the player sees the load finish.
        ShowFull();
        yield return Wait.RealSeconds(FullHold);
        Scenes.Load(Constants.scenetoload);
    }

    private void ShowFull()
    {
        startTime = 0f;
        loadingValue = 1f;
        if (loadingBar is not null)
        {
            loadingBar.FillAmount = 1f;
        }

        loadingText?.SetNumber(100, "%");
    }
}
