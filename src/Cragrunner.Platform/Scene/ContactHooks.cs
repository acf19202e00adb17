namespace Cragrunner.Platform;

/// <summary>
/// Where the physics world hands its contacts to the game: one entry per contact hook, each calling that hook on the
/// running components of the object touched, in the order they were added. A failing hook is logged with the
/// object's path and the hook, and the next component still hears of the contact.
/// </summary>
internal static class ContactHooks
{
    internal static void TriggerBegan(SceneObject on, Contact contact) => Deliver(on, HookKind.TriggerBegan, contact, null);

    internal static void TriggerEnded(SceneObject on, Contact contact) => Deliver(on, HookKind.TriggerEnded, contact, null);

    internal static void CollisionBegan(SceneObject on, Contact contact) => Deliver(on, HookKind.CollisionBegan, contact, null);

    internal static void CollisionStays(SceneObject on, Contact contact) => Deliver(on, HookKind.CollisionStays, contact, null);

    internal static void Trigger3DBegan(SceneObject on, SceneObject other) => Deliver(on, HookKind.Trigger3DBegan, null, other);

    private static void Deliver(SceneObject on, HookKind kind, Contact? contact, SceneObject? other)
    {
        if (on.IsDestroyed)
        {
            return;
        }

        // A hook may add components to the object; those hear of the next contact, not this one.
        List<Component> components = on.ComponentList;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            Component c = components[i];
            if (c.IsRunning && HookOverrides.Overrides(c.GetType(), kind))
            {
                Hooks.Run(c, kind, contact, other);
            }
        }
    }
}
