using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The controls screen, over the main menu: every action with its two keys and its pad button. Choosing a slot (a
/// click, or Enter or pad A on the focused slot) waits for the next key (a pad button for the pad slot) and binds it;
/// Escape (or pad Back) cancels the wait. A key or button bound to another action asks first whether to move it.
/// "Reset to defaults" puts every binding back; the ghost switch shows or hides the best run's ghost in the levels.
/// Escape or pad B leave the screen when nothing is being bound.
/// </summary>
public class ControlsScreen : Component
{
    public const string TemplatePath = "Menu/Controls";

    /// <summary>Slots per action on the screen: the keys, then the pad button.</summary>
    public const int SlotsPerAction = ControlBindings.KeySlots + 1;

    public const string Waiting = "Select a slot, then press the key or pad button for it";
    public const string PressAKey = "Press a key…";
    public const string PressAButton = "Press a button…";
    public const string GhostOn = "Ghost: on";
    public const string GhostOff = "Ghost: off";

    /// <summary>The captions of every slot, by action, then slot.</summary>
    public Text[] Captions = [];

    /// <summary>The slot buttons, in the order of <see cref="Captions"/>.</summary>
    public Button[] Slots = [];

    /// <summary>The line under the table saying what the screen waits for.</summary>
    public Text? Hint;

    /// <summary>The question before a bound key moves, hidden until asked.</summary>
    public SceneObject? Clash;

    public Text? ClashLine;

    public Button? ClashNo;

    /// <summary>The caption of the switch for the best run's ghost.</summary>
    public Text? GhostCaption;

    /// <summary>The button that opened the screen; it gets the focus back when the screen closes.</summary>
    public Button? Opener;

    /// <summary>The slot waiting for a key or button, or -1.</summary>
    private int binding = -1;

    /// <summary>The frame the wait began in: the press that chose the slot is not the binding.</summary>
    private int bindingSince;

    /// <summary>The slot, key and pad button waiting for the answer to the question.</summary>
    private (int Slot, Key Key, GamepadButton Pad) asked;

    public bool IsBinding => binding >= 0;

    public bool IsAsking => Clash is { ActiveSelf: true };

    /// <summary>A slot's click: from now on the next key or button goes to it.</summary>
    public void Slot(int slot)
    {
        Play();
        if (IsAsking || slot < 0 || slot >= Captions.Length)
        {
            return;
        }

        Refresh();
        (binding, bindingSince) = (slot, Clock.Frame);
        bool pad = slot % SlotsPerAction == ControlBindings.KeySlots;
        Captions[slot].Value = pad ? PressAButton : PressAKey;
        SetHint($"{(pad ? "Press a pad button" : "Press a key")} for {ControlNames.Of(ActionOf(slot))}; Esc cancels");

        // The keys a player binds are the keys that move the focus: none of them may move it while the screen waits.
        UiEvents.NavigationEnabled = false;
    }

    public void ResetToDefaults()
    {
        Play();
        StopBinding();
        ControlBindings.ResetToDefaults();
        Refresh();
        SetHint("Every control is back to its default");
    }

    /// <summary>Shows or hides the best run's ghost in the levels from now on.</summary>
    public void GhostButton()
    {
        Play();
        StopBinding();
        GhostSwitch.Shown = !GhostSwitch.Shown;
        Refresh();
        SetHint(GhostSwitch.Shown ? "Your best run drives beside you as a ghost" : "No ghost of your best run is shown");
    }

    /// <summary>Back to the main menu under the screen, or to a new one when the screen was opened on its own.</summary>
    public void BackButton()
    {
        Play();
        if (SceneObject.IsDestroyPending)
        {
            return;
        }

        if (MainMenuHandler.Live is null)
        {
            Assets.Instantiate(MainMenuTemplate.Path);
        }

        Destroy(SceneObject);
    }

    /// <summary>The question's yes: the key or button leaves the other action for the slot.</summary>
    public void MoveIt()
    {
        Play();
        (int slot, Key key, GamepadButton pad) = asked;
        Clash?.SetActive(false);
        Bind(slot, key, pad);
        FocusSlot(slot);
    }

    /// <summary>The question's no: nothing moves.</summary>
    public void KeepIt()
    {
        Play();
        Clash?.SetActive(false);
        SetHint(Waiting);
        FocusSlot(asked.Slot);
    }

    protected override void BeforeFirstFrame()
    {
        Clash?.SetActive(false);
        Refresh();
        SetHint(Waiting);
    }

    protected override void EveryFrame()
    {
        bool escape = PlayerInput.WasKeyPressed(Key.Escape);
        if (IsAsking)
        {
            if (escape || PlayerInput.WasGamepadButtonPressed(GamepadButton.B))
            {
                KeepIt();
            }

            return;
        }

        if (!IsBinding)
        {
            if (escape || PlayerInput.WasGamepadButtonPressed(GamepadButton.B))
            {
                BackButton();
            }

            return;
        }

        if (Clock.Frame <= bindingSince)
        {
            return;
        }

        bool pad = binding % SlotsPerAction == ControlBindings.KeySlots;
        if (escape || PlayerInput.WasGamepadButtonPressed(GamepadButton.Back))
        {
            int slot = binding;
            StopBinding();
            Refresh();
            SetHint(Waiting);
            FocusSlot(slot);
        }
        else if (!pad && PressedKey() is Key key)
        {
            Offer(binding, key, ControlBindings.NoButton);
        }
        else if (pad && PressedPad() is GamepadButton button)
        {
            Offer(binding, Key.None, button);
        }
    }

    protected override void Destroyed()
    {
        UiEvents.NavigationEnabled = true;
        if (Opener is { IsDestroyed: false } opener && opener.SceneObject.ActiveInHierarchy)
        {
            UiEvents.SetSelected(opener.SceneObject);
        }
    }

    private static ControlAction ActionOf(int slot) => (ControlAction)(slot / SlotsPerAction);

    private static Key? PressedKey()
    {
        for (var key = Key.None + 1; key < Key.Count; key++)
        {
            if (key != Key.Escape && PlayerInput.WasKeyPressed(key))
            {
                return key;
            }
        }

        return null;
    }

    private static GamepadButton? PressedPad()
    {
        for (var pad = GamepadButton.A; pad < GamepadButton.Count; pad++)
        {
            if (pad != GamepadButton.Back && PlayerInput.WasGamepadButtonPressed(pad))
            {
                return pad;
            }
        }

        return null;
    }

    /// <summary>Binds at once unless another action holds the key or button; then asks first.</summary>
    private void Offer(int slot, Key key, GamepadButton pad)
    {
        ControlAction action = ActionOf(slot);
        ControlAction? holder = key != Key.None ? ControlBindings.Holder(key)?.Action : ControlBindings.Holder(pad);
        StopBinding();
        if (holder is not { } other || other == action)
        {
            Bind(slot, key, pad);
            FocusSlot(slot);
            return;
        }

        asked = (slot, key, pad);
        Refresh();
        SetHint(Waiting);
        string name = key != Key.None ? ControlNames.Of(key) : ControlNames.Of(pad);
        if (ClashLine is not null)
        {
            ClashLine.Value = $"{name} is bound to {ControlNames.Of(other)}. Move it?";
        }

        Clash?.SetActive(true);
        if (ClashNo is not null)
        {
            UiEvents.SetSelected(ClashNo.SceneObject);
        }
    }

    private void Bind(int slot, Key key, GamepadButton pad)
    {
        ControlAction action = ActionOf(slot);
        if (key != Key.None)
        {
            ControlBindings.BindKey(action, slot % SlotsPerAction, key);
        }
        else
        {
            ControlBindings.BindPad(action, pad);
        }

        Refresh();
        SetHint($"{ControlNames.Of(action)}: {(key != Key.None ? ControlNames.Of(key) : ControlNames.Of(pad))}");
    }

    private void StopBinding()
    {
        binding = -1;
        UiEvents.NavigationEnabled = true;
    }

    private void Refresh()
    {
        for (int slot = 0; slot < Captions.Length; slot++)
        {
            ControlAction action = ActionOf(slot);
            int within = slot % SlotsPerAction;
            Captions[slot].Value = within < ControlBindings.KeySlots
                ? ControlNames.Of(ControlBindings.KeyOf(action, within))
                : ControlNames.Of(ControlBindings.PadOf(action));
        }

        GhostCaption?.Value = GhostSwitch.Shown ? GhostOn : GhostOff;
    }

    private void FocusSlot(int slot)
    {
        if (slot >= 0 && slot < Slots.Length)
        {
            UiEvents.SetSelected(Slots[slot].SceneObject);
        }
    }

    private void SetHint(string words)
    {
        if (Hint is not null)
        {
            Hint.Value = words;
        }
    }

    private static void Play() => AudioManager.Instance?.playSFX(SoundNames.DefaultButtonSfx);
}
