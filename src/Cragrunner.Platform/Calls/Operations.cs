using System.Reflection;

namespace Cragrunner.Platform;

/// <summary>
/// Calls a component's operation by name, as scheduled calls, sends and authored bindings do.
/// Lookups are cached per type and name and made once, so a call costs a dictionary look-up and an invoker's call.
/// An operation takes no argument, or one (int, float, bool, string or an object) that the caller supplies.
/// </summary>
internal static class Operations
{
    private const BindingFlags InstanceMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly Dictionary<(Type Type, string Name, Type? Arg), Action<Component, object?>?> Cache = new();

    /// <summary>True when the component's type has the operation (taking no argument, or one of this type).</summary>
    internal static bool Has(Type type, string name, Type? argumentType = null) =>
        Resolve(type, name, argumentType) is not null;

    /// <summary>Calls the operation when the component has it; a failure inside it is logged. False when it has none.</summary>
    internal static bool TryCall(Component target, string name, object? argument)
    {
        Action<Component, object?>? call = Resolve(target.GetType(), name, argument?.GetType());
        if (call is null)
        {
            return false;
        }

        try
        {
            call(target, argument);
        }
        catch (Exception e)
        {
            Hooks.Report(target, $"operation '{name}'", e);
        }

        return true;
    }

    /// <summary>Calls the operation, or logs that the component has no operation of that name.</summary>
    internal static void Call(Component target, string name, object? argument = null)
    {
        if (!TryCall(target, name, argument))
        {
            Log.Warning($"{Describe(target)} has no operation '{name}'");
        }
    }

    internal static string Describe(Component target) => target.Owner is { IsDestroyed: false } owner
        ? $"{owner.Path} ({target.GetType().Name})"
        : target.GetType().Name;

    private static Action<Component, object?>? Resolve(Type type, string name, Type? argumentType)
    {
        var key = (type, name, argumentType);
        if (!Cache.TryGetValue(key, out Action<Component, object?>? call))
        {
            call = Compile(type, name, argumentType);
            Cache[key] = call;
        }

        return call;
    }

    private static Action<Component, object?>? Compile(Type type, string name, Type? argumentType)
    {
        MethodInfo? withArgument = null;
        MethodInfo? withoutArgument = null;
        for (Type? t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (MethodInfo m in t.GetMethods(InstanceMethods | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition)
                {
                    continue;
                }

                ParameterInfo[] ps = m.GetParameters();
                if (ps.Length == 0)
                {
                    withoutArgument ??= m;
                }
                else if (ps.Length == 1 && argumentType is not null && ps[0].ParameterType.IsAssignableFrom(argumentType))
                {
                    withArgument ??= m;
                }
            }
        }

        // An argument the operation does not take is dropped, as a send to a parameterless operation expects.
        MethodInfo? chosen = withArgument ?? withoutArgument;
        if (chosen is null)
        {
            return null;
        }

        // An invoker rather than a compiled expression: the same delegate call, without loading and running the
        // expression compiler at start-up for the handful of operations a game calls by name.
        MethodInvoker invoker = MethodInvoker.Create(chosen);
        return chosen.GetParameters().Length == 0
            ? (target, _) => invoker.Invoke(target)
            : (target, argument) => invoker.Invoke(target, argument);
    }
}
