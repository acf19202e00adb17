using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>A whole set of bindings: <see cref="ControlBindings.KeySlots"/> keys an action, then one pad button an action, in the order of <see cref="ControlAction"/>.</summary>
internal sealed record BindingSet(Key[] Keys, GamepadButton[] Pads);
