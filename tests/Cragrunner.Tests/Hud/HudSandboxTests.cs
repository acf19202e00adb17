/*
 * Compares the sandbox's text readout with the HUD's behaviour as boost is held until its meter
 * runs out and is then refilled from a sandbox button.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public sealed class HudSandboxTests
{
    [Fact]
    public void TheReadoutFollowsTheButtonsAndTheSandboxButtonsRefillAndChangeTheSpeedStat()
    {
        using var hud = new HudGame();
        string Shown(string row) => hud.Game.Find<Text>("Sandbox/" + row + "Value").Value;

        hud.Game.Press("Sandbox/SpeedStat");
        hud.Game.Hold(HudGame.Boost);
        Assert.Equal(("ON", "ON", "off", "220"), (Shown("accelerate"), Shown("playBoostParticle"), Shown("brake"), Shown("speed")));
        hud.Game.StepUntil(() => !hud.BoostButton.ActiveSelf, 1.2f, "the meter emptying");
        // One more frame lets the rows show the state after the button hid.
        hud.Game.Step();
        Assert.Equal(("off", "62", "0%", "50%"), (Shown("accelerate"), Shown("speed"), Shown("meter"), Shown("Speed stat")));

        hud.Game.Press("Sandbox/Refill");

        Assert.True(hud.BoostButton.ActiveSelf);
        Assert.Equal("100%", Shown("meter"));
        // The stored stat matches the "50%" row.
        Assert.Equal(0.5f, PlayerPrefsManager.GetCurrentCharacterStatsBarValue("Speed"));
        hud.Game.AssertNoFailures();
    }
}
