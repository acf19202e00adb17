/*
 * Checks the ways out of the vehicle selection: back to the level selection, and sideways into the
 * store. Neighbours registers simple screens under the two asset paths, so the cases can tell by
 * object name or tag which one was opened without depending on the real screens. It has to run
 * before the input that opens a neighbour. The back inputs are passed as actions on the harness,
 * so a single case covers button, key and gamepad.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public class VehicleSelectionLeavingTests
{
    private const string LevelSelectionPath = "Menu/LevelSelection";
    private const string StorePath = "Menu/Store";

    /// <summary>Stand-ins for the screens around this one, so the test sees which one it opens.</summary>
    private static void Neighbours()
    {
        Assets.Register(LevelSelectionPath, () => UiBuilder.Screen("LevelSelectionStandIn", ScreenOrder.Menu));
        Assets.Register(StorePath, () =>
        {
            // Placed one order above the menu screens so that it lies over the selection, and
            // given the store tag because the store case counts open stores by that tag.
            SceneObject store = UiBuilder.Screen("StoreStandIn", ScreenOrder.Menu + 1);
            store.Tag = CharacterSelection.StoreTag;
            return store;
        });
    }

    private static bool Open(string name) => SceneObject.Find(name) is { IsDestroyed: false };

    public static TheoryData<Action<GameHarness>> Backs => new()
    {
        g => g.Press(VehicleSelectionStage.Back),
        g => g.PressKey(Key.Escape),
        g =>
        {
            // A pad press is two states, down and up, and each is followed by a step so that the
            // game gets a frame in which to see it.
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

    [Fact]
    public void TheStoreOpensOnceOverTheScreenAndEscapeThenLeavesTheScreenAlone()
    {
        using var stage = new VehicleSelectionStage();
        Neighbours();
        stage.Open();
        stage.Game.Press(VehicleSelectionStage.Store);
        // The first opening comes from the button and this second one is called directly, as the
        // button may be covered by then. One tagged store must remain, so an open store has to
        // stop another from being made.
        stage.Screen.InitialiseStore();
        stage.Game.Step();

        Assert.Equal("CharacterSelection", Constants.StoreCalledByScreen);
        Assert.Single(SceneObject.FindAllWithTag(CharacterSelection.StoreTag));
        stage.Game.PressKey(Key.Escape);
        Assert.True(Open(VehicleSelectionStage.Root));
    }
}
