namespace Cragrunner.Platform;

/// <summary>
/// Marks a class whose instances are assets: a clone of a template points at the same instance as the template
/// (as it does for clips, sound groups and materials), never a copy of it.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class SharedAssetAttribute : Attribute
{
}
