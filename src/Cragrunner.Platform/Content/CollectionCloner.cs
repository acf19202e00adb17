using System.Collections;
using System.Reflection;

namespace Cragrunner.Platform;

/// <summary>
/// Clones the collections a template's fields hold: a new collection of the same kind (and, for dictionaries and
/// sets, the same comparer), its items cloned by <see cref="CloneRules"/>.
/// </summary>
internal static class CollectionCloner
{
    private static readonly Dictionary<Type, MethodInfo> SetAdds = new();

    internal static Array Array(Array source, Dictionary<object, object> map, CloneOrigin origin)
    {
        var copy = (Array)source.Clone();
        map[source] = copy;
        // Items of a type that is copied or shared as a whole (numbers, strings, clips) need no walk.
        if (CloneRules.KindOf(source.GetType().GetElementType()!) is CloneKind.Copy or CloneKind.Share)
        {
            return copy;
        }

        int[] index = new int[source.Rank];
        for (int d = 0; d < index.Length; d++)
        {
            index[d] = source.GetLowerBound(d);
        }

        // Every cell, with the last index fastest, for grids as well as rows.
        for (long n = 0; n < source.LongLength; n++)
        {
            copy.SetValue(Cloner.Remap(source.GetValue(index), map, origin), index);
            for (int d = index.Length - 1; d >= 0; d--)
            {
                if (++index[d] <= source.GetUpperBound(d))
                {
                    break;
                }

                index[d] = source.GetLowerBound(d);
            }
        }

        return copy;
    }

    internal static IList List(IList source, Dictionary<object, object> map, CloneOrigin origin)
    {
        var copy = (IList)Activator.CreateInstance(source.GetType(), source.Count)!;
        map[source] = copy;
        foreach (object? item in source)
        {
            copy.Add(Cloner.Remap(item, map, origin));
        }

        return copy;
    }

    internal static IDictionary Dictionary(IDictionary source, Dictionary<object, object> map, CloneOrigin origin)
    {
        var copy = (IDictionary)Activator.CreateInstance(source.GetType(), ComparerOf(source))!;
        map[source] = copy;
        foreach (DictionaryEntry entry in source)
        {
            object key = Cloner.Remap(entry.Key, map, origin)!;
            if (copy.Contains(key))
            {
                Refuse(origin, key);
                continue;
            }

            copy.Add(key, Cloner.Remap(entry.Value, map, origin));
        }

        return copy;
    }

    internal static object Set(object source, Dictionary<object, object> map, CloneOrigin origin)
    {
        Type type = source.GetType();
        object copy = Activator.CreateInstance(type, ComparerOf(source))!;
        map[source] = copy;
        if (!SetAdds.TryGetValue(type, out MethodInfo? add))
        {
            add = type.GetMethod("Add", [type.GetGenericArguments()[0]])!;
            SetAdds[type] = add;
        }

        foreach (object? item in (IEnumerable)source)
        {
            object? twin = Cloner.Remap(item, map, origin);
            if (!(bool)add.Invoke(copy, [twin])!)
            {
                Refuse(origin, twin);
            }
        }

        return copy;
    }

    private static object? ComparerOf(object collection) =>
        collection.GetType().GetProperty("Comparer")!.GetValue(collection);

    /// <summary>Two items that were apart in the template meet in the clone (a comparer that calls them equal): one is left out.</summary>
    private static void Refuse(CloneOrigin origin, object? item) =>
        Log.Error($"{origin}: cloning makes '{item}' appear twice, which the collection's comparer refuses; the clone leaves the second out");
}
