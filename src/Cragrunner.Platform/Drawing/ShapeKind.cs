namespace Cragrunner.Platform;

/// <summary>The filled shapes a <see cref="ShapeRenderer"/> draws.</summary>
public enum ShapeKind
{
    Box,
    Circle,
    Polygon,
}
