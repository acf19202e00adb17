/*
 * Presses the ghost button on the controls screen and checks that GhostSwitch.Shown and the
 * button's caption change together. Two stages share one data folder, the second opened after the
 * first is closed, so the second can know the choice only from what was stored.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests.Ghosts;

/// <summary>The ghost switch on the controls screen: each press turns the best run's ghost off or on, and the choice is kept.</summary>
public sealed class GhostSwitchTests : IDisposable
{
    private const string Switch = ControlsStage.Root + "/Panel/GhostButton";

    private readonly string folder = Directory.CreateTempSubdirectory("cragrunner-ghost-switch-").FullName;

    [Fact]
    public void EachPressTurnsTheGhostOffOrOnAndTheChoiceOutlivesARestart()
    {
        using (var stage = new ControlsStage(folder))
        {
            Assert.Equal((true, ControlsScreen.GhostOn), (GhostSwitch.Shown, stage.Game.Find<Text>(Switch + "/Caption").Value));

            stage.Game.Press(Switch);
            Assert.Equal((false, ControlsScreen.GhostOff), (GhostSwitch.Shown, stage.Game.Find<Text>(Switch + "/Caption").Value));

            // Two more presses go through on and end at off. Off differs from the starting state,
            // so a restart that fell back to the default would be noticed.
            stage.Game.Press(Switch);
            stage.Game.Press(Switch);
            stage.Game.AssertNoFailures();
        }

        using var again = new ControlsStage(folder);
        Assert.Equal((false, ControlsScreen.GhostOff), (GhostSwitch.Shown, again.Game.Find<Text>(Switch + "/Caption").Value));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
