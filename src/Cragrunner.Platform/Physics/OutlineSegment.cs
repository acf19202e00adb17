using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>One line of the physics debug view, in world units.</summary>
public readonly record struct OutlineSegment(Vector2 From, Vector2 To, OutlineKind Kind);
