using System.Reflection;

namespace Cragrunner.Platform;

/// <summary>
/// Which fields a clone carries and what it does with each kind of value, found once per type. The standard
/// library's own types are known by kind (collections, immutable values) and never walked field by private field.
/// </summary>
internal static class CloneRules
{
    private const BindingFlags DeclaredInstanceFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, CloneKind> Kinds = new();
    private static readonly Dictionary<Type, FieldInfo[]> Fields = new();

    // The platform's own assets, shared by every clone as they always have been.
    private static readonly Type[] PlatformAssets = [typeof(AudioClip), typeof(AudioGroup), typeof(Material)];

    // Standard library reference types that never change once made, so sharing one is copying it.
    private static readonly Type[] Immutable = [typeof(string), typeof(Uri), typeof(Version)];

    internal static CloneKind KindOf(Type type)
    {
        if (!Kinds.TryGetValue(type, out CloneKind kind))
        {
            kind = Classify(type);
            Kinds[type] = kind;
        }

        return kind;
    }

    /// <summary>
    /// The fields a clone carries: on a component, public fields and non-public ones marked authored; on a record,
    /// every field not marked [NonSerialized]. Delegate fields are never carried: a clone's callbacks are its own.
    /// </summary>
    internal static FieldInfo[] FieldsOf(Type type)
    {
        if (Fields.TryGetValue(type, out FieldInfo[]? fields))
        {
            return fields;
        }

        var found = new List<FieldInfo>();
        bool isComponent = typeof(Component).IsAssignableFrom(type);
        for (Type? t = type; t is not null && t != typeof(object) && t != typeof(Component) && t != typeof(ValueType); t = t.BaseType)
        {
            foreach (FieldInfo f in t.GetFields(DeclaredInstanceFields))
            {
                bool carried = isComponent
                    ? f.IsPublic || f.IsDefined(typeof(AuthoredAttribute), inherit: false)
                    : !f.IsDefined(typeof(NonSerializedAttribute), inherit: false);
                if (carried && !typeof(Delegate).IsAssignableFrom(f.FieldType))
                {
                    found.Add(f);
                }
            }
        }

        fields = found.ToArray();
        Fields[type] = fields;
        return fields;
    }

    internal static bool IsStandardLibrary(Type type)
    {
        string name = type.Assembly.GetName().Name ?? string.Empty;
        return type.Assembly == typeof(object).Assembly || name.StartsWith("System.", StringComparison.Ordinal)
            || name.StartsWith("Microsoft.", StringComparison.Ordinal) || name is "System" or "netstandard" or "mscorlib";
    }

    private static CloneKind Classify(Type type)
    {
        if (typeof(SceneObject).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type) || typeof(Transform).IsAssignableFrom(type))
        {
            return CloneKind.Reference;
        }

        bool standard = IsStandardLibrary(type);
        bool marked = !standard && (type.IsDefined(typeof(AuthoredAttribute), inherit: false) || type.IsDefined(typeof(SerializableAttribute), inherit: false));
        if (marked)
        {
            return CloneKind.Record;
        }

        if (type.IsValueType || Array.IndexOf(Immutable, type) >= 0 || typeof(Type).IsAssignableFrom(type))
        {
            return CloneKind.Copy;
        }

        if (typeof(Delegate).IsAssignableFrom(type) || Array.IndexOf(PlatformAssets, type) >= 0 || type.IsDefined(typeof(SharedAssetAttribute), inherit: true))
        {
            return CloneKind.Share;
        }

        if (type.IsArray)
        {
            return CloneKind.Array;
        }

        Type? generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        if (generic == typeof(List<>))
        {
            return CloneKind.List;
        }

        if (generic == typeof(Dictionary<,>) || generic == typeof(SortedDictionary<,>))
        {
            return CloneKind.Dictionary;
        }

        return generic == typeof(HashSet<>) || generic == typeof(SortedSet<>) ? CloneKind.Set : CloneKind.Unknown;
    }
}
