using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// One row of backdrop hills as a single opaque mesh: each hill's round tops as columns shading from white at the top
/// toward the hill picture's foot (the same outline and shading the hill picture is painted with), cut off where the
/// row's ground of its own shade begins, then that ground under them all. Drawn without a picture or blending, the
/// row costs the rasteriser only its own pixels.
/// </summary>
internal static class HillRow
{
    /// <summary>Columns across one hill: enough that its round tops show no corners.</summary>
    private const int Columns = 48;

    /// <summary>The share of a full-size hill's height its row's ground covers.</summary>
    private const float FootShare = 0.19f;

    private const float FootDepth = 300f;

    private static readonly (float Top, float Bottom) Shading = ShadingSpan();

    internal static MeshRenderer Build(SceneObject layer, Colour colour, float reach, Vector2 size, float pitch, int order, float shift)
    {
        var mesh = new MeshParts();
        float footTop = GroundLine(size);
        int i = 0;
        for (float x = -200f + shift; x < reach + 200f; x += pitch, i++)
        {
            // Every other hill a little smaller and lower, so the row does not read as a pattern.
            Vector2 hill = size * (i % 2 == 0 ? 1f : 0.8f);
            Hill(mesh, new Vector2(x - (hill.X / 2f), i % 3 == 1 ? -1.5f : 0f), hill, footTop, colour);
        }

        // The hills stand on a ground of their own shade, so no gap shows under them where the level's ground dips.
        float middle = (reach / 2f) + shift, half = (reach + 600f) / 2f;
        Colour foot = ArtColours.Shade(colour, 0.9f);
        mesh.Quad(
            new Vector2(middle - half, footTop - FootDepth), foot,
            new Vector2(middle - half, footTop), foot,
            new Vector2(middle + half, footTop), foot,
            new Vector2(middle + half, footTop - FootDepth), foot);

        var o = new SceneObject("Hills");
        o.SetParent(layer, keepWorldPose: false);
        MeshRenderer renderer = o.AddComponent<MeshRenderer>();
        renderer.SortingOrder = order;
        mesh.Into(renderer);
        return renderer;
    }

    /// <summary>Where the row's ground stands, in the row's coordinates, for hills of <paramref name="size"/>: the ground ends every mesh built here.</summary>
    internal static float GroundLine(Vector2 size) => size.Y * FootShare;

    /// <summary>A hill whose picture would span <paramref name="size"/> from its lower-left corner, above the row's ground only.</summary>
    private static void Hill(MeshParts mesh, Vector2 corner, Vector2 size, float footTop, Colour colour)
    {
        Vector2 canvas = SceneryArt.HillCanvas;
        float Local(float canvasY) => corner.Y + ((canvas.Y - canvasY) / canvas.Y * size.Y);
        float clipCanvas = canvas.Y - ((footTop - corner.Y) / size.Y * canvas.Y);
        bool Shows(float canvasX) => Top(canvasX) is { } top && top < clipCanvas;

        Vector2? lastTop = null, lastBottom = null;
        float last = 0f;
        for (int k = 0; k <= Columns; k++)
        {
            float cx = canvas.X * k / Columns;
            bool shows = Shows(cx);
            if (k > 0 && shows != Shows(last))
            {
                // Where the outline crosses the row's ground, so the hill's sides meet it without a step.
                float edge = Edge(last, cx, Shows);
                Column(edge, clipCanvas);
            }

            if (shows)
            {
                Column(cx, Top(cx)!.Value);
            }
            else
            {
                lastTop = null;
            }

            last = cx;
        }

        void Column(float cx, float topCanvas)
        {
            float x = corner.X + (cx / canvas.X * size.X);
            var top = new Vector2(x, Local(topCanvas));
            var bottom = new Vector2(x, footTop);
            if (lastTop is { } previousTop && lastBottom is { } previousBottom)
            {
                Colour low = Shade(colour, footTop, corner.Y, size.Y);
                mesh.Quad(
                    previousBottom, low,
                    previousTop, Shade(colour, previousTop.Y, corner.Y, size.Y),
                    top, Shade(colour, top.Y, corner.Y, size.Y),
                    bottom, low);
            }

            (lastTop, lastBottom) = (top, bottom);
        }
    }

    /// <summary>The picture's shading at a height in the row, for a hill standing at <paramref name="baseY"/> that tall.</summary>
    private static Colour Shade(Colour colour, float y, float baseY, float height)
    {
        float canvasHeight = SceneryArt.HillCanvas.Y;
        float canvasY = canvasHeight - ((y - baseY) / height * canvasHeight);
        float t = Math.Clamp((canvasY - Shading.Top) / (Shading.Bottom - Shading.Top), 0f, 1f);
        return ArtColours.Shade(colour, 1f + ((SceneryArt.HillFoot - 1f) * t));
    }

    /// <summary>The highest point of the hill's round tops above a point of the picture's width (y down), or null where none reaches.</summary>
    private static float? Top(float canvasX)
    {
        float? top = null;
        foreach (ArtCircle circle in SceneryArt.HillTops)
        {
            float dx = canvasX - circle.Centre.X;
            if (MathF.Abs(dx) < circle.Radius)
            {
                float y = circle.Centre.Y - MathF.Sqrt((circle.Radius * circle.Radius) - (dx * dx));
                top = top is { } t ? MathF.Min(t, y) : y;
            }
        }

        return top is { } found && found < SceneryArt.HillCanvas.Y ? found : null;
    }

    /// <summary>The point between two columns, one shown and one not, where showing changes.</summary>
    private static float Edge(float a, float b, Func<float, bool> shows)
    {
        bool atA = shows(a);
        for (int step = 0; step < 24; step++)
        {
            float m = (a + b) / 2f;
            if (shows(m) == atA)
            {
                a = m;
            }
            else
            {
                b = m;
            }
        }

        return atA ? a : b;
    }

    /// <summary>The picture's shading runs over its outline's whole height, round tops below the picture included.</summary>
    private static (float Top, float Bottom) ShadingSpan()
    {
        var outline = new ArtUnion([.. SceneryArt.HillTops.Cast<IArtShape>()]);
        (Vector2 min, Vector2 max) = outline.Bounds;
        return (min.Y, max.Y);
    }
}
