using Cragrunner.Platform;
using Cragrunner.Tests.Vehicle;

namespace Cragrunner.Tests.Level;

public sealed class LevelDriveTests
{
    /// <summary>
    /// The first level is cleared by holding the gas and leaning back a moment whenever the nose rises too far or the
    /// vehicle leaves the ground nose-down, as a new player would.
    /// </summary>
    [Fact]
    public void TheFirstLevelOfTheFirstModeIsClearedByAPlainDriveWithALittleLean()
    {
        using GameHarness game = LevelGame.Open(LevelRequest.Level(0, 0));
        float goal = LevelCatalogue.Layout(0, 0)!.Goal.X;
        game.Hold(LevelGame.Accel);
        var leaner = new Leaner(game);
        float furthest = 0f;
        for (int frame = 0; frame < 90 * 60 && !Constants.isParkingComplete && !Constants.isGameOver; frame++)
        {
            float x = LevelGame.ChassisAt.X;
            furthest = MathF.Max(furthest, x);
            leaner.Lean(LevelGame.Vehicle.Transform.LocalEulerAngles.Z);
            game.Step();
        }

        game.StepSeconds(0.5f);
        Assert.True(Constants.isParkingComplete, $"the drive stopped at x = {furthest:0.#} of {goal:0.#} (failed: {Constants.isGameOver}, reason {Constants.gameOverReason})");
        Assert.Equal(1, OpenedMenu.Count("LevelClearMenu"));
        Assert.True(Constants.Coins > 10, $"only {Constants.Coins} coins on the way");
    }

    /// <summary>Leans forward while the nose points more than 25° up, back while it points more than 20° down.</summary>
    private sealed class Leaner(GameHarness game)
    {
        private string? held;

        internal void Lean(float roll)
        {
            float pitch = roll > 180f ? roll - 360f : roll;
            string? want = pitch > 25f ? "HudMenu/Canvas/LeanForwardButton" : pitch < -20f ? "HudMenu/Canvas/LeanBackButton" : null;
            if (want == held)
            {
                return;
            }

            if (held is not null)
            {
                game.Release(held);
            }

            if (want is not null)
            {
                game.Hold(want);
            }

            held = want;
        }
    }
}
