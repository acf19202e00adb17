/*
 * Checks that two requests to leave a menu screen, arriving in one frame, act as one. The test
 * boots to the menu scene, presses forward until the wanted screen is up, then releases the
 * pointer over its back button as the back key goes down. Live counts root objects by name, which
 * exposes a second copy of the screen behind.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public sealed class LeavingAScreenOnceTests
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
        using var game = new GameHarness();
        game.StepUntil(() => Scenes.Current == GameContent.MenuScene, 5f, "the menu scene");
        // Each step presses a button and waits for the screen it opens, stopping once the wanted
        // one is up: ModeSelection takes one press, VahicleSelection all three.
        foreach ((string button, string next) in new[] { ("MainMenu/PlayButton", "ModeSelection"), ("ModeSelection/PlayButton", "LevelSelection"), ("LevelSelection/StartButton", "VahicleSelection") })
        {
            if (Live("ModeSelection") + Live("LevelSelection") + Live("VahicleSelection") > 0 && Live(screen) == 1)
            {
                break;
            }

            game.StepSeconds(0.5f);
            game.Press(button);
            game.StepUntil(() => Live(next) == 1, 2f, $"the {next}");
        }

        game.StepSeconds(0.5f);
        game.Input.PointerTo(HeadlessGameCentre(screen + "/BackButton"));
        // The pointer goes down a frame early. Its release and the key press are then queued
        // before the same Step, so both reach the screen together.
        game.Input.PointerDown();
        game.Step();
        game.Input.PointerUp();
        Back(game, key, down: true);
        game.Step();
        Back(game, key, down: false);
        game.Step(2);

        // Repeats each name as often as it is live, so a failure message shows doubled screens.
        string up = string.Join(", ", MenuScreens.SelectMany(name => Enumerable.Repeat(name, Live(name))));
        Assert.True(Live(screen) == 0 && MenuScreens.Sum(Live) == 1, $"screens up: {up}");
        game.AssertNoFailures();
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

    private static System.Numerics.Vector2 HeadlessGameCentre(string path) =>
        Harness.HeadlessGame.PressPoint(SceneObject.Find(path)!) ?? throw new Xunit.Sdk.XunitException($"cannot press '{path}'");

    /// <summary>
    /// Destroyed roots are left out, since they may still be listed.
    /// </summary>
    private static int Live(string name) => Scenes.Roots.Count(r => r.Name == name && !r.IsDestroyed);
}
