namespace Cragrunner.Platform;

/// <summary>The hooks the frame loop and the physics world call, named as on <see cref="Component"/>.</summary>
internal enum HookKind
{
    Created,
    Enabled,
    Disabled,
    BeforeFirstFrame,
    EveryFrame,
    EveryPhysicsStep,
    Destroyed,
    TriggerBegan,
    TriggerEnded,
    CollisionBegan,
    CollisionStays,
    Trigger3DBegan,
}
