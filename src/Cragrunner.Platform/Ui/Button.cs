namespace Cragrunner.Platform;

/// <summary>
/// A pressable UI object. Pointer down over it runs <see cref="OnPointerDown"/>; letting go runs
/// <see cref="OnPointerUp"/>, then <see cref="OnClick"/> if the pointer is still over it; the pointer leaving while
/// held runs <see cref="OnPointerExit"/>. Held driving buttons rely on down and up: a held button that is hidden,
/// switched off or destroyed runs its pointer-up entries, so nothing stays pressed. Menu buttons take the keyboard
/// and gamepad focus; HUD buttons set <see cref="Focusable"/> off.
/// </summary>
public sealed class Button : Component
{
    public BindingList OnClick = new();

    public BindingList OnPointerDown = new();

    public BindingList OnPointerUp = new();

    public BindingList OnPointerExit = new();

    /// <summary>When off, the button ignores presses (its picture still catches the pointer).</summary>
    public bool Interactable = true;

    /// <summary>When off, focus navigation passes the button by.</summary>
    public bool Focusable = true;

    private int holders;

    /// <summary>How many of <see cref="holders"/> are keys or pad buttons standing in for a finger.</summary>
    private int keyHolds;

    /// <summary>For code listeners: after the click entries run.</summary>
    public event Action<Button>? Clicked;

    /// <summary>For code listeners: after the pointer-down entries run.</summary>
    public event Action<Button>? PressedDown;

    /// <summary>For code listeners: after the pointer-up entries run.</summary>
    public event Action<Button>? Released;

    /// <summary>A pointer, finger or the focus key is holding the button down.</summary>
    public bool IsHeld => holders > 0;

    /// <summary>What the button shows: held while a press that would click is on it, hovered under a resting pointer.</summary>
    public ButtonState State =>
        !CanBePressed ? ButtonState.Disabled
        : keyHolds > 0 || UiEvents.IsPressedOver(this) ? ButtonState.Held
        : UiEvents.Hovered == this ? ButtonState.Hovered
        : ButtonState.Normal;

    /// <summary>The keyboard and gamepad act on this button, so it wears the focus ring; never for HUD buttons.</summary>
    public bool ShowsFocus => Focusable && UiEvents.Focused == this;

    /// <summary>True when the button has entries for a press: a click, pointer-down or pointer-up entry.</summary>
    public bool HasPressEntries => OnClick.Count + OnPointerDown.Count + OnPointerUp.Count > 0;

    /// <summary>Running, interactable, and not under a group that is not.</summary>
    public bool CanBePressed =>
        IsRunning && Interactable && SceneObject.Rect is UiRect rect && UiLayout.Place(rect).Interactable;

    /// <summary>
    /// A key or pad button holds the button as one more finger would: the pointer-down entries run only if nothing held
    /// it yet, and it shows held until <see cref="LetGoWithKey"/>. Refused (false) when the button cannot be pressed.
    /// </summary>
    public bool HoldWithKey()
    {
        if (!CanBePressed)
        {
            return false;
        }

        keyHolds++;
        Hold();
        return true;
    }

    /// <summary>
    /// A key lets go of what <see cref="HoldWithKey"/> held: the pointer-up entries run only if no pointer, finger or
    /// other key still holds the button. Never a click: keys stand in for a finger on held buttons, and menus take
    /// their clicks from the focus key. Nothing happens when no key holds it (it was hidden meanwhile).
    /// </summary>
    public void LetGoWithKey()
    {
        if (keyHolds == 0)
        {
            return;
        }

        keyHolds--;
        LetGo(overButton: false);
    }

    /// <summary>
    /// Pointers and fingers already down, holding nothing and resting over the button (it is on top under them) hold it
    /// now, as if they had gone down on it: a pedal held while the button was not there yet drives once it is.
    /// Returns how many took hold.
    /// </summary>
    public int HoldWithRestingPointers() => CanBePressed ? UiEvents.HoldWithResting(this) : 0;

    /// <summary>A first holder down: the pointer-down entries.</summary>
    internal void Hold()
    {
        if (holders++ == 0)
        {
            OnPointerDown.InvokeAll();
            PressedDown?.Invoke(this);
        }
    }

    /// <summary>A holder lets go; the last one runs the pointer-up entries, then the click entries if it is over the button.</summary>
    internal void LetGo(bool overButton)
    {
        if (holders == 0)
        {
            return;
        }

        if (--holders > 0)
        {
            return;
        }

        OnPointerUp.InvokeAll();
        Released?.Invoke(this);
        if (overButton && !IsDestroyed)
        {
            OnClick.InvokeAll();
            Clicked?.Invoke(this);
        }
    }

    internal void PointerLeft() => OnPointerExit.InvokeAll();

    /// <summary>Ends every hold at once without a click: the button went away under the pointer.</summary>
    internal void DropHolds()
    {
        UiEvents.Forget(this);
        keyHolds = 0;
        if (holders > 0)
        {
            holders = 1;
            LetGo(overButton: false);
        }
    }

    protected internal override void Disabled() => DropHolds();

    protected internal override void Destroyed() => DropHolds();
}
