using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Cragrunner.Platform;

/// <summary>
/// Deep-clones a template tree: every object, transform and component is new; each component's authored fields are
/// copied, with references into the template tree pointed at the clone's counterparts and references outside kept.
/// Arrays, lists and plain records (types marked <see cref="AuthoredAttribute"/> or [Serializable]) are copied too,
/// their references remapped the same way; anything else (sprites, clips, shared materials) is shared.
/// </summary>
internal static class Cloner
{
    private const BindingFlags AllInstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly Dictionary<Type, FieldInfo[]> AuthoredFields = new();
    private static readonly Dictionary<Type, bool> RecordTypes = new();

    internal static SceneObject Clone(SceneObject template)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component From, Component To)>();
        SceneObject clone = CloneTree(template, map, pairs);
        foreach ((Component from, Component to) in pairs)
        {
            foreach (FieldInfo field in FieldsOf(from.GetType()))
            {
                field.SetValue(to, Remap(field.GetValue(from), map));
            }
        }

        return clone;
    }

    private static SceneObject CloneTree(SceneObject source, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = new SceneObject(source.Name, source.Transform is UiRect)
        {
            Tag = source.Tag,
            Layer = source.Layer,
            TemplatePath = source.TemplatePath,
        };
        copy.SetActiveSelfQuietly(source.ActiveSelf);
        copy.Transform.CopyFrom(source.Transform);
        map[source] = copy;
        map[source.Transform] = copy.Transform;

        foreach (Component component in source.ComponentList)
        {
            if (component.IsDestroyed)
            {
                continue;
            }

            var twin = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            twin.IsEnabledQuietly = component.IsEnabled;
            copy.Attach(twin);
            map[component] = twin;
            pairs.Add((component, twin));
        }

        foreach (SceneObject child in source.ChildList)
        {
            if (child.IsDestroyed)
            {
                continue;
            }

            SceneObject childCopy = CloneTree(child, map, pairs);
            childCopy.SetParent(copy, keepWorldPose: false);
        }

        return copy;
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case string or Delegate:
                return value;
            case SceneObject or Component or Transform:
                return map.TryGetValue(value, out object? twin) ? twin : value;
        }

        Type type = value.GetType();
        if (type.IsPrimitive || type.IsEnum)
        {
            return value;
        }

        if (map.TryGetValue(value, out object? already))
        {
            return already;
        }

        if (value is Array array)
        {
            var copy = (Array)array.Clone();
            map[value] = copy;
            if (type.GetElementType()!.IsPrimitive)
            {
                return copy;
            }

            if (array.Rank == 1)
            {
                for (int i = 0; i < copy.Length; i++)
                {
                    copy.SetValue(Remap(array.GetValue(i), map), i);
                }
            }
            else
            {
                RemapCells(array, copy, map);
            }

            return copy;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var source = (IList)value;
            var copy = (IList)Activator.CreateInstance(type, source.Count)!;
            map[value] = copy;
            foreach (object? item in source)
            {
                copy.Add(Remap(item, map));
            }

            return copy;
        }

        if (IsRecord(type))
        {
            object copy = RuntimeHelpers.GetUninitializedObject(type);
            if (!type.IsValueType)
            {
                map[value] = copy;
            }

            foreach (FieldInfo field in FieldsOf(type))
            {
                field.SetValue(copy, Remap(field.GetValue(value), map));
            }

            return copy;
        }

        return value;
    }

    /// <summary>Remaps every cell of a grid (an array of rank 2 or more), walking its indices with the last fastest.</summary>
    private static void RemapCells(Array source, Array copy, Dictionary<object, object> map)
    {
        int[] index = new int[source.Rank];
        for (int d = 0; d < index.Length; d++)
        {
            index[d] = source.GetLowerBound(d);
        }

        for (long n = 0; n < source.LongLength; n++)
        {
            copy.SetValue(Remap(source.GetValue(index), map), index);
            for (int d = index.Length - 1; d >= 0; d--)
            {
                if (++index[d] <= source.GetUpperBound(d))
                {
                    break;
                }

                index[d] = source.GetLowerBound(d);
            }
        }
    }

    private static bool IsRecord(Type type)
    {
        if (!RecordTypes.TryGetValue(type, out bool record))
        {
            record = type.IsDefined(typeof(AuthoredAttribute), inherit: false) || type.IsDefined(typeof(SerializableAttribute), inherit: false);
            RecordTypes[type] = record;
        }

        return record;
    }

    /// <summary>The fields an instance of the type carries as authored values: public ones, and non-public ones marked authored.</summary>
    private static FieldInfo[] FieldsOf(Type type)
    {
        if (AuthoredFields.TryGetValue(type, out FieldInfo[]? fields))
        {
            return fields;
        }

        var found = new List<FieldInfo>();
        bool isComponent = typeof(Component).IsAssignableFrom(type);
        for (Type? t = type; t is not null && t != typeof(object) && t != typeof(Component); t = t.BaseType)
        {
            foreach (FieldInfo f in t.GetFields(AllInstanceFields))
            {
                bool authored = f.IsPublic || f.IsDefined(typeof(AuthoredAttribute), inherit: false);
                bool plainRecordField = !isComponent && !f.IsDefined(typeof(NonSerializedAttribute), inherit: false);
                if ((authored || plainRecordField) && !typeof(Delegate).IsAssignableFrom(f.FieldType))
                {
                    found.Add(f);
                }
            }
        }

        fields = found.ToArray();
        AuthoredFields[type] = fields;
        return fields;
    }
}
