using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// Where the cells of a row, a column or a grid sit, in canvas units from their anchor: the first cell's centre, then
/// one pitch right per column and one pitch down per row (y is up in canvas units), filling rows left to right.
/// </summary>
public readonly record struct UiGrid(Vector2 First, Vector2 Pitch, int Columns)
{
    /// <summary>The narrowest canvas the game lays screens out for (4:3): wider screens show more to the sides.</summary>
    public const float SafeWidth = 960f;

    /// <summary>Cells side by side, <paramref name="pitch"/> apart.</summary>
    public static UiGrid Row(Vector2 first, float pitch) => new(first, new Vector2(pitch, 0f), int.MaxValue);

    /// <summary>Cells one under another, <paramref name="pitch"/> apart.</summary>
    public static UiGrid Column(Vector2 first, float pitch) => new(first, new Vector2(0f, pitch), 1);

    /// <summary>A grid of <paramref name="count"/> cells in rows of <paramref name="columns"/>, centred on a point.</summary>
    public static UiGrid Centred(Vector2 centre, Vector2 pitch, int columns, int count)
    {
        int across = Math.Clamp(count, 1, Math.Max(1, columns));
        int rows = Math.Max(1, (count + across - 1) / across);
        Vector2 first = centre + new Vector2(-(across - 1) * pitch.X * 0.5f, (rows - 1) * pitch.Y * 0.5f);
        return new UiGrid(first, pitch, across);
    }

    /// <summary>The centre of a cell by its index, counting along rows.</summary>
    public Vector2 At(int index)
    {
        int columns = Math.Max(1, Columns);
        int column = index % columns, row = index / columns;
        return First + new Vector2(column * Pitch.X, -row * Pitch.Y);
    }
}
