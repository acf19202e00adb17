namespace Cragrunner.Platform;

/// <summary>How a button looks to the player this frame, so the window can draw it lighter, darker or dimmed.</summary>
public enum ButtonState
{
    /// <summary>Waiting: nothing over it, nothing pressing it.</summary>
    Normal,

    /// <summary>The pointer rests over it.</summary>
    Hovered,

    /// <summary>Pressed down, with the pointer (or the focus key) still on it: letting go now clicks.</summary>
    Held,

    /// <summary>It cannot be pressed: not interactable, or under a group that is not.</summary>
    Disabled,
}
