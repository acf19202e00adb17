using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Escape and the pad's B go back from the mode selection, as its back button does; while the coin store is open over
/// it they are the store's, so they leave the screen alone.
/// </summary>
public class ModeSelectionKeys : Component
{
    public ModeSelection? Screen;

    protected override void EveryFrame()
    {
        if (Screen is null || !(PlayerInput.WasKeyPressed(Key.Escape) || PlayerInput.WasGamepadButtonPressed(GamepadButton.B)))
        {
            return;
        }

        if (SceneObject.FindWithTag(ModeSelection.StoreTag) is null)
        {
            Screen.BackButton();
        }
    }
}
