using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// A run of ground: surface points in the object's own coordinates, filled down to <see cref="Depth"/> below the lowest
/// point in the body colour, with a grass band of <see cref="GrassThickness"/> along the top. The window builds the
/// mesh once and keeps it until the strip changes, or until it is no longer used (<see cref="Assets.ReleaseUnused"/>).
/// </summary>
public sealed class TerrainStrip : WorldRenderer
{
    public Colour BodyColour = Colour.FromHex("#6B4A2F");

    public Colour GrassColour = Colour.FromHex("#5CBF4A");

    [Authored]
    private Vector2[] points = [];

    [Authored]
    private float depth = 10f;

    [Authored]
    private float grassThickness = 0.3f;

    /// <summary>The surface, usually left to right, in world units. After changing the array in place, call <see cref="MarkChanged"/>.</summary>
    public Vector2[] Points
    {
        get => points;
        set
        {
            points = value ?? [];
            MarkChanged();
        }
    }

    /// <summary>How far below the lowest surface point the ground reaches, in world units (above 0).</summary>
    public float Depth
    {
        get => depth;
        set
        {
            depth = value;
            MarkChanged();
        }
    }

    /// <summary>The grass band's height in world units; 0 for bare ground.</summary>
    public float GrassThickness
    {
        get => grassThickness;
        set
        {
            grassThickness = value;
            MarkChanged();
        }
    }

    /// <summary>Goes up each time the shape changes, so a window's copy of the mesh knows to rebuild.</summary>
    public int Revision { get; private set; }

    /// <summary>
    /// Builds the strip's triangles; null, with a log line naming the strip and the field, when its numbers are
    /// unusable. The window keeps what this returns until <see cref="Revision"/> moves on.
    /// </summary>
    public TerrainMesh? BuildMesh() =>
        Problem() is { } problem ? Refuse(problem) : TerrainMesh.Build(points, depth, grassThickness);

    /// <summary>Tells the window the surface changed in place, so its mesh is built afresh.</summary>
    public void MarkChanged() => Revision++;

    private string? Problem()
    {
        if (points.Length < 2)
        {
            return $"Points needs at least 2 surface points, not {points.Length}";
        }

        foreach (Vector2 p in points)
        {
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y))
            {
                return $"Points holds a point that is not a finite number ({p.X}, {p.Y})";
            }
        }

        if (!float.IsFinite(depth) || depth <= 0f)
        {
            return $"Depth must be above 0, not {depth}";
        }

        return float.IsFinite(grassThickness) && grassThickness >= 0f ? null : $"GrassThickness must be 0 or more, not {grassThickness}";
    }

    private TerrainMesh? Refuse(string problem)
    {
        Log.Warning($"TerrainStrip on '{SceneObject.Path}': {problem}; the strip is not drawn");
        return null;
    }
}
