using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Which keys (two slots an action) and which pad button (one) drive, pause and restart a level, kept in a file of
/// their own in the data folder ("controls.json"), written whole (with a backup) at every change. A damaged file is
/// set aside and its backup or the defaults used. A key or pad button belongs to one slot at most: binding it moves
/// it there. Everything the game reads each frame comes from fixed tables, so reading costs nothing.
/// </summary>
public static class ControlBindings
{
    public const string FileName = "controls.json";
    public const int KeySlots = 2;

    /// <summary>An empty pad slot.</summary>
    public const GamepadButton NoButton = GamepadButton.Count;

    internal const int Actions = (int)ControlAction.Count;

    private static readonly Key[] DefaultKeys =
    [
        Key.Up, Key.W,
        Key.Down, Key.S,
        Key.Left, Key.A,
        Key.Right, Key.D,
        Key.Space, Key.None,
        Key.Escape, Key.P,
        Key.R, Key.None,
    ];

    private static readonly GamepadButton[] DefaultPads =
    [
        GamepadButton.RightTrigger, GamepadButton.LeftTrigger, GamepadButton.DPadLeft, GamepadButton.DPadRight,
        GamepadButton.A, GamepadButton.Start, NoButton,
    ];

    private static readonly Key[] Keys = (Key[])DefaultKeys.Clone();
    private static readonly GamepadButton[] Pads = (GamepadButton[])DefaultPads.Clone();
    private static KeptFile? file;

    /// <summary>Loads the file at start-up; before this (and after <see cref="Close"/>) the bindings live in memory only.</summary>
    public static void Open(string path)
    {
        file = new KeptFile(path, "controls");
        Use(file.Load(ControlsJson.Read, static () => new BindingSet(DefaultKeys, DefaultPads), "the default controls"));
    }

    /// <summary>Forgets the file and goes back to the defaults; a write that failed is tried once more first.</summary>
    public static void Close()
    {
        if (file is { Failing: true })
        {
            Save();
        }

        file = null;
        Use(new BindingSet(DefaultKeys, DefaultPads));
    }

    public static Key KeyOf(ControlAction action, int slot) => Keys[Index(action, slot)];

    public static GamepadButton PadOf(ControlAction action) => Pads[(int)action];

    public static bool IsDefault => Keys.AsSpan().SequenceEqual(DefaultKeys) && PadsAreDefault;

    public static bool PadsAreDefault => Pads.AsSpan().SequenceEqual(DefaultPads);

    /// <summary>True in the frame one of the action's keys or its pad button went down.</summary>
    public static bool WasPressed(ControlAction action)
    {
        for (int slot = 0; slot < KeySlots; slot++)
        {
            Key key = KeyOf(action, slot);
            if (key != Key.None && PlayerInput.WasKeyPressed(key))
            {
                return true;
            }
        }

        GamepadButton pad = PadOf(action);
        return pad != NoButton && PlayerInput.WasGamepadButtonPressed(pad);
    }

    /// <summary>True in the frame any key bound to a driving action went down.</summary>
    public static bool WasDrivingKeyPressed()
    {
        for (int i = 0; i < Index(ControlAction.Pause, 0); i++)
        {
            if (Keys[i] != Key.None && PlayerInput.WasKeyPressed(Keys[i]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The action and slot the key is bound to, if any.</summary>
    public static (ControlAction Action, int Slot)? Holder(Key key)
    {
        int at = key == Key.None ? -1 : Array.IndexOf(Keys, key);
        return at < 0 ? null : ((ControlAction)(at / KeySlots), at % KeySlots);
    }

    /// <summary>The action the pad button is bound to, if any.</summary>
    public static ControlAction? Holder(GamepadButton pad)
    {
        int at = pad == NoButton ? -1 : Array.IndexOf(Pads, pad);
        return at < 0 ? null : (ControlAction)at;
    }

    /// <summary>Binds the key to the slot, taking it from any slot that had it, and writes the file.</summary>
    public static void BindKey(ControlAction action, int slot, Key key)
    {
        if (Holder(key) is { } held)
        {
            Keys[Index(held.Action, held.Slot)] = Key.None;
        }

        Keys[Index(action, slot)] = key;
        Save();
    }

    /// <summary>Binds the pad button to the action, taking it from any action that had it, and writes the file.</summary>
    public static void BindPad(ControlAction action, GamepadButton pad)
    {
        if (Holder(pad) is { } held)
        {
            Pads[(int)held] = NoButton;
        }

        Pads[(int)action] = pad;
        Save();
    }

    public static void ResetToDefaults()
    {
        Use(new BindingSet(DefaultKeys, DefaultPads));
        Save();
    }

    /// <summary>The defaults for an action a file does not name.</summary>
    internal static Key DefaultKey(ControlAction action, int slot) => DefaultKeys[Index(action, slot)];

    internal static GamepadButton DefaultPad(ControlAction action) => DefaultPads[(int)action];

    private static int Index(ControlAction action, int slot) => ((int)action * KeySlots) + slot;

    private static void Use(BindingSet bindings)
    {
        bindings.Keys.CopyTo(Keys, 0);
        bindings.Pads.CopyTo(Pads, 0);
    }

    private static void Save() => file?.Write(ControlsJson.Write(new BindingSet(Keys, Pads)));
}
