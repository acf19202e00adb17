/*
 * Checks that a gas pedal pressed before the level scene exists still counts once the level runs,
 * for keys, a gamepad trigger, a finger and the mouse. PedalCentre first works out where the pedal
 * will be on screen, then Hold presses it there, and the same Hold call with down false lets it
 * go. The order matters: measuring creates and drops a HUD, which must be over before the press.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner.Tests.Level;

public sealed class HeldThroughLoadingTests
{
    /// <summary>
    /// The first word picks the device in Hold and the second, if there is one, must be the exact
    /// name of a Key or GamepadButton, as it is parsed into that enum.
    /// </summary>
    public static TheoryData<string> Pedals => new() { "key Up", "key W", "pad RightTrigger", "finger", "mouse" };

    /// <summary>The gas held from before the level scene loads, through the loading screen, drives once the level runs, and letting go stops it.</summary>
    [Theory]
    [MemberData(nameof(Pedals))]
    public void AGasPedalHeldThroughTheLoadingScreenDrivesOnceTheLevelRuns(string pedal)
    {
        using var game = new GameHarness(level: LevelRequest.Level(0, 0));
        Vector2 pedalAt = PedalCentre(game);
        Hold(game, pedal, pedalAt, down: true);
        // Waits for the vehicle as well as the scene, because its position is read straight
        // afterwards.
        game.StepUntil(() => Scenes.Current == GameContent.LevelScene && MyPlayerControl.Instance is not null, 8f, "the level with its vehicle");
        float start = LevelGame.ChassisAt.X;

        // Measured from where the vehicle stood when the level came up, so 3 m of travel shows
        // driving whatever the start position is.
        game.StepUntil(() => LevelGame.ChassisAt.X > start + 3f, 6f, $"the vehicle driving 3 m with the {pedal} held");
        Assert.True(Constants.accelerate);
        Assert.Equal(ButtonState.Held, game.Find<Button>(LevelGame.Accel).State);

        Hold(game, pedal, pedalAt, down: false);
        game.Step(2);
        Assert.False(Constants.accelerate, $"the gas stayed on after the {pedal} let go");
        // Which state follows is left open, since a mouse still rests on the button after letting
        // go and a key does not.
        Assert.NotEqual(ButtonState.Held, game.Find<Button>(LevelGame.Accel).State);
        game.AssertNoFailures();
    }

    /// <summary>Where the level's gas pedal will be: measured on a copy of the HUD made and dropped before anything is held.</summary>
    private static Vector2 PedalCentre(GameHarness game)
    {
        SceneObject hud = Assets.Instantiate(HudMenuTemplate.Path) ?? throw new Xunit.Sdk.XunitException("no HUD template");
        // The layout is refreshed before the pedal is measured, as the HUD has only just been
        // created and no frame has placed it yet.
        UiLayout.Refresh();
        Vector2 centre = UiLayout.Place(game.Find(LevelGame.Accel).Rect!).ScreenCentre;
        Component.Destroy(hud);
        // A frame runs after the destroy, so the copy is cleared away before the press and the
        // level's own HUD.
        game.Step();
        return centre;
    }

    private static void Hold(GameHarness game, string pedal, Vector2 at, bool down)
    {
        switch (pedal.Split(' '))
        {
            case ["key", string key]:
                if (down)
                {
                    game.Input.HoldKey(Enum.Parse<Key>(key));
                }
                else
                {
                    game.Input.ReleaseKey(Enum.Parse<Key>(key));
                }

                break;
            case ["pad", string button]:
                game.Input.Gamepad(Enum.Parse<GamepadButton>(button), down);
                break;
            case ["finger"]:
                if (down)
                {
                    game.Input.Touch(1, at);
                }
                else
                {
                    game.Input.EndTouch(1);
                }

                break;
            // Takes "mouse" and whatever matched no case above, so a new device needs its own
            // case. The pointer moves to the pedal first, since pressing and releasing act where
            // it stands.
            default:
                game.Input.PointerTo(at);
                if (down)
                {
                    game.Input.PointerDown();
                }
                else
                {
                    game.Input.PointerUp();
                }

                break;
        }
    }
}
