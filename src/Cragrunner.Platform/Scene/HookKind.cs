namespace Cragrunner.Platform;

/// <summary>The lifecycle hooks the frame loop calls, named as on <see cref="Component"/>.</summary>
internal enum HookKind
{
    Created,
    Enabled,
    Disabled,
    BeforeFirstFrame,
    EveryFrame,
    EveryPhysicsStep,
    Destroyed,
}
