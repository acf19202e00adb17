namespace Cragrunner.Desktop;

/// <summary>
/// A picture and each half-size copy of it down to one pixel, one after another, as the graphics card takes a
/// texture with its mipmaps. Made on the CPU by averaging each two-by-two block, since asking a software GL driver
/// to make them costs far more, most of all the first time.
/// </summary>
internal static class MipChain
{
    internal static int LevelsOf(int width, int height) => 1 + (int)MathF.Floor(MathF.Log2(Math.Max(width, height)));

    internal static byte[] Build(byte[] rgba, int width, int height)
    {
        int levels = LevelsOf(width, height);
        int total = 0;
        for (int l = 0, w = width, h = height; l < levels; l++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += w * h * 4;
        }

        var chain = new byte[total];
        Array.Copy(rgba, chain, rgba.Length);
        int from = 0, to = rgba.Length;
        for (int l = 1, w = width, h = height; l < levels; l++)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            Halve(chain, from, w, h, to, nw, nh);
            from = to;
            to += nw * nh * 4;
            (w, h) = (nw, nh);
        }

        return chain;
    }

    private static void Halve(byte[] chain, int from, int w, int h, int to, int nw, int nh)
    {
        for (int y = 0; y < nh; y++)
        {
            int y0 = Math.Min(h - 1, y * 2), y1 = Math.Min(h - 1, (y * 2) + 1);
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(w - 1, x * 2), x1 = Math.Min(w - 1, (x * 2) + 1);
                for (int c = 0; c < 4; c++)
                {
                    int sum = chain[from + ((((y0 * w) + x0) * 4) + c)] + chain[from + ((((y0 * w) + x1) * 4) + c)]
                        + chain[from + ((((y1 * w) + x0) * 4) + c)] + chain[from + ((((y1 * w) + x1) * 4) + c)];
                    chain[to + ((((y * nw) + x) * 4) + c)] = (byte)((sum + 2) / 4);
                }
            }
        }
    }
}
