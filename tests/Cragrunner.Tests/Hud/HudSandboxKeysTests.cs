/*
 * Runs the HUD sandbox and checks that L brings up the low time warning and T a new scene with the
 * tutorial card.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public sealed class HudSandboxKeysTests
{
    [Fact]
    public void TheSandboxShowsTheTopRowAndItsKeysBringTheWarningAndAFreshSceneWithTheTutorial()
    {
        using var hud = new HudGame();
        hud.Game.StepSeconds(1f);
        Assert.StartsWith("01:2", hud.Game.Find<Text>(LevelHud.Label).Value);

        hud.Game.PressKey(Key.L);
        Assert.NotNull(SceneObject.Find("LowTimeMessage"));

        hud.Game.StepSeconds(7f);
        hud.Game.PressKey(Key.T);
        hud.Game.Step();
        Assert.NotNull(SceneObject.Find("Tutorial/Card"));
        // Eight seconds have been stepped by now, so a value below one means the scene was loaded
        // again.
        Assert.True(Clock.SinceSceneLoad < 1f);
        Assert.NotNull(SceneObject.Find("Sandbox/Title"));
        hud.Game.AssertNoFailures();
    }
}
