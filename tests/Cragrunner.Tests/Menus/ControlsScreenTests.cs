/*
 * Drives the controls screen through simulated mouse, keyboard and pad input, and checks the
 * captions, the focus, the JSON file and the bindings that result. Most tests open the screen with
 * a ControlsStage over a private data folder. Those that test a restart dispose the first game and
 * start another on the same folder, so the bindings can only come back through the file. HudGame
 * then shows what an input really does, by the driving flags that are up while it is held. Tests
 * of damaged or partial files write the file first and only then start the game.
 */
using System.Text.Json;
using Cragrunner.Platform;

namespace Cragrunner.Tests;

/// <summary>The controls screen: rebinding by mouse, keys or pad, the question when a key is taken, the defaults back, and the file they live in.</summary>
public sealed class ControlsScreenTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so the Guid gives each one its own folder. Only
    /// the name is made here; the folder appears when a test or the game creates it.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "cragrunner-controls-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// This property hides the System.IO.File class inside the type, which is why the calls below
    /// spell out the namespace.
    /// </summary>
    private string File => Path.Combine(folder, ControlBindings.FileName);

    /// <summary>
    /// Slots 0 and 1 are keys and slot 2 is the pad button. The Enter row binds the same key that
    /// chose the slot, so the press that opens the binding must not also be taken as its answer.
    /// </summary>
    public static TheoryData<string, ControlAction, int, string, string, string, string> RebindCases => new()
    {
        // chosen by, action, slot, new input, its caption, the input it replaced, the HUD's flags while the new one is held
        { "mouse", ControlAction.Accelerate, 0, "I", "I", "Up", "accelerate" },
        { "mouse", ControlAction.Boost, 0, "B", "B", "Space", "accelerate boost" },
        { "mouse", ControlAction.LeanForward, 2, "pad Y", "Y", "pad DPadRight", "right leftORright" },
        { "keys", ControlAction.Brake, 0, "K", "K", "Down", "brake" },
        { "keys", ControlAction.LeanBack, 1, "Enter", "Enter", "A", "left leftORright" },
        { "pad", ControlAction.Accelerate, 2, "pad X", "X", "pad RightTrigger", "accelerate" },
    };

    [Theory]
    [MemberData(nameof(RebindCases))]
    public void ARebindIsStoredAndDrivesAfterARestartWhileTheKeyItReplacedNoLongerDoes(string chosenBy, ControlAction action, int slot, string input, string caption, string replaced, string flags)
    {
        // The block ends before the HUD game starts, so the first game is gone and the second has
        // to read its bindings from the folder.
        using (var stage = new ControlsStage(folder))
        {
            Choose(stage, chosenBy, action, slot);
            Assert.True(stage.Screen.IsBinding);
            Assert.Equal(slot == ControlBindings.KeySlots ? ControlsScreen.PressAButton : ControlsScreen.PressAKey, stage.Caption(action, slot));

            stage.Tap(input);

            Assert.False(stage.Screen.IsBinding);
            Assert.Equal(caption, stage.Caption(action, slot));
            // The selection stays on the slot just bound, so a player on keys or pad goes on from
            // there.
            Assert.Equal(SceneObject.Find(ControlsStage.SlotPath(action, slot)), UiEvents.Selected);
            stage.Game.AssertNoFailures();
        }

        Assert.Equal(input.Replace("pad ", string.Empty, StringComparison.Ordinal), Stored(action, slot));
        using var hud = new HudGame(folder);
        HoldFlags(hud, input, flags);
        HoldFlags(hud, replaced, string.Empty);
        hud.Game.AssertNoFailures();
    }

    /// <summary>
    /// Escape has two meanings here, by state: while a slot waits for input it only ends the wait,
    /// and the next press closes the screen. It is not stored as the new key, though it is itself
    /// bound to Pause.
    /// </summary>
    [Fact]
    public void EscapeCancelsARebindAndThenLeavesTheScreenGivingTheFocusBackToItsButton()
    {
        using var stage = new ControlsStage(folder);
        stage.Game.Press(ControlsStage.SlotPath(ControlAction.Pause, 1));

        stage.Tap("Escape");

        Assert.False(stage.Screen.IsBinding);
        Assert.Equal(("Esc", "P"), (stage.Caption(ControlAction.Pause, 0), stage.Caption(ControlAction.Pause, 1)));
        Assert.NotNull(SceneObject.Find(ControlsStage.Root));

        stage.Tap("Escape");
        stage.Game.Step();

        Assert.Null(SceneObject.Find(ControlsStage.Root));
        Assert.Equal("MainMenu/ControlsButton", UiEvents.Selected?.Path);
        // A cancelled rebind changes nothing, so no file may have been written.
        Assert.False(System.IO.File.Exists(File));
        stage.Game.AssertNoFailures();
    }

    /// <summary>
    /// The answers "yes" and "no" press the question's buttons; any other answer is tapped as an
    /// input and has to count as a refusal.
    /// </summary>
    public static TheoryData<ControlAction, int, string, string, ControlAction, int, string> ClashCases => new()
    {
        // action and slot rebound, the input pressed, its answer, the action that held it and its slot, the question
        { ControlAction.Accelerate, 0, "S", "yes", ControlAction.Brake, 1, "S is bound to Brake. Move it?" },
        { ControlAction.Accelerate, 0, "S", "no", ControlAction.Brake, 1, "S is bound to Brake. Move it?" },
        { ControlAction.Restart, 1, "P", "Escape", ControlAction.Pause, 1, "P is bound to Pause. Move it?" },
        { ControlAction.Brake, 2, "pad A", "yes", ControlAction.Boost, 2, "A is bound to Boost. Move it?" },
        { ControlAction.Brake, 2, "pad A", "pad B", ControlAction.Boost, 2, "A is bound to Boost. Move it?" },
    };

    [Theory]
    [MemberData(nameof(ClashCases))]
    public void AKeyBoundElsewhereMovesOnlyWhenThePlayerSaysYes(ControlAction action, int slot, string input, string answer, ControlAction holder, int held, string question)
    {
        using var stage = new ControlsStage(folder);
        // Both captions are read before the rebind, since the outcome is judged against them.
        string before = stage.Caption(action, slot);
        string name = stage.Caption(holder, held);
        stage.Game.Press(ControlsStage.SlotPath(action, slot));

        stage.Tap(input);

        Assert.Equal(question, stage.Game.Find<Text>(ControlsStage.Question + "/Panel/Line").Value);
        Assert.True(stage.Screen.IsAsking);
        // The question opens with the focus on No, so confirming without moving keeps the bindings
        // as they are.
        Assert.Equal(stage.Game.Find(ControlsStage.Question + "/Panel/NoButton"), UiEvents.Focused?.SceneObject);
        if (answer == "yes")
        {
            stage.Game.Press(ControlsStage.Question + "/Panel/YesButton");
        }
        else if (answer == "no")
        {
            stage.Game.Press(ControlsStage.Question + "/Panel/NoButton");
        }
        else
        {
            stage.Tap(answer);
        }

        bool moved = answer == "yes";
        Assert.False(stage.Screen.IsAsking);
        // With S and "yes", Accelerate's slot 0 shows S and Brake's slot 1 shows unbound; with any
        // refusal both keep their first captions.
        Assert.Equal((moved ? name : before, moved ? ControlNames.Unbound : name), (stage.Caption(action, slot), stage.Caption(holder, held)));
        // The file is read only after a move, because a refusal leaves no file and Stored would
        // throw on opening it.
        Assert.Equal(moved ? (null, input.Replace("pad ", string.Empty, StringComparison.Ordinal)) : (null, null), (moved ? Stored(holder, held) : null, moved ? Stored(action, slot) : null));
        Assert.Equal(moved, System.IO.File.Exists(File));
        Assert.NotNull(SceneObject.Find(ControlsStage.Root));
        stage.Game.AssertNoFailures();
    }

    [Fact]
    public void ResetToDefaultsPutsEveryBindingBackAndKeepsThemAcrossARestart()
    {
        using (var stage = new ControlsStage(folder))
        {
            stage.Game.Press(ControlsStage.SlotPath(ControlAction.Accelerate, 1));
            stage.Tap("J");
            stage.Game.Press(ControlsStage.SlotPath(ControlAction.Restart, 2));
            stage.Tap("pad Y");
            // Proves that the two rebinds took hold; without it the reset could pass by having
            // nothing to undo.
            Assert.False(ControlBindings.IsDefault);

            stage.Game.Press(ControlsStage.Root + "/Panel/ResetButton");

            Assert.True(ControlBindings.IsDefault);
            Assert.Equal(("W", ControlNames.Unbound, "RT"), (stage.Caption(ControlAction.Accelerate, 1), stage.Caption(ControlAction.Restart, 2), stage.Caption(ControlAction.Accelerate, 2)));
            stage.Game.AssertNoFailures();
        }

        // The reset writes the defaults out in full: the file still exists, and an empty slot is
        // stored as null.
        Assert.Equal(("W", null), (Stored(ControlAction.Accelerate, 1), Stored(ControlAction.Restart, 2)));
        using var again = new MainMenuStage(dataFolder: folder);
        Assert.True(ControlBindings.IsDefault);
        again.Game.AssertNoFailures();
    }

    /// <summary>
    /// In order: JSON cut short, an unknown key name, S given to two actions, an unknown action, a
    /// button name that is refused, and three keys where an action has two slots. One bad entry
    /// condemns the whole file.
    /// </summary>
    public static TheoryData<string> DamagedFiles => new()
    {
        "{\"keys\": {\"accelerate\": [\"Up\"",
        "{\"keys\": {\"accelerate\": [\"Up\", \"Jetpack\"]}}",
        "{\"keys\": {\"accelerate\": [\"Up\", \"S\"], \"brake\": [\"S\", null]}, \"gamepad\": {}}",
        "{\"keys\": {\"fly\": [\"Up\", \"W\"]}}",
        "{\"gamepad\": {\"boost\": \"Count\"}}",
        "{\"keys\": {\"boost\": [\"Space\", null, \"B\"]}}",
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsSetAsideAndTheDefaultsDrive(string damaged)
    {
        // No game has run yet, so the test has to create the folder itself.
        Directory.CreateDirectory(folder);
        System.IO.File.WriteAllText(File, damaged);

        using (var hud = new HudGame(folder))
        {
            Assert.True(ControlBindings.IsDefault);
            Assert.Contains(hud.Game.Problems, p => p.Contains($"controls file {File} is damaged", StringComparison.Ordinal));
            HoldFlags(hud, "Up", "accelerate");
        }

        // The damaged text must survive unchanged in exactly one renamed copy, so a player's hand
        // edits are not lost.
        string aside = Assert.Single(Directory.GetFiles(folder, ControlBindings.FileName + ".damaged-*"));
        Assert.Equal(damaged, System.IO.File.ReadAllText(aside));
    }

    [Fact]
    public void AFileThatLeavesAnActionOutGivesItItsDefaultsLessWhatAnotherActionTook()
    {
        Directory.CreateDirectory(folder);
        System.IO.File.WriteAllText(File, "{\"keys\": {\"boost\": [\"Space\", \"W\"]}, \"gamepad\": {\"pause\": \"RightTrigger\"}}");

        using var hud = new HudGame(folder);

        // Accelerate is missing from the file, so it gets its defaults Up and W back, but Boost
        // has claimed W and its second slot stays empty. In the same way Pause has claimed
        // RightTrigger, leaving Accelerate without a pad button.
        Assert.Equal((Key.Up, Key.None, Key.W), (ControlBindings.KeyOf(ControlAction.Accelerate, 0), ControlBindings.KeyOf(ControlAction.Accelerate, 1), ControlBindings.KeyOf(ControlAction.Boost, 1)));
        Assert.Equal((ControlBindings.NoButton, GamepadButton.RightTrigger), (ControlBindings.PadOf(ControlAction.Accelerate), ControlBindings.PadOf(ControlAction.Pause)));
        // Boost alone raises both flags, as the B row of RebindCases shows, so "accelerate" here
        // does not mean that W still accelerates.
        HoldFlags(hud, "W", "accelerate boost");
        hud.Game.AssertNoFailures();
    }

    /// <summary>
    /// A test that saved nothing may have no folder, and deleting a missing one would throw.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Chooses a slot with the mouse, or by moving the focus from the first slot with the arrows and Enter, or the d-pad and A.</summary>
    private static void Choose(ControlsStage stage, string chosenBy, ControlAction action, int slot)
    {
        if (chosenBy == "mouse")
        {
            stage.Game.Press(ControlsStage.SlotPath(action, slot));
            return;
        }

        bool pad = chosenBy == "pad";
        // The action's enum value is used as its row number, so the screen's rows must follow the
        // enum's order. Counting starts from the first slot, which ControlsStage has already
        // waited to see focused.
        for (int i = 0; i < (int)action; i++)
        {
            stage.Tap(pad ? "pad DPadDown" : "Down");
        }

        for (int i = 0; i < slot; i++)
        {
            stage.Tap(pad ? "pad DPadRight" : "Right");
        }

        // Checks the arrival before confirming, so a navigation error fails here and not as a
        // wrong binding later.
        Assert.Equal(stage.Game.Find(ControlsStage.SlotPath(action, slot)), UiEvents.Focused?.SceneObject);
        stage.Tap(pad ? "pad A" : "Enter");
        stage.Game.Step();
    }

    /// <summary>
    /// Holds the input for three frames and compares the whole flag string, so an extra flag fails
    /// as well. It then waits for the flags to clear, so that the next call starts with nothing
    /// held.
    /// </summary>
    private static void HoldFlags(HudGame hud, string input, string flags)
    {
        ControlsStage.Set(hud.Game, input, true);
        hud.Game.Step(3);
        Assert.Equal(flags, HudGame.Flags());
        ControlsStage.Set(hud.Game, input, false);
        hud.Game.StepUntil(() => HudGame.Flags().Length == 0, 1f, "the driving buttons let go");
    }

    /// <summary>The slot's entry in the controls file: a key's or pad button's name, or null for an empty slot.</summary>
    private string? Stored(ControlAction action, int slot)
    {
        using JsonDocument file = JsonDocument.Parse(System.IO.File.ReadAllText(File));
        string name = ControlsJson.NameOf(action);
        // Keys are stored as an array indexed by slot, the pad button as a single value. A missing
        // section or action throws, so it cannot be mistaken for an empty slot.
        JsonElement entry = slot == ControlBindings.KeySlots
            ? file.RootElement.GetProperty("gamepad").GetProperty(name)
            : file.RootElement.GetProperty("keys").GetProperty(name)[slot];
        return entry.ValueKind == JsonValueKind.Null ? null : entry.GetString();
    }
}
