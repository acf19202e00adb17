namespace Cragrunner.Platform;

/// <summary>
/// Spreads each painted colour into the clear pixels around it. A clear pixel's colour is invisible on its own, but
/// filtering mixes it into the edge beside it; left black it would draw a dark fringe round every tinted sprite.
/// </summary>
internal static class ArtBleed
{
    private const int Passes = 8;

    internal static void Spread(float[] rgba, int width, int height)
    {
        var filled = new bool[width * height];
        for (int i = 0; i < filled.Length; i++)
        {
            filled[i] = rgba[(i * 4) + 3] > 0f;
        }

        var next = new List<(int Index, float R, float G, float B)>();
        for (int pass = 0; pass < Passes; pass++)
        {
            next.Clear();
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    if (!filled[(y * width) + x] && Average(rgba, filled, width, height, x, y) is { } colour)
                    {
                        next.Add(((y * width) + x, colour.R, colour.G, colour.B));
                    }
                }
            }

            if (next.Count == 0)
            {
                return;
            }

            foreach ((int index, float r, float g, float b) in next)
            {
                rgba[index * 4] = r;
                rgba[(index * 4) + 1] = g;
                rgba[(index * 4) + 2] = b;
                filled[index] = true;
            }
        }
    }

    private static (float R, float G, float B)? Average(float[] rgba, bool[] filled, int width, int height, int x, int y)
    {
        float r = 0f, g = 0f, b = 0f;
        int count = 0;
        for (int dy = -1; dy <= 1; dy++)
        {
            for (int dx = -1; dx <= 1; dx++)
            {
                int nx = x + dx, ny = y + dy;
                if (nx < 0 || ny < 0 || nx >= width || ny >= height || !filled[(ny * width) + nx])
                {
                    continue;
                }

                int i = ((ny * width) + nx) * 4;
                r += rgba[i];
                g += rgba[i + 1];
                b += rgba[i + 2];
                count++;
            }
        }

        return count == 0 ? null : (r / count, g / count, b / count);
    }
}
