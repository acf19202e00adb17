using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// Flat triangles with a colour at every corner, blended smoothly between them: scenery such as a sky's bands or a row
/// of hills shading from their tops down, drawn without a picture. A mesh whose corners are all opaque is drawn without
/// blending, the cheapest fill there is.
/// </summary>
public sealed class MeshRenderer : WorldRenderer
{
    [Authored]
    private Vector2[] points = [];

    [Authored]
    private Colour[] colours = [];

    [Authored]
    private int[] triangles = [];

    [Authored]
    private bool opaque;

    /// <summary>The corners in the object's own coordinates.</summary>
    public Vector2[] Points => points;

    /// <summary>Each corner's colour (times the material's). After changing them in place, call <see cref="ColoursChanged"/>.</summary>
    public Colour[] Colours => colours;

    /// <summary>Corner indices, three to a triangle, either winding.</summary>
    public int[] Triangles => triangles;

    /// <summary>Whether every corner's colour is fully opaque, so the mesh can be drawn without blending.</summary>
    public bool Opaque => opaque;

    /// <summary>
    /// Gives the mesh its corners, their colours and its triangles; false, with a log line naming the renderer, when
    /// they do not fit together (a colour per corner, three indices to a triangle, each naming a corner, finite
    /// corners), in which case the mesh is emptied and nothing is drawn.
    /// </summary>
    public bool SetMesh(Vector2[] corners, Colour[] cornerColours, int[] cornerIndices)
    {
        if (Problem(corners, cornerColours, cornerIndices) is { } problem)
        {
            Log.Warning($"MeshRenderer on '{SceneObject.Path}': {problem}; nothing is drawn");
            (points, colours, triangles, opaque) = ([], [], [], false);
            return false;
        }

        (points, colours, triangles) = (corners, cornerColours, cornerIndices);
        ColoursChanged();
        return true;
    }

    /// <summary>Tells the mesh its colours were changed in place.</summary>
    public void ColoursChanged() => opaque = Array.TrueForAll(colours, c => c.A >= 1f);

    private static string? Problem(Vector2[]? corners, Colour[]? cornerColours, int[]? cornerIndices)
    {
        if (corners is null || cornerColours is null || cornerIndices is null)
        {
            return "a mesh needs corners, colours and triangles";
        }

        if (cornerColours.Length != corners.Length)
        {
            return $"Colours has {cornerColours.Length} entries for {corners.Length} corners";
        }

        if (cornerIndices.Length % 3 != 0)
        {
            return $"Triangles has {cornerIndices.Length} indices, not a multiple of 3";
        }

        int outside = Array.FindIndex(cornerIndices, i => i < 0 || i >= corners.Length);
        if (outside >= 0)
        {
            return $"Triangles names corner {cornerIndices[outside]} of {corners.Length}";
        }

        int broken = Array.FindIndex(corners, p => !float.IsFinite(p.X) || !float.IsFinite(p.Y));
        return broken >= 0 ? $"corner {broken} is not a finite point" : null;
    }
}
