using Cragrunner.Harness;
using Cragrunner.Platform;

namespace Cragrunner.Tests;

/// <summary>
/// The headless game as the tests drive it: a step that does not come, a press a player could not make or an object
/// that is not there fails the test.
/// </summary>
public sealed class GameHarness(int seed = 1, string? dataFolder = null, string? sandbox = null, LevelRequest? level = null, bool canQuit = false)
    : HeadlessGame(seed, dataFolder, sandbox, level, canQuit)
{
    public void AssertNoFailures() =>
        Assert.True(GameLoop.FailureCount == 0 && Problems.Count == 0, string.Join("\n", Problems));

    protected override Exception Failure(string message) => new Xunit.Sdk.XunitException(message);
}
