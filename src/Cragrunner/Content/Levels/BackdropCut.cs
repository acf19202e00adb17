using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Keeps a backdrop mesh from filling what the opaque layer in front of it hides: every piece from
/// <see cref="FirstCorner"/> on (four corners each, a low and a high corner at each side) is cut off a little below
/// the front layer's ground line, which lies straight across the screen. The two layers drift at different depths, so
/// the line is found afresh for each camera position, and a piece's colour is cut with it. Behind the level's ground
/// the line is the lowest of its surface across the view, where deep ground fills the whole view's width.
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

    /// <summary>Cut behind the level's deep ground instead of a front layer.</summary>
    public bool BehindGround;

    /// <summary>Ground thinner than this (planks, bridges) leaves what is behind it showing below.</summary>
    private const float DeepGround = 3f;

    /// <summary>
    /// How much wider and deeper than the view the ground is looked at, and how far below its lowest point the cut
    /// falls: the camera may still move in the frame after the cut is made, by more at a low frame rate.
    /// </summary>
    private const float GroundMargin = 3f;

    private readonly (float From, float To)[] spans = new (float, float)[64];
    private List<TerrainStrip>? ground;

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
        if (Mesh is null || Own is null || Camera.Main is not { } camera)
        {
            return;
        }

        Capture();
        Vector3 eye = camera.View.Position;
        float? line = BehindGround ? GroundLine(camera, eye) : Front is null ? null : Front.PlaceFor(eye).Y + FrontLine;
        float cut = line is { } l ? l - Own.PlaceFor(eye).Y - Overlap : float.NegativeInfinity;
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

    /// <summary>
    /// The lowest surface of the level's deep ground across the camera's view, or null where deep ground does not fill
    /// the view from side to side down past its bottom edge (a gap, the sea, ground ending).
    /// </summary>
    private float? GroundLine(Camera camera, Vector3 eye)
    {
        float half = (camera.ViewWidth / 2f) + GroundMargin;
        float from = eye.X - half, to = eye.X + half, bottom = eye.Y - (camera.ViewHeight / 2f) - GroundMargin;
        ground ??= SceneObject.FindAll<TerrainStrip>();
        float lowest = float.PositiveInfinity;
        int count = 0;
        foreach (TerrainStrip strip in ground)
        {
            Vector2[] p = strip.Points;
            if (!strip.IsRunning || strip.Depth < DeepGround || p.Length < 2)
            {
                continue;
            }

            Vector3 at = strip.Transform.Position;
            float left = float.PositiveInfinity, right = float.NegativeInfinity, low = float.PositiveInfinity, surface = float.PositiveInfinity;
            for (int i = 0; i < p.Length; i++)
            {
                (left, right, low) = (MathF.Min(left, p[i].X), MathF.Max(right, p[i].X), MathF.Min(low, p[i].Y));
                if (i > 0)
                {
                    surface = MathF.Min(surface, LowestOver(p[i - 1], p[i], from - at.X, to - at.X));
                }
            }

            if (right + at.X < from || left + at.X > to)
            {
                continue;
            }

            if (low + at.Y - strip.Depth > bottom || count == spans.Length)
            {
                return null;
            }

            spans[count++] = (left + at.X, right + at.X);
            lowest = MathF.Min(lowest, surface + at.Y);
        }

        return Fills(spans.AsSpan(0, count), from, to) ? lowest - GroundMargin : null;
    }

    /// <summary>The lower end of a surface segment within [from, to], or infinity where it lies outside.</summary>
    private static float LowestOver(Vector2 a, Vector2 b, float from, float to)
    {
        if (a.X > b.X)
        {
            (a, b) = (b, a);
        }

        if (b.X < from || a.X > to)
        {
            return float.PositiveInfinity;
        }

        float YAt(float x) => b.X - a.X < 1e-6f ? MathF.Min(a.Y, b.Y) : a.Y + ((b.Y - a.Y) * (Math.Clamp(x, a.X, b.X) - a.X) / (b.X - a.X));
        return MathF.Min(YAt(MathF.Max(a.X, from)), YAt(MathF.Min(b.X, to)));
    }

    /// <summary>Whether the spans together cover [from, to] without a gap.</summary>
    private static bool Fills(Span<(float From, float To)> spans, float from, float to)
    {
        spans.Sort(static (a, b) => a.From.CompareTo(b.From));
        float reached = from;
        foreach ((float start, float end) in spans)
        {
            if (start > reached)
            {
                return false;
            }

            reached = MathF.Max(reached, end);
        }

        return reached >= to;
    }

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
