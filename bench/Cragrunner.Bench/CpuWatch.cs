namespace Cragrunner.Bench;

/// <summary>
/// Samples a running process's CPU (<see cref="CpuSample"/>) every few tens of milliseconds on a thread of its own,
/// from its start until it is gone or the watch is stopped, so a measured window can later be cut at any moment of
/// the run to within one interval.
/// </summary>
internal sealed class CpuWatch
{
    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(40);

    private readonly List<CpuSample> samples = [];
    private readonly ManualResetEventSlim stopped = new();
    private readonly Thread thread;

    private CpuWatch(int pid)
    {
        thread = new Thread(() => Watch(pid)) { IsBackground = true, Name = "cpu watch" };
        thread.Start();
    }

    internal static CpuWatch Start(int pid) => new(pid);

    /// <summary>Stops sampling and returns the samples, oldest first.</summary>
    internal IReadOnlyList<CpuSample> Stop()
    {
        stopped.Set();
        thread.Join();
        return samples;
    }

    private void Watch(int pid)
    {
        do
        {
            if (CpuSample.Read(pid) is not CpuSample sample)
            {
                return;
            }

            samples.Add(sample);
        }
        while (!stopped.Wait(Interval));
    }
}
