namespace Cragrunner.Platform;

/// <summary>
/// Marks a non-public field as an authored value, copied when a template is instantiated (public fields always are).
/// On a class or struct: a plain record, copied with the clone rather than shared.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class AuthoredAttribute : Attribute
{
}
