using System.Reflection;

namespace Cragrunner.Platform;

/// <summary>The component field a cloned value was found under, for the cloner's messages.</summary>
internal readonly record struct CloneOrigin(Component Component, FieldInfo Field)
{
    public override string ToString() => $"{Component.GetType().Name}.{Field.Name} on '{Component.Owner?.Path}'";
}
