using System.Collections.Concurrent;

namespace Cragrunner.Platform;

/// <summary>
/// Hands steps from any thread to the frame thread: each runs at the start of the next frame, before any game code,
/// in the order posted. A step posted while the steps are running waits for the frame after. A step that fails is
/// logged and the rest still run.
/// </summary>
public static class FrameThreadExecutor
{
    private static readonly ConcurrentQueue<Action> Queue = new();

    /// <summary>The managed thread the frames run on.</summary>
    public static int FrameThreadId { get; private set; } = Environment.CurrentManagedThreadId;

    public static bool IsFrameThread => Environment.CurrentManagedThreadId == FrameThreadId;

    /// <summary>Steps waiting for the next frame.</summary>
    public static int Waiting => Queue.Count;

    /// <summary>Runs the step on the frame thread at the start of the next frame. Safe from any thread.</summary>
    public static void Post(Action step) => Queue.Enqueue(step);

    /// <summary>The frame thread runs what was posted before this frame began.</summary>
    internal static void RunPosted()
    {
        FrameThreadId = Environment.CurrentManagedThreadId;
        for (int n = Queue.Count; n > 0 && Queue.TryDequeue(out Action? step); n--)
        {
            try
            {
                step();
            }
            catch (Exception e)
            {
                Hooks.FailureCount++;
                Log.Error($"a step posted to the frame thread failed: {e}");
            }
        }
    }

    internal static void Reset()
    {
        Queue.Clear();
        FrameThreadId = Environment.CurrentManagedThreadId;
    }
}
