namespace Cragrunner.Platform;

/// <summary>
/// An authored call: an operation of a target component, by name, with an optional int or string argument.
/// Buttons and callback lists hold these; instantiating a template points the target at the clone's own component.
/// </summary>
[Authored]
public sealed class Binding
{
    public Binding()
    {
    }

    public Binding(Component target, string operation, object? argument = null)
    {
        Target = target;
        Operation = operation;
        Argument = argument;
    }

    public Component? Target;

    public string Operation = string.Empty;

    /// <summary>Null, or an int or string handed to the operation.</summary>
    public object? Argument;

    /// <summary>True when the target exists and has the operation.</summary>
    public bool IsBound => Target is { IsDestroyed: false } t && Operations.Has(t.GetType(), Operation, Argument?.GetType());

    public void Invoke()
    {
        if (Target is null || Target.IsDestroyed)
        {
            Log.Warning($"binding '{Operation}' has no live target");
            return;
        }

        Operations.Call(Target, Operation, Argument);
    }

    public override string ToString() => Target is null ? $"(none).{Operation}" : $"{Target.GetType().Name}.{Operation}";
}
