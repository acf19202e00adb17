namespace Cragrunner.Platform;

/// <summary>
/// Spreads each painted colour into the clear pixels around it. A clear pixel's colour is invisible on its own, but
/// filtering mixes it into the edge beside it; left black it would draw a dark fringe round every tinted sprite.
/// Each pass visits only the clear pixels beside the ones filled so far, so wide clear areas cost nothing.
/// </summary>
internal static class ArtBleed
{
    private const int Passes = 8;
    private const int FirstRing = 1024;

    internal static void Spread(float[] rgba, int width, int height)
    {
        int count = width * height;
        var filled = new bool[count];
        for (int i = 0; i < count; i++)
        {
            filled[i] = rgba[(i * 4) + 3] > 0f;
        }

        // The pass in which each clear pixel was queued, so no pixel is queued twice in one pass.
        var queuedIn = new byte[count];

        // The rings of clear pixels round the ink are narrow: their lists grow as they need to, not to the whole picture.
        var edge = new int[Math.Min(count, FirstRing)];
        int edgeCount = 0;
        for (int i = 0; i < count; i++)
        {
            if (!filled[i] && HasFilledNeighbour(filled, width, height, i))
            {
                Push(ref edge, ref edgeCount, i, count);
                queuedIn[i] = 1;
            }
        }

        var next = new int[edge.Length];
        var colours = new float[edgeCount * 3];
        for (int pass = 1; pass <= Passes && edgeCount > 0; pass++)
        {
            if (colours.Length < edgeCount * 3)
            {
                colours = new float[edgeCount * 3];
            }

            for (int k = 0; k < edgeCount; k++)
            {
                Average(rgba, filled, width, height, edge[k], colours, k * 3);
            }

            for (int k = 0; k < edgeCount; k++)
            {
                int i = edge[k];
                rgba[i * 4] = colours[k * 3];
                rgba[(i * 4) + 1] = colours[(k * 3) + 1];
                rgba[(i * 4) + 2] = colours[(k * 3) + 2];
                filled[i] = true;
            }

            int nextCount = 0;
            for (int k = 0; k < edgeCount; k++)
            {
                int x = edge[k] % width, y = edge[k] / width;
                for (int ny = Math.Max(0, y - 1); ny <= Math.Min(height - 1, y + 1); ny++)
                {
                    for (int nx = Math.Max(0, x - 1); nx <= Math.Min(width - 1, x + 1); nx++)
                    {
                        int n = (ny * width) + nx;
                        if (!filled[n] && queuedIn[n] <= pass)
                        {
                            queuedIn[n] = (byte)(pass + 1);
                            Push(ref next, ref nextCount, n, count);
                        }
                    }
                }
            }

            (edge, next) = (next, edge);
            edgeCount = nextCount;
        }
    }

    /// <summary>Adds a pixel to a ring's list, growing it up to the picture's size (no pixel is queued twice in a pass).</summary>
    private static void Push(ref int[] list, ref int length, int pixel, int most)
    {
        if (length == list.Length)
        {
            Array.Resize(ref list, Math.Min(most, Math.Max(1, list.Length * 2)));
        }

        list[length++] = pixel;
    }

    private static bool HasFilledNeighbour(bool[] filled, int width, int height, int i)
    {
        int x = i % width, y = i / width;
        for (int ny = Math.Max(0, y - 1); ny <= Math.Min(height - 1, y + 1); ny++)
        {
            for (int nx = Math.Max(0, x - 1); nx <= Math.Min(width - 1, x + 1); nx++)
            {
                if (filled[(ny * width) + nx])
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>The mean colour of a pixel's filled neighbours, written at <paramref name="at"/>.</summary>
    private static void Average(float[] rgba, bool[] filled, int width, int height, int i, float[] into, int at)
    {
        float r = 0f, g = 0f, b = 0f;
        int count = 0;
        int x = i % width, y = i / width;
        for (int ny = Math.Max(0, y - 1); ny <= Math.Min(height - 1, y + 1); ny++)
        {
            for (int nx = Math.Max(0, x - 1); nx <= Math.Min(width - 1, x + 1); nx++)
            {
                int n = (ny * width) + nx;
                if (filled[n])
                {
                    r += rgba[n * 4];
                    g += rgba[(n * 4) + 1];
                    b += rgba[(n * 4) + 2];
                    count++;
                }
            }
        }

        into[at] = r / count;
        into[at + 1] = g / count;
        into[at + 2] = b / count;
    }
}
