using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>A shape the art is painted from, as a signed distance: negative inside, in design units.</summary>
public interface IArtShape
{
    float Distance(Vector2 p);

    /// <summary>Top-left and bottom-right corners (y down) of the box that holds the shape.</summary>
    (Vector2 Min, Vector2 Max) Bounds { get; }
}
