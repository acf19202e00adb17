namespace Cragrunner.Platform;

/// <summary>
/// Calls a component's hook. A failure in one component's hook is logged with the object's path and the hook,
/// and the game goes on with the next one, so one faulty behaviour cannot stop the frame.
/// </summary>
internal static class Hooks
{
    /// <summary>Failures caught since the game started; the test harness reads it.</summary>
    internal static int FailureCount { get; set; }

    internal static void Run(Component c, HookKind kind) => Run(c, kind, null, null);

    /// <summary>Calls a hook; a contact hook is told the contact, or for 3D triggers the other object.</summary>
    internal static void Run(Component c, HookKind kind, Contact? contact, SceneObject? other)
    {
        try
        {
            switch (kind)
            {
                case HookKind.Created: c.Created(); break;
                case HookKind.Enabled: c.Enabled(); break;
                case HookKind.Disabled: c.Disabled(); break;
                case HookKind.BeforeFirstFrame: c.BeforeFirstFrame(); break;
                case HookKind.EveryFrame: c.EveryFrame(); break;
                case HookKind.EveryPhysicsStep: c.EveryPhysicsStep(); break;
                case HookKind.Destroyed: c.Destroyed(); break;
                case HookKind.TriggerBegan: c.TriggerBegan(contact!); break;
                case HookKind.TriggerEnded: c.TriggerEnded(contact!); break;
                case HookKind.CollisionBegan: c.CollisionBegan(contact!); break;
                case HookKind.CollisionStays: c.CollisionStays(contact!); break;
                case HookKind.Trigger3DBegan: c.Trigger3DBegan(other!); break;
            }
        }
        catch (Exception e)
        {
            Report(c, kind.ToString(), e);
        }
    }

    internal static void Report(Component c, string where, Exception e)
    {
        FailureCount++;
        string path = c.IsDestroyed ? c.GetType().Name : $"{c.SceneObject.Path} ({c.GetType().Name})";
        Log.Error($"{path} failed in {where}: {e}");
    }
}
