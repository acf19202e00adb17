using Cragrunner.Platform;

namespace Cragrunner.Tests;

public sealed class LeavingAScreenTests
{
    private static readonly string[] MenuScreens = ["MainMenu", "ModeSelection", "LevelSelection", "VahicleSelection"];

    public static TheoryData<string, string> BackWays => new()
    {
        // the screen, its back key
        { "ModeSelection", "Escape" },
        { "LevelSelection", "pad B" },
        { "VahicleSelection", "Escape" },
    };

    /// <summary>
    /// A click on a screen's back button and its back key in the same frame leave the screen once: one screen is up
    /// after, never two of a kind one under the other.
    /// </summary>
    [Theory]
    [MemberData(nameof(BackWays))]
    public void ABackClickAndTheBackKeyInOneFrameLeaveTheScreenOnce(string screen, string key)
    {
        using GameHarness game = OpenScreen(screen);
        game.Input.PointerTo(Centre(screen + "/BackButton"));
        game.Input.PointerDown();
        game.Step();
        game.Input.PointerUp();
        Back(game, key, down: true);
        game.Step();
        Back(game, key, down: false);
        game.Step(2);

        string up = string.Join(", ", MenuScreens.SelectMany(name => Enumerable.Repeat(name, Live(name))));
        Assert.True(Live(screen) == 0 && MenuScreens.Sum(Live) == 1, $"screens up: {up}");
        game.AssertNoFailures();
    }

    public static TheoryData<string, string, string> Overlays => new()
    {
        // the screen, what it opens over itself, the button that leaves it while that is open
        { "MainMenu", "StoreButton", "PlayButton" },
        { "MainMenu", "QuitButton", "PlayButton" },
        { "ModeSelection", "StoreButton", "BackButton" },
        { "VahicleSelection", "StoreButton", "BackButton" },
        { "VahicleSelection", "StoreButton", "back" },
    };

    /// <summary>
    /// A screen left while its coin store or its quit dialog is open takes it along, none being left over the next
    /// screen: the pointer is down on the way out when a second finger opens the overlay, and comes up after.
    /// </summary>
    [Theory]
    [MemberData(nameof(Overlays))]
    public void AScreenLeftWithAnOverlayOpenTakesItAlong(string screen, string opener, string leave)
    {
        using GameHarness game = OpenScreen(screen, canQuit: opener == "QuitButton");
        game.Input.PointerTo(Centre(screen + "/" + leave));
        game.Input.PointerDown();
        game.Step();
        game.Input.Touch(1, Centre(screen + "/" + opener));
        game.Step();
        game.Input.EndTouch(1);
        game.StepUntil(() => Live("Store") + Live("QuitMenu") == 1, 2f, "the overlay");

        game.Input.PointerUp();
        game.Step(2);

        Assert.Equal((0, 0, 1), (Live(screen), Live("Store") + Live("QuitMenu"), MenuScreens.Sum(Live)));
        game.AssertNoFailures();
    }

    /// <summary>Boots to the menus and goes forward to the screen, a moment after it is up.</summary>
    private static GameHarness OpenScreen(string screen, bool canQuit = false)
    {
        var game = new GameHarness(canQuit: canQuit);
        game.StepUntil(() => Scenes.Current == GameContent.MenuScene, 5f, "the menu scene");
        foreach ((string button, string next) in new[] { ("MainMenu/PlayButton", "ModeSelection"), ("ModeSelection/PlayButton", "LevelSelection"), ("LevelSelection/StartButton", "VahicleSelection") })
        {
            if (Live(screen) == 1)
            {
                break;
            }

            game.StepSeconds(0.5f);
            game.Press(button);
            game.StepUntil(() => Live(next) == 1, 2f, $"the {next}");
        }

        game.StepSeconds(0.5f);
        return game;
    }

    private static void Back(GameHarness game, string key, bool down)
    {
        if (key == "pad B")
        {
            game.Input.Gamepad(GamepadButton.B, down);
        }
        else if (down)
        {
            game.Input.HoldKey(Enum.Parse<Key>(key));
        }
        else
        {
            game.Input.ReleaseKey(Enum.Parse<Key>(key));
        }
    }

    private static System.Numerics.Vector2 Centre(string path) =>
        Harness.HeadlessGame.PressPoint(SceneObject.Find(path)!) ?? throw new Xunit.Sdk.XunitException($"cannot press '{path}'");

    private static int Live(string name) => Scenes.Roots.Count(r => r.Name == name && !r.IsDestroyed);
}
