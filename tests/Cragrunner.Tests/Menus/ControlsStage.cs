using Cragrunner.Platform;

namespace Cragrunner.Tests;

/// <summary>The main menu reached headless in a data folder of the test's, the settings opened and the controls screen opened from them.</summary>
public sealed class ControlsStage : IDisposable
{
    public const string Root = "Controls";
    public const string Question = "Controls/Clash";

    public ControlsStage(string folder)
    {
        Menu = new MainMenuStage(() => PlayerPrefsManager.StartupRewardStatus = false, folder);
        Game.Press("MainMenu/SettingsButton");
        Game.Press("MainMenu/ControlsButton");
        Game.StepUntil(() => UiEvents.Focused?.SceneObject == Game.Find(SlotPath(ControlAction.Accelerate, 0)), 2f, "the controls screen focusing its first slot");
    }

    public MainMenuStage Menu { get; }

    public GameHarness Game => Menu.Game;

    public ControlsScreen Screen => Game.Find<ControlsScreen>(Root);

    public static string SlotPath(ControlAction action, int slot) => $"{Root}/Panel/{action}/{(slot == ControlBindings.KeySlots ? "Pad" : "Key" + (slot + 1))}";

    public string Caption(ControlAction action, int slot) => Game.Find<Text>(SlotPath(action, slot) + "/Caption").Value;

    /// <summary>Taps a key ("K") or a pad button ("pad X"): held for one frame, let go for one.</summary>
    public void Tap(string input)
    {
        Set(Game, input, true);
        Game.Step();
        Set(Game, input, false);
        Game.Step();
    }

    public static void Set(GameHarness game, string input, bool down)
    {
        if (input.StartsWith("pad ", StringComparison.Ordinal))
        {
            game.Input.Gamepad(Enum.Parse<GamepadButton>(input[4..]), down);
        }
        else if (down)
        {
            game.Input.HoldKey(Enum.Parse<Key>(input));
        }
        else
        {
            game.Input.ReleaseKey(Enum.Parse<Key>(input));
        }
    }

    public void Dispose() => Menu.Dispose();
}
