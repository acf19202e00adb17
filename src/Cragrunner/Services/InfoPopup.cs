/*
 * Shows one message at a time on a single panel by running two tween chains side by side, one on
 * opacity and one on horizontal position. ShowMessage and ShowCountdown set the text and the bar,
 * then both go through ShowSequence, which starts the chains. Each tween's completion callback
 * starts the next step, using the hold and fade times kept in fields. A request made while another
 * is showing replaces it.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The message popup: slides in from the right while fading in, drifts while readable, then slides out to the left
/// while fading out. The countdown form adds a bar that empties while the message is fully shown. Its tweens run on
/// scaled time, so a popup stands still while the game is paused.
/// </summary>
public class InfoPopup : Component
{
    /// <summary>The popup created last.</summary>
    public static InfoPopup? instance;

    public CanvasGroup? messageSystemCanvasGroup;
    public Text? messagesText;
    public CanvasGroup? countDownCanvasGrounp;
    public UiRect? countdownProgress;

    private static readonly Vector3 FullBar = Vector3.One;
    private static readonly Vector3 EmptyBar = new(0f, 1f, 1f);

    private Tween? alphaTween;
    private Tween? positionTween;
    private Tween? countdownTween;
    private bool isShowing;
    /// <summary>
    /// Times of the current request, kept in fields because the later steps start from callbacks
    /// that take no arguments.
    /// </summary>
    private float holdTime;
    private float fadeTime;

    /// <summary>
    /// Built in Created and reused by every request; they look the panel up when they run, not when
    /// they are built.
    /// </summary>
    private Func<float> getAlpha = null!;
    private Action<float> setAlpha = null!;
    private Func<float> getX = null!;
    private Action<float> setX = null!;
    private Action fadeOut = null!;
    private Action hidden = null!;
    private Action drift = null!;
    private Action slideOut = null!;

    /// <summary>True from a request until its fade-out has finished.</summary>
    public bool IsShowing => isShowing;

    protected override void Created()
    {
        instance = this;
        SceneObject.KeepAcrossScenes();
        getAlpha = () => messageSystemCanvasGroup!.Alpha;
        setAlpha = a => messageSystemCanvasGroup!.Alpha = a;
        getX = () => PanelRect.AnchoredPosition.X;
        setX = x => PanelRect.AnchoredPosition = PanelRect.AnchoredPosition with { X = x };
        fadeOut = FadeOut;
        hidden = () => isShowing = false;
        drift = Drift;
        slideOut = SlideOut;
    }

    protected override void BeforeFirstFrame()
    {
        SetOpacity(messageSystemCanvasGroup, 0f);
        SetOpacity(countDownCanvasGrounp, 0f);
    }

    public void ShowMessage(string message, float duration, float fadeTime)
    {
        SetText(message);
        SetOpacity(countDownCanvasGrounp, 0f);
        ShowSequence(duration, fadeTime);
    }

    public void ShowCountdown(string message, float duration, float fadeTime)
    {
        if (isShowing)
        {
            // The earlier bar tween would otherwise go on writing the same scale as the new one.
            countdownTween?.Kill();
        }

        SetText(message);
        SetOpacity(countDownCanvasGrounp, 1f);
        if (countdownProgress is { } bar)
        {
            bar.LocalScale = FullBar;
            // The delay waits out the fade-in, so the bar is empty just as the fade-out begins:
            // with duration 2 and fadeTime 0.5 it shrinks from 0.5 to 2.5 seconds.
            countdownTween = Tweens.To(() => bar.LocalScale, s => bar.LocalScale = s, EmptyBar, duration)
                .SetDelay(fadeTime)
                .SetEase(Ease.Linear)
                .SetTarget(bar);
        }

        ShowSequence(duration, fadeTime);
    }

    private UiRect PanelRect => messageSystemCanvasGroup!.SceneObject.Rect!;

    private void ShowSequence(float duration, float fade)
    {
        if (messageSystemCanvasGroup is null)
        {
            Log.Error($"'{SceneObject.Path}' has no popup panel to show");
            return;
        }

        if (isShowing)
        {
            // Left running, the old chains would still move and fade the panel, and their last
            // callback would clear isShowing under the new message.
            alphaTween?.Kill();
            positionTween?.Kill();
        }

        isShowing = true;
        holdTime = duration;
        fadeTime = fade;
        // Fade reads fadeTime, so the fields above must be set first. Opacity is not reset here,
        // while x is put back to 200 for each request.
        alphaTween = Fade(1f, 0f).OnComplete(fadeOut);
        setX(200f);
        positionTween = Slide(30f, fadeTime).OnComplete(drift);
    }

    private void FadeOut() => alphaTween = Fade(0f, holdTime).OnComplete(hidden);

    /// <summary>
    /// Lasts as long as the delay in FadeOut, so the slide to the left and the fade-out start
    /// together.
    /// </summary>
    private void Drift() => positionTween = Slide(-30f, holdTime).OnComplete(slideOut);

    private void SlideOut() => positionTween = Slide(-200f, fadeTime);

    private Tween Fade(float to, float delay) =>
        Tweens.To(getAlpha, setAlpha, to, fadeTime).SetDelay(delay).SetEase(Ease.OutCubic).SetTarget(messageSystemCanvasGroup!);

    private Tween Slide(float toX, float seconds) =>
        Tweens.To(getX, setX, toX, seconds).SetEase(Ease.Linear).SetTarget(PanelRect);

    private void SetText(string message)
    {
        if (messagesText is not null)
        {
            messagesText.Value = message;
        }
    }

    private static void SetOpacity(CanvasGroup? group, float alpha)
    {
        if (group is not null)
        {
            group.Alpha = alpha;
        }
    }
}
