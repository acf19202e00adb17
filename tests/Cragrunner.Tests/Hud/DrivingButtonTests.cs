/*
 * Presses the driving buttons with fingers through the harness and reads back, as one string from
 * HudGame.Flags, the Constants flags they raise. The flags are static and so outlive any one HUD,
 * which is why the later tests destroy the HUD menu, step a frame and look at what is left. xUnit
 * builds the class anew for each case, so each boots its own HudGame and Dispose ends it.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests;

public sealed class DrivingButtonTests : IDisposable
{
    private readonly HudGame hud = new();

    public void Dispose() => hud.Dispose();

    /// <summary>
    /// Expected strings follow the fixed order of Flags, not the order of pressing: brake, lean
    /// back, accelerate reads "accelerate brake left leftORright".
    /// </summary>
    public static TheoryData<string[], string> Held => new()
    {
        { [HudGame.Accel], "accelerate" },
        { [HudGame.Brake], "brake" },
        { [HudGame.LeanBack], "left leftORright" },
        { [HudGame.LeanForward], "right leftORright" },
        { [HudGame.Brake, HudGame.LeanBack, HudGame.Accel], "accelerate brake left leftORright" },
        { [HudGame.LeanBack, HudGame.LeanForward], "left right leftORright" },
    };

    [Theory]
    [MemberData(nameof(Held))]
    public void FingersOnTheButtonsRaiseTheirFlagsUntilTheyLift(string[] buttons, string flags)
    {
        foreach (string button in buttons)
        {
            hud.Game.Hold(button);
        }

        Assert.Equal(flags, HudGame.Flags());
        Assert.All(buttons, b => Assert.Equal(ButtonState.Held, hud.Game.Find<Button>(b).State));

        foreach (string button in buttons)
        {
            hud.Game.Release(button);
        }

        Assert.Equal(string.Empty, HudGame.Flags());
    }

    [Fact]
    public void LiftingOneLeanButtonClearsTheSharedLeanFlagWhileTheOtherIsStillHeld()
    {
        hud.Game.Hold(HudGame.LeanBack);
        hud.Game.Hold(HudGame.LeanForward);

        // Letting go of either lean button clears leftORright, so only "left" remains although
        // LeanBack is still down.
        hud.Game.Release(HudGame.LeanForward);

        Assert.Equal("left", HudGame.Flags());
        Assert.True(hud.Game.Find<Button>(HudGame.LeanBack).IsHeld);
    }

    [Fact]
    public void AHudThatGoesWhileButtonsAreHeldLeavesNoFlagRaised()
    {
        hud.Game.Hold(HudGame.Accel);
        hud.Game.Hold(HudGame.LeanForward);

        Component.Destroy(hud.Game.Find("HudMenu"));
        hud.Game.Step();

        Assert.Equal(string.Empty, HudGame.Flags());
        hud.Game.AssertNoFailures();
    }

    [Fact]
    public void ANewHudStartsWithNothingHeldButLeavesTheSharedLeanFlag()
    {
        Component.Destroy(hud.Game.Find("HudMenu"));
        // The old HUD must be gone before the five flags are raised by hand, so that only the new
        // one can have cleared four of them.
        hud.Game.Step();
        (Constants.accelerate, Constants.brake, Constants.left, Constants.right, Constants.leftORright) = (true, true, true, true, true);

        Assets.Instantiate(HudMenuTemplate.Path);
        hud.Game.Step();

        Assert.Equal("leftORright", HudGame.Flags());
        hud.Game.AssertNoFailures();
    }
}
