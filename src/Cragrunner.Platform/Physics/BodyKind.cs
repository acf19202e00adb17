namespace Cragrunner.Platform;

/// <summary>How a body moves: pushed by forces, moved by code at a set velocity, or never.</summary>
public enum BodyKind
{
    Dynamic,
    Kinematic,
    Static,
}
