/*
 * Copies a template in two passes. CloneTree first builds the new objects, transforms and
 * components, entering each source with its twin in an identity map; only then does Clone fill the
 * component fields through Remap. That order lets a field refer to a part that comes later in the
 * tree and still find its twin. Remap recurses through records and collections with the same map,
 * while the set of warned types outlives single clones until Reset.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Cragrunner.Platform;

/// <summary>
/// Deep-clones a template tree: every object, transform and component is new, and each component's authored fields
/// are cloned by <see cref="CloneRules"/>: data copied, references into the template pointed at the clone's own parts
/// (references outside kept), arrays, lists, dictionaries, sets and plain records made anew with their contents cloned
/// the same way, assets shared.
/// </summary>
internal static class Cloner
{
    private static readonly HashSet<Type> Warned = new();

    internal static SceneObject Clone(SceneObject template)
    {
        // Keyed by identity, so two separate records that compare equal still get separate copies.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component From, Component To)>();
        SceneObject clone = CloneTree(template, map, pairs);
        foreach ((Component from, Component to) in pairs)
        {
            foreach (FieldInfo field in CloneRules.FieldsOf(from.GetType()))
            {
                field.SetValue(to, Remap(field.GetValue(from), map, new CloneOrigin(from, field)));
            }
        }

        return clone;
    }

    /// <summary>
    /// Goes by the value's runtime type, not the field's declared one: an int held in an object
    /// field is copied as an int. The origin only names the field in a warning.
    /// </summary>
    internal static object? Remap(object? value, Dictionary<object, object> map, CloneOrigin origin)
    {
        if (value is null)
        {
            return null;
        }

        Type type = value.GetType();
        CloneKind kind = CloneRules.KindOf(type);
        switch (kind)
        {
            case CloneKind.Copy or CloneKind.Share:
                return value;
            case CloneKind.Reference:
                // Destroyed components and children are never mapped, so a reference to one stays
                // as it was.
                return map.TryGetValue(value, out object? twin) ? twin : value;
            case CloneKind.Unknown:
                WarnOnce(type, origin);
                return value;
        }

        // Two fields holding the same record thus end up sharing one copy. Structs are left out
        // because each reflective read boxes them afresh, so identity could not match.
        if (!type.IsValueType && map.TryGetValue(value, out object? already))
        {
            return already;
        }

        return kind switch
        {
            CloneKind.Array => CollectionCloner.Array((Array)value, map, origin),
            CloneKind.List => CollectionCloner.List((IList)value, map, origin),
            CloneKind.Dictionary => CollectionCloner.Dictionary((IDictionary)value, map, origin),
            CloneKind.Set => CollectionCloner.Set(value, map, origin),
            _ => Record(value, type, map, origin),
        };
    }

    private static object Record(object value, Type type, Dictionary<object, object> map, CloneOrigin origin)
    {
        // No constructor or field initializer runs, so fields that are not carried, such as
        // delegates, start at null or zero.
        object copy = RuntimeHelpers.GetUninitializedObject(type);
        if (!type.IsValueType)
        {
            // Entered before its fields are cloned, so a record that leads back to itself finds
            // this copy instead of recursing without end.
            map[value] = copy;
        }

        foreach (FieldInfo field in CloneRules.FieldsOf(type))
        {
            field.SetValue(copy, Remap(field.GetValue(value), map, origin));
        }

        return copy;
    }

    /// <summary>A new game warns afresh about the types it clones.</summary>
    internal static void Reset() => Warned.Clear();

    private static void WarnOnce(Type type, CloneOrigin origin)
    {
        if (Warned.Add(type))
        {
            Log.Warning(
                $"{origin} holds a {type.Name}, which cloning does not know; every clone shares the template's one " +
                "(mark its class [Authored] to copy it, or [SharedAsset] to share it without this warning)");
        }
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

            // Unlike a record, a component is constructed: fields that are not carried keep their
            // initial values, and a type without a parameterless constructor, public or not, makes
            // this throw.
            var twin = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            twin.IsEnabledQuietly = component.IsEnabled;
            copy.Attach(twin);
            map[component] = twin;
            pairs.Add((component, twin));
        }

        foreach (SceneObject child in source.ChildList)
        {
            if (!child.IsDestroyed)
            {
                CloneTree(child, map, pairs).SetParent(copy, keepWorldPose: false);
            }
        }

        return copy;
    }
}
