namespace Cragrunner.Platform;

/// <summary>
/// The running world renderers in the order they are drawn: by sorting order, then by creation. Kept sorted lazily and
/// in place, so asking for the order each frame costs nothing while nothing changes.
/// </summary>
public static class DrawList
{
    private static readonly List<WorldRenderer> Items = new();
    private static bool unsorted;
    private static long sequence;

    /// <summary>Every running world renderer, back to front.</summary>
    public static IReadOnlyList<WorldRenderer> InDrawOrder
    {
        get
        {
            if (unsorted)
            {
                Sort();
            }

            return Items;
        }
    }

    internal static long NextSequence() => ++sequence;

    internal static void Add(WorldRenderer renderer)
    {
        Items.Add(renderer);
        unsorted = true;
    }

    internal static void Remove(WorldRenderer renderer) => Items.Remove(renderer);

    internal static void MarkUnsorted() => unsorted = true;

    internal static void Reset()
    {
        Items.Clear();
        unsorted = false;
        sequence = 0;
    }

    // Insertion sort: stable, allocation-free, and quick on a list that is nearly in order already.
    private static void Sort()
    {
        for (int i = 1; i < Items.Count; i++)
        {
            WorldRenderer item = Items[i];
            int j = i - 1;
            while (j >= 0 && DrawsAfter(Items[j], item))
            {
                Items[j + 1] = Items[j];
                j--;
            }

            Items[j + 1] = item;
        }

        unsorted = false;
    }

    private static bool DrawsAfter(WorldRenderer a, WorldRenderer b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder > b.SortingOrder : a.Sequence > b.Sequence;
}
