using System.Diagnostics;
using Cragrunner.Platform;

namespace Cragrunner.Bench;

/// <summary>
/// Stands in the loop's place of the world for a measured run and times each step it passes on, with the bytes the
/// step allocated on this thread. Its records are made up front, so timing a step allocates nothing itself.
/// </summary>
internal sealed class StepTimer(IPhysicsSimulation world, int capacity) : IPhysicsSimulation
{
    private readonly double[] milliseconds = new double[capacity];
    private readonly long[] bytes = new long[capacity];

    internal IPhysicsSimulation World => world;

    internal int Count { get; private set; }

    public void Step(float seconds)
    {
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        long started = Stopwatch.GetTimestamp();
        world.Step(seconds);
        long ended = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        if (Count < milliseconds.Length)
        {
            milliseconds[Count] = (ended - started) * 1000.0 / Stopwatch.Frequency;
            bytes[Count] = allocated;
            Count++;
        }
    }

    /// <summary>The step times after the first <paramref name="skipped"/> steps.</summary>
    internal double[] MillisecondsAfter(int skipped) => milliseconds[Math.Min(skipped, Count)..Count];

    /// <summary>The bytes each step allocated after the first <paramref name="skipped"/> steps.</summary>
    internal double[] BytesAfter(int skipped) => [.. bytes[Math.Min(skipped, Count)..Count].Select(b => (double)b)];
}
