namespace Cragrunner.Desktop;

/// <summary>
/// Where a picture's ink lies, in a few equal columns across it: for each, the first and the last row holding a pixel
/// that is not wholly clear, as fractions of the height from the top. A column's rows are read a few pixels into its
/// neighbours, as a smaller mipmap mixes them in. A big picture with wide clear margins (a hill, a cloud) drawn
/// column by column from its first inked row to its last leaves its clear pixels out of the blend, and looks the same.
/// </summary>
internal sealed class InkColumns
{
    internal const int Count = 8;

    /// <summary>Pixels read into each neighbouring column.</summary>
    internal const int Overlap = 8;

    // Trimming a picture that is mostly ink saves too little to be worth drawing it in columns.
    private const float LeastSaving = 0.15f;

    private readonly float[] top = new float[Count];
    private readonly float[] bottom = new float[Count];

    private InkColumns()
    {
    }

    /// <summary>The first inked row of column <paramref name="column"/> (a fraction from the top); 1 when it has none.</summary>
    internal float Top(int column) => top[column];

    /// <summary>Just past the last inked row of the column (a fraction from the top); 0 when it has none.</summary>
    internal float Bottom(int column) => bottom[column];

    /// <summary>The ink of RGBA pixels; null when the clear rows would save less than a sixth or so of the picture.</summary>
    internal static InkColumns? Of(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width < Count || height <= 0 || rgba.Length < width * height * 4)
        {
            return null;
        }

        var ink = new InkColumns();
        float drawn = 0f;
        for (int c = 0; c < Count; c++)
        {
            int from = Math.Max(0, (c * width / Count) - Overlap);
            int to = Math.Min(width, ((c + 1) * width / Count) + Overlap);
            int first = FirstInked(rgba, width, from, to, 0, height, 1);
            int last = first < 0 ? -1 : FirstInked(rgba, width, from, to, height - 1, first - 1, -1);
            (ink.top[c], ink.bottom[c]) = first < 0 ? (1f, 0f) : ((float)first / height, (float)(last + 1) / height);
            drawn += MathF.Max(0f, ink.bottom[c] - ink.top[c]);
        }

        return 1f - (drawn / Count) < LeastSaving ? null : ink;
    }

    /// <summary>The first row, stepping from <paramref name="start"/> towards <paramref name="end"/>, with a pixel not wholly clear in [from, to).</summary>
    private static int FirstInked(ReadOnlySpan<byte> rgba, int width, int from, int to, int start, int end, int step)
    {
        for (int y = start; y != end; y += step)
        {
            for (int x = from; x < to; x++)
            {
                if (rgba[(((y * width) + x) * 4) + 3] != 0)
                {
                    return y;
                }
            }
        }

        return -1;
    }
}
