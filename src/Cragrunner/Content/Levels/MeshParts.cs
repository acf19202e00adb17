using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>Corners, their colours and triangles gathered while a backdrop mesh is built, then handed to its renderer.</summary>
internal sealed class MeshParts
{
    private readonly List<Vector2> corners = [];
    private readonly List<Colour> colours = [];
    private readonly List<int> triangles = [];

    /// <summary>A four-cornered piece, corners in order round it (either way).</summary>
    internal void Quad(Vector2 a, Colour ca, Vector2 b, Colour cb, Vector2 c, Colour cc, Vector2 d, Colour cd)
    {
        int first = corners.Count;
        corners.AddRange([a, b, c, d]);
        colours.AddRange([ca, cb, cc, cd]);
        triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
    }

    internal void Into(MeshRenderer renderer) => renderer.SetMesh([.. corners], [.. colours], [.. triangles]);
}
