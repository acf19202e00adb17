using System.Numerics;

namespace Cragrunner.Platform;

/// <summary>
/// A small painting surface for the art drawn in code: shapes given as signed distances are filled with smooth,
/// anti-aliased edges, soft shadows and vertical gradients, layered one over another. Shapes are placed in design
/// units; <see cref="Scale"/> pixels make one unit, so a sprite can be painted at any resolution.
/// </summary>
public sealed class ArtCanvas
{
    private readonly float[] pixels;

    /// <summary>Where design point (0, 0) of what is painted lands on this sheet (see <see cref="Layer(Action{ArtCanvas}, Vector2)"/>).</summary>
    private Vector2 origin;

    public ArtCanvas(int width, int height, float scale)
    {
        Width = width;
        Height = height;
        Scale = scale;
        pixels = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Pixels per design unit.</summary>
    public float Scale { get; }

    public void Fill(IArtShape shape, Colour colour) => Fill(shape, colour, colour);

    /// <summary>Fills a shape with a gradient from its top to its bottom; <paramref name="softness"/> is the edge's width in pixels.</summary>
    public void Fill(IArtShape shape, Colour top, Colour bottom, float softness = 1f)
    {
        (Vector2 min, Vector2 max) = shape.Bounds;
        float span = MathF.Max(max.Y - min.Y, 1e-3f);
        Paint(shape, softness, (p, d) => (Coverage(d, softness), Colours.Lerp(top, bottom, Math.Clamp((p.Y - origin.Y - min.Y) / span, 0f, 1f))));
    }

    /// <summary>A blurred copy of a shape in a dark colour (its opacity the shadow's), moved by an offset, for the soft shadows under buttons and icons.</summary>
    public void Shadow(IArtShape shape, Vector2 offset, float blur, Colour shadow)
    {
        float blurPixels = MathF.Max(blur * Scale, 1f);
        Paint(new Moved(shape, offset), blurPixels * 2f, (_, d) => (1f - SmoothStep(-blurPixels, blurPixels, d), shadow));
    }

    /// <summary>White ink over its shadow: every shape's shadow first, so no shape's shadow falls on another.</summary>
    public void Ink(ArtInk ink, params IArtShape[] shapes)
    {
        foreach (IArtShape shape in shapes)
        {
            Shadow(shape, new Vector2(0f, 2f), 2f, ink.Shadow.WithAlpha(0.35f));
        }

        foreach (IArtShape shape in shapes)
        {
            Fill(shape, Colour.White, ink.Foot);
        }
    }

    /// <summary>Cuts a shape out of what is painted (key holes, gear holes).</summary>
    public void Erase(IArtShape shape, float softness = 1f)
    {
        ForEachPixel(shape, softness, (i, _, d) =>
        {
            float keep = 1f - Coverage(d, softness);
            for (int c = 0; c < 4; c++)
            {
                pixels[i + c] *= keep;
            }
        });
    }

    /// <summary>
    /// Paints on a clear sheet of the same size and lays it over what is painted, so what the painter erases cuts only
    /// its own strokes (an icon with cut-outs over a button's face).
    /// </summary>
    public void Layer(Action<ArtCanvas> painter) => Layer(painter, Vector2.Zero);

    /// <summary>
    /// The same, with the painter's design point (0, 0) laid at <paramref name="at"/>: a picture painted where it
    /// stands in a picture of its own (a vehicle on the game's icon).
    /// </summary>
    public void Layer(Action<ArtCanvas> painter, Vector2 at)
    {
        var sheet = new ArtCanvas(Width, Height, Scale) { origin = origin + at };
        painter(sheet);
        for (int i = 0; i < pixels.Length; i += 4)
        {
            float keep = 1f - sheet.pixels[i + 3];
            for (int c = 0; c < 4; c++)
            {
                pixels[i + c] = sheet.pixels[i + c] + (pixels[i + c] * keep);
            }
        }
    }

    /// <summary>A round glow fading smoothly from its centre to nothing at its radius (particles, lights).</summary>
    public void Glow(Vector2 centre, float radius, Colour colour)
    {
        var disc = new ArtCircle(centre, radius);
        Vector2 placed = centre + origin;
        Paint(disc, 1f, (p, _) =>
        {
            float f = 1f - Math.Clamp(Vector2.Distance(p, placed) / radius, 0f, 1f);
            return (f * f * (3f - (2f * f)), colour);
        });
    }

    /// <summary>
    /// The picture as 8-bit RGBA rows, top first, with colour spread into the clear pixels so filtered edges do not
    /// darken. This finishes the canvas: its colours are turned straight in place rather than in a second sheet, as
    /// nothing is painted on it afterwards.
    /// </summary>
    internal byte[] ToRgba8()
    {
        var bytes = new byte[Width * Height * 4];
        for (int i = 0; i < pixels.Length; i += 4)
        {
            float a = pixels[i + 3];
            for (int c = 0; c < 3; c++)
            {
                pixels[i + c] = a > 1e-5f ? pixels[i + c] / a : 0f;
            }
        }

        ArtBleed.Spread(pixels, Width, Height);
        for (int i = 0; i < bytes.Length; i++)
        {
            bytes[i] = (byte)MathF.Round(Math.Clamp(pixels[i], 0f, 1f) * 255f);
        }

        return bytes;
    }

    private static float Coverage(float distancePixels, float softness) => Math.Clamp(0.5f - (distancePixels / MathF.Max(softness, 1e-3f)), 0f, 1f);

    private static float SmoothStep(float from, float to, float x)
    {
        float t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    private void Paint(IArtShape shape, float margin, Func<Vector2, float, (float Coverage, Colour Colour)> at)
    {
        ForEachPixel(shape, margin, (i, p, d) =>
        {
            (float coverage, Colour colour) = at(p, d);
            float a = colour.A * coverage;
            if (a <= 0f)
            {
                return;
            }

            float keep = 1f - a;
            pixels[i] = (colour.R * a) + (pixels[i] * keep);
            pixels[i + 1] = (colour.G * a) + (pixels[i + 1] * keep);
            pixels[i + 2] = (colour.B * a) + (pixels[i + 2] * keep);
            pixels[i + 3] = a + (pixels[i + 3] * keep);
        });
    }

    /// <summary>Visits the pixels of the shape's box, grown by a margin in pixels, with each one's design point and distance in pixels.</summary>
    private void ForEachPixel(IArtShape shape, float marginPixels, Action<int, Vector2, float> visit)
    {
        if (origin != Vector2.Zero)
        {
            shape = new Moved(shape, origin);
        }

        (Vector2 min, Vector2 max) = shape.Bounds;
        int x0 = Math.Max(0, (int)MathF.Floor((min.X * Scale) - marginPixels - 1f));
        int y0 = Math.Max(0, (int)MathF.Floor((min.Y * Scale) - marginPixels - 1f));
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling((max.X * Scale) + marginPixels + 1f));
        int y1 = Math.Min(Height - 1, (int)MathF.Ceiling((max.Y * Scale) + marginPixels + 1f));
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2((x + 0.5f) / Scale, (y + 0.5f) / Scale);
                visit(((y * Width) + x) * 4, p, shape.Distance(p) * Scale);
            }
        }
    }

    private sealed class Moved(IArtShape shape, Vector2 offset) : IArtShape
    {
        public (Vector2 Min, Vector2 Max) Bounds => (shape.Bounds.Min + offset, shape.Bounds.Max + offset);

        public float Distance(Vector2 p) => shape.Distance(p - offset);
    }
}
