using Cragrunner.Platform;

namespace Cragrunner.Tests;

/// <summary>Frames in which nothing new happens make no garbage, so the game never stutters on collections.</summary>
public class SteadyFrameTests
{
    [Theory]
    [InlineData(null, 0.5f)]
    [InlineData("messages", 5f)]
    [InlineData("driving", 4f)]
    public void ASteadyScreenAllocatesNothingPerFrame(string? sandbox, float settleSeconds)
    {
        using var game = new GameHarness(sandbox: sandbox);
        game.StepSeconds(settleSeconds);

        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(60);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated < 1024, $"{allocated} bytes allocated over 60 steady frames");
    }
}
