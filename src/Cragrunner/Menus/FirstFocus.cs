using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Gives a menu's main action the keyboard and gamepad focus as soon as it has slid into view, and again whenever
/// nothing holds the focus (the focused button went away), so Enter or pad A always has something to press.
/// </summary>
public class FirstFocus : Component
{
    public Button? Main;

    protected override void EveryFrame()
    {
        if (Main is null || !UiEvents.NavigationEnabled || UiEvents.Focused is not null || !Main.CanBePressed || Main.SceneObject.Rect is not { } rect)
        {
            return;
        }

        if (UiEvents.ButtonAt(UiLayout.Place(rect).ScreenCentre) == Main)
        {
            UiEvents.SetSelected(Main.SceneObject);
        }
    }
}
