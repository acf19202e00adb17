using System.Reflection;

namespace Cragrunner.Platform;

/// <summary>
/// Which of the often-called hooks a component type overrides, found once per type: a component that leaves a hook
/// as it is in <see cref="Component"/> is not called for it, every frame or every step.
/// </summary>
internal static class HookOverrides
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly Dictionary<Type, int> Known = new();

    internal static bool Overrides(Type type, HookKind kind) => (MaskOf(type) & (1 << (int)kind)) != 0;

    private static int MaskOf(Type type)
    {
        if (!Known.TryGetValue(type, out int mask))
        {
            mask = 0;
            foreach (HookKind kind in Enum.GetValues<HookKind>())
            {
                if (IsOverridden(type, kind))
                {
                    mask |= 1 << (int)kind;
                }
            }

            Known[type] = mask;
        }

        return mask;
    }

    private static bool IsOverridden(Type type, HookKind kind)
    {
        Type[] parameters = kind switch
        {
            HookKind.TriggerBegan or HookKind.TriggerEnded or HookKind.CollisionBegan or HookKind.CollisionStays => [typeof(Contact)],
            HookKind.Trigger3DBegan => [typeof(SceneObject)],
            _ => Type.EmptyTypes,
        };
        MethodInfo? method = type.GetMethod(kind.ToString(), Instance, parameters);
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
