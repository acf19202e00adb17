/*
 * Checks that the sandbox's own buttons open the level menus while the level stays frozen. One
 * theory presses a button, waits for the menu's card, then looks for a line that must be visible
 * in it.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public sealed class LevelMenusSandboxTests
{
    /// <summary>
    /// Both fail buttons open the same menu, so only the visible line tells the time-up variant
    /// from the vehicle-lost one.
    /// </summary>
    public static TheoryData<string, string, string> Buttons => new()
    {
        // sandbox button, menu opened, a line it shows
        { "OpenClear", "LevelClearMenu", "LevelClearMenu/Panel/Coins/Value" },
        { "OpenFailTime", "LevelFailMenu", "LevelFailMenu/Panel/TimeUpDescription/Line" },
        { "OpenFailLost", "LevelFailMenu", "LevelFailMenu/Panel/VehicleLostDescription/Line" },
        { "OpenBonus", "BonusLevelMenu", "BonusLevelMenu/Panel/Total/Value" },
        { "OpenPause", "PauseMenu", "PauseMenu/Panel/Title" },
        { "OpenRevive", "ReviveMenu", "ReviveMenu/Panel/Line" },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void EachButtonOpensItsMenuOverTheFrozenLevel(string button, string menu, string line)
    {
        using var stage = new MenuStage();

        stage.Game.Press("Sandbox/" + button);
        // The same 0.6 s that MenuStage.Open allows for the card to slide in, needed here because
        // the button bypasses that method.
        stage.Game.StepSeconds(0.6f);

        Assert.False(stage.Game.Find(menu).IsDestroyed);
        Assert.True(stage.Game.Find(line).ActiveInHierarchy);
        Assert.Equal(0f, Clock.Scale);
        stage.Game.AssertNoFailures();
    }
}
