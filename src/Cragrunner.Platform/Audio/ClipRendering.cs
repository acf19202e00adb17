namespace Cragrunner.Platform;

/// <summary>
/// Renders pending clips on one worker, one clip at a time in the order they were asked for, so renderings never
/// pile up on the cores the window and the frames need, and only one clip's working buffers exist at once.
/// </summary>
internal static class ClipRendering
{
    private static readonly Queue<AudioClip> Waiting = new();
    private static bool working;

    internal static void Enqueue(AudioClip clip)
    {
        lock (Waiting)
        {
            Waiting.Enqueue(clip);
            if (working)
            {
                return;
            }

            working = true;
        }

        ThreadPool.UnsafeQueueUserWorkItem(static _ => Drain(), null);
    }

    private static void Drain()
    {
        while (true)
        {
            AudioClip clip;
            lock (Waiting)
            {
                if (!Waiting.TryDequeue(out AudioClip? next))
                {
                    working = false;
                    return;
                }

                clip = next;
            }

            clip.Render();
        }
    }
}
