/*
 * Checks that a quit request sticks only when the engine was started as allowed to quit, and that
 * a fresh engine starts with none pending.
 */
namespace Cragrunner.Platform.Tests;

public sealed class QuitRequestTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AQuitIsTakenOnlyWhereTheGameMayCloseItselfAndANewBootForgetsIt(bool canQuit)
    {
        using (var engine = new EngineFixture(canQuit))
        {
            engine.Start(() => { });
            Assert.False(GameLoop.QuitRequested);

            GameLoop.RequestQuit();
            GameLoop.RequestQuit();
            engine.Step();

            Assert.Equal(canQuit, GameLoop.CanQuit);
            Assert.Equal(canQuit, GameLoop.QuitRequested);
            // Refusals are not merged: two refused requests give two warnings, accepted ones none.
            Assert.Equal(canQuit ? 0 : 2, engine.Warnings.Count());
        }

        using var again = new EngineFixture(canQuit);
        Assert.False(GameLoop.QuitRequested);
    }
}
