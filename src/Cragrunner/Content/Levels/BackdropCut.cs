using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Keeps a backdrop mesh from filling what the opaque layer in front of it hides: every piece from
/// <see cref="FirstCorner"/> on (four corners each, a low and a high corner at each side) is cut off a little below
/// the front layer's ground line, which lies straight across the screen. The two layers drift at different depths, so
/// the line is found afresh for each camera position, and a piece's colour is cut with it.
/// </summary>
internal sealed class BackdropCut : Component
{
    /// <summary>How far below the front layer's line the cut falls, so no seam of the clear colour shows between them.</summary>
    private const float Overlap = 0.15f;

    public MeshRenderer? Mesh;

    public Parallax? Own;

    public Parallax? Front;

    /// <summary>The front layer's ground line, in that layer's coordinates.</summary>
    public float FrontLine;

    public int FirstCorner;

    private Vector2[] points = [];
    private Colour[] colours = [];
    private float cutAt;
    private bool stale = true;
    private bool captured;

    /// <summary>The pieces' colours before the cut; after changing them, call <see cref="Recoloured"/>.</summary>
    internal Colour[] UncutColours
    {
        get
        {
            Capture();
            return colours;
        }
    }

    /// <summary>Says the uncut colours have changed, so the pieces are cut again even where the camera has not moved.</summary>
    internal void Recoloured() => stale = true;

    /// <summary>Cuts the pieces for where the camera is now.</summary>
    internal void Apply()
    {
        if (Mesh is null || Own is null || Front is null || Camera.Main is not { } camera)
        {
            return;
        }

        Capture();
        Vector3 eye = camera.View.Position;
        float cut = Front.PlaceFor(eye).Y + FrontLine - Own.PlaceFor(eye).Y - Overlap;
        if (cut == cutAt && !stale)
        {
            return;
        }

        (cutAt, stale) = (cut, false);
        for (int q = 0; q + 3 < points.Length; q += 4)
        {
            Side(q, q + 1, cut);
            Side(q + 3, q + 2, cut);
        }

        Mesh.ColoursChanged();
    }

    protected override void BeforeFirstFrame() => Apply();

    protected override void EveryFrame() => Apply();

    /// <summary>Keeps the pieces as this copy of the mesh was built, to cut from, once.</summary>
    private void Capture()
    {
        if (!captured && Mesh is not null)
        {
            (points, colours, captured) = (Mesh.Points[FirstCorner..], Mesh.Colours[FirstCorner..], true);
        }
    }

    private void Side(int low, int high, float cut)
    {
        Vector2 lowAt = points[low], highAt = points[high];
        Colour lowColour = colours[low], highColour = colours[high];
        if (highAt.Y <= cut)
        {
            // Wholly hidden: the side shrinks to nothing on the line.
            (lowAt.Y, highAt.Y, lowColour) = (cut, cut, highColour);
        }
        else if (lowAt.Y < cut)
        {
            lowColour = Colours.Lerp(highColour, lowColour, (highAt.Y - cut) / (highAt.Y - lowAt.Y));
            lowAt.Y = cut;
        }

        Vector2[] meshPoints = Mesh!.Points;
        Colour[] meshColours = Mesh.Colours;
        (meshPoints[FirstCorner + low], meshColours[FirstCorner + low]) = (lowAt, lowColour);
        (meshPoints[FirstCorner + high], meshColours[FirstCorner + high]) = (highAt, highColour);
    }
}
