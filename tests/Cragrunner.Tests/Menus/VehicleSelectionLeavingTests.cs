using Cragrunner.Platform;

namespace Cragrunner.Tests;

public class VehicleSelectionLeavingTests
{
    private const string LevelSelectionPath = "Menu/LevelSelection";
    private const string StorePath = "Menu/Store";

    /// <summary>Stand-ins for the screens around this one, so the test sees which one it opens.</summary>
    private static void Neighbours()
    {
        // The factories run when the screen asks for the path, so they must be registered before
        // the button that opens it is pressed.
        Assets.Register(LevelSelectionPath, () => UiBuilder.Screen("LevelSelectionStandIn", ScreenOrder.Menu));
        Assets.Register(StorePath, () =>
        {
            SceneObject store = UiBuilder.Screen("StoreStandIn", ScreenOrder.Menu + 1);
            // The store is looked up by this tag, both by the test that counts open stores and
            // through the constant the screen itself publishes.
            store.Tag = CharacterSelection.StoreTag;
            return store;
        });
    }

    private static bool Open(string name) => SceneObject.Find(name) is { IsDestroyed: false };

    /// <summary>
    /// Each entry is one complete gesture. The pad needs a step after the press and another after
    /// the release, so the game sees the button go down and come up.
    /// </summary>
    public static TheoryData<Action<GameHarness>> Backs => new()
    {
        g => g.Press(VehicleSelectionStage.Back),
        g => g.PressKey(Key.Escape),
        g =>
        {
            g.Input.Gamepad(GamepadButton.B, true);
            g.Step();
            g.Input.Gamepad(GamepadButton.B, false);
            g.Step();
        },
    };

    [Theory]
    [MemberData(nameof(Backs))]
    public void BackByButtonEscapeOrPadBOpensTheLevelSelection(Action<GameHarness> back)
    {
        using var stage = new VehicleSelectionStage();
        Neighbours();
        stage.Open();
        back(stage.Game);

        Assert.True(Open("LevelSelectionStandIn"));
        Assert.False(Open(VehicleSelectionStage.Root));
    }

    /// <summary>Ways to the main menu button: pressed, reached by Tab, or by the left arrow from play, which has the focus first.</summary>
    public static TheoryData<string> MainMenuWays => new() { "press", "tab", "arrow" };

    [Theory]
    [MemberData(nameof(MainMenuWays))]
    public void TheMainMenuButtonReplacesTheScreenWithAMainMenuSilentlyAndStoresNothing(string way)
    {
        using var stage = new VehicleSelectionStage();
        // Mode 1, a balance and one step to the right put values other than the defaults in place,
        // so a reset to zero on the way out would be noticed.
        stage.Open(mode: 1, coins: 3000);
        stage.Game.Press(VehicleSelectionStage.Right);
        (int scene, int mode, int vehicle) = (Constants.scenetoload, Constants.CurrentMode, Constants.CurrentCharacter);
        (IReadOnlyDictionary<string, int> ints, IReadOnlyDictionary<string, float> floats) = (stage.Game.StoredInts(), stage.Game.StoredFloats());
        // The harness runs on a silent device that counts the starts of each clip, which makes a
        // sound testable without hearing it.
        var device = (NullAudioDevice)AudioSystem.Device;
        AudioClip[] clicks = [.. SoundBank.Shared.ClipsFor(SoundNames.DefaultButtonSfx), .. SoundBank.Shared.ClipsFor(SoundNames.PlayButtonSfx)];
        int clicked = clicks.Sum(device.StartCount);
        // Browsing has to have clicked already; a count of zero would mean the wrong clips are
        // watched, and the equality further down would prove nothing.
        Assert.True(clicked > 0, "browsing played no click to compare with");
        // No main menu may be alive yet, so the one found afterwards is the one this button made.
        Assert.Null(MainMenuHandler.Live);

        Reach(stage.Game, way);

        Assert.True(stage.Screen.IsDestroyed);
        Assert.Null(SceneObject.FindWithTag(CharacterSelection.RootName));
        MainMenuHandler menu = Assert.IsType<MainMenuHandler>(MainMenuHandler.Live);
        Assert.Equal(MainMenuStage.Menu, menu.SceneObject.Name);
        Assert.Equal(clicked, clicks.Sum(device.StartCount));
        Assert.Equal((scene, mode, vehicle), (Constants.scenetoload, Constants.CurrentMode, Constants.CurrentCharacter));
        Assert.Equal(ints, stage.Game.StoredInts());
        Assert.Equal(floats, stage.Game.StoredFloats());
        stage.Game.AssertNoFailures();
    }

    /// <summary>
    /// Brings the main menu up in the way named. A press returns at once, so the menu must already
    /// be there by then; the keyboard ways first move the focus, prove it arrived, and then press
    /// Enter.
    /// </summary>
    private static void Reach(GameHarness game, string way)
    {
        if (way == "press")
        {
            game.Press(VehicleSelectionStage.MainMenu);
            return;
        }

        Button target = game.Find<Button>(VehicleSelectionStage.MainMenu);
        if (way == "tab")
        {
            // The limit of 30 keeps a button that Tab can't reach from looping forever; the check
            // on the focus after the branch then fails.
            for (int i = 0; i < 30 && UiEvents.Focused != target; i++)
            {
                game.PressKey(Key.Tab);
            }
        }
        else
        {
            Button play = game.Find<Button>(VehicleSelectionStage.Play);
            // Sets the focus on play explicitly, so the left arrow starts from a known button.
            UiEvents.SetSelected(play.SceneObject);
            game.PressKey(Key.Left);
        }

        Assert.Same(target, UiEvents.Focused);
        game.PressKey(Key.Enter);
        game.StepUntil(() => MainMenuHandler.Live is not null, 2f, "the main menu");
    }

    [Fact]
    public void TheStoreOpensOnceOverTheScreenAndEscapeThenLeavesTheScreenAlone()
    {
        using var stage = new VehicleSelectionStage();
        Neighbours();
        stage.Open();
        stage.Game.Press(VehicleSelectionStage.Store);
        // Asks for the store a second time, past the button, while the first is still open; a
        // single tagged object must remain.
        stage.Screen.InitialiseStore();
        stage.Game.Step();

        Assert.Equal("CharacterSelection", Constants.StoreCalledByScreen);
        Assert.Single(SceneObject.FindAllWithTag(CharacterSelection.StoreTag));
        stage.Game.PressKey(Key.Escape);
        Assert.True(Open(VehicleSelectionStage.Root));
    }
}
