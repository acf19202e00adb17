using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Escape or the pad's B press a screen's way back (the store's close, a dialog's no), as a click would, while that
/// button is on top where it stands, so a screen covered by another leaves the key to the one in front.
/// </summary>
public class MenuBackKey : Component
{
    public Button? Back;

    protected override void EveryFrame()
    {
        if (Back is null || !(PlayerInput.WasKeyPressed(Key.Escape) || PlayerInput.WasGamepadButtonPressed(GamepadButton.B)))
        {
            return;
        }

        if (Back.CanBePressed && Back.SceneObject.Rect is { } rect && UiEvents.ButtonAt(UiLayout.Place(rect).ScreenCentre) == Back)
        {
            UiEvents.SetSelected(Back.SceneObject);
            Back.OnClick.InvokeAll();
        }
    }
}
