using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>Escape or the pad's B goes back from the vehicle selection, unless the coin store is open over it and takes the key.</summary>
public class CharacterSelectionKeys : Component
{
    public CharacterSelection? screen;

    protected override void EveryFrame()
    {
        bool back = PlayerInput.WasKeyPressed(Key.Escape) || PlayerInput.WasGamepadButtonPressed(GamepadButton.B);
        if (back && screen is { IsDestroyed: false } && SceneObject.FindWithTag(CharacterSelection.StoreTag) is null)
        {
            screen.BackButton();
        }
    }
}
