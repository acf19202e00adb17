/*
 * Turns the current draw list into screen-space rectangles, triangles and pictures once per frame.
 * Draw takes one view matrix from the camera, then for each running renderer settles the blending
 * mode, joins its pose to the view and hands both to the method for its type. Those methods work
 * in the object's local units and leave the conversion to pixels to the matrix, except particles,
 * which start from world positions. Colours are multiplied by the renderer's material on the way
 * out. The blending mode is the state carried from one renderer to the next, and Draw puts it back
 * to blended before it returns.
 */
using System.Numerics;
using Cragrunner.Platform;
using Raylib_cs;

namespace Cragrunner.Desktop;

/// <summary>
/// Draws the world through the main camera: every running world renderer back to front (sorting order, then the
/// order they were made), each at the pose the pose source gives for its object. Opaque flat fills (solid shapes,
/// ground, opaque meshes) are drawn unblended through the flat shader, which the software rasteriser fills far
/// faster; the switch happens only where a run of opaque draws meets a run of blended ones.
/// </summary>
internal sealed class WorldPainter(SpriteTextures textures, TerrainMeshes terrain, FlatShading flat)
{
    /// <summary>World units per design unit of a world sprite's picture, for sprites that stretch in nine.</summary>
    private const float WorldUnitsPerDesign = 0.01f;

    /// <summary>
    /// True while blending is off and the flat shader is begun. Only Opaque changes it, so the
    /// field and the graphics state stay in step.
    /// </summary>
    private bool opaque;

    internal void Draw(Camera camera)
    {
        Matrix3x2 view = camera.WorldToScreenMatrix();
        IReadOnlyList<WorldRenderer> renderers = DrawList.InDrawOrder;
        for (int i = 0; i < renderers.Count; i++)
        {
            // Renderers that are not running are skipped before the mode is chosen, so they cannot
            // split a run of opaque draws.
            WorldRenderer renderer = renderers[i];
            if (!renderer.IsRunning)
            {
                continue;
            }

            Opaque(IsOpaque(renderer));
            switch (renderer)
            {
                case SpriteRenderer sprite: DrawSprite(sprite, ToScreen(sprite, view)); break;
                case ShapeRenderer shape: DrawShape(shape, ToScreen(shape, view)); break;
                case TerrainStrip strip: DrawTerrain(strip, ToScreen(strip, view)); break;
                case MeshRenderer mesh: DrawMesh(mesh, ToScreen(mesh, view)); break;
                case ParticleEffect effect: DrawParticles(effect, view); break;
            }
        }

        // The last renderer may have been opaque; the physics view and the UI are drawn after
        // this, and the next frame starts from false.
        Opaque(false);
    }

    /// <summary>Whether the renderer covers what it is drawn over completely, so blending would change nothing.</summary>
    private static bool IsOpaque(WorldRenderer renderer)
    {
        // The material's alpha multiplies the fill's, so both must be full: a box of alpha 1 under
        // a material of alpha 0.5 is blended. Sprites, circles and particles are drawn from
        // pictures, so they stay blended whatever their colour.
        float material = renderer.DrawnMaterial.Colour.A;
        return material >= 1f && renderer switch
        {
            ShapeRenderer shape => shape.Shape != ShapeKind.Circle && shape.Colour.A >= 1f,
            TerrainStrip strip => strip.BodyColour.A >= 1f && strip.GrassColour.A >= 1f,
            MeshRenderer mesh => mesh.Opaque,
            _ => false,
        };
    }

    private void Opaque(bool on)
    {
        // Returning early keeps runs together: box, box, sprite, box switches on, off and on, and
        // the end of Draw switches off, four changes in all.
        if (opaque == on)
        {
            return;
        }

        opaque = on;
        ScreenBatch.Blending(!on);
        if (on)
        {
            flat.Begin();
        }
        else
        {
            flat.End();
        }
    }

    /// <summary>
    /// Vectors are rows here, so the pose applies first and the view second: local (1, 0) goes to
    /// Origin + AxisX in the world, then to its pixel.
    /// </summary>
    private static Matrix3x2 ToScreen(WorldRenderer renderer, in Matrix3x2 view)
    {
        Pose pose = DrawPoses.Of(renderer.Transform);
        return new Matrix3x2(pose.AxisX.X, pose.AxisX.Y, pose.AxisY.X, pose.AxisY.Y, pose.Origin.X, pose.Origin.Y) * view;
    }

    private static Color Tinted(Colour colour, WorldRenderer renderer) =>
        ScreenBatch.ToColor(Colours.Multiply(colour, renderer.DrawnMaterial.Colour));

    private void DrawSprite(SpriteRenderer sprite, in Matrix3x2 toScreen)
    {
        Vector2 size = sprite.Size;
        if (!float.IsFinite(size.X) || !float.IsFinite(size.Y))
        {
            return;
        }

        // The pivot is a fraction of the size and lands on the local origin: size (2, 4) with
        // pivot (0.5, 0) spans -1 to 1 across and 0 to 4 up the local axes.
        var rect = new RectLocal(-sprite.Pivot.X * size.X, -sprite.Pivot.Y * size.Y, (1f - sprite.Pivot.X) * size.X, (1f - sprite.Pivot.Y) * size.Y);
        Color colour = Tinted(sprite.Colour, sprite);
        PaintedSprite? painted = sprite.Sprite is null ? null : textures.Library.Resolve(sprite.Sprite);
        // With no sprite set, or one the library cannot resolve, the area is filled with the plain
        // tinted colour.
        if (painted is null)
        {
            ScreenBatch.Rect(toScreen, rect, colour);
            return;
        }

        SpriteDrawer.Draw(textures.GetOffLevel(painted), painted, toScreen, rect, WorldUnitsPerDesign, CropPart.Whole, sprite.FlipX, colour);
    }

    private void DrawShape(ShapeRenderer shape, in Matrix3x2 toScreen)
    {
        Color colour = Tinted(shape.Colour, shape);
        switch (shape.Shape)
        {
            case ShapeKind.Box:
                Vector2 half = shape.Size * 0.5f;
                ScreenBatch.Rect(toScreen, new RectLocal(-half.X, -half.Y, half.X, half.Y), colour);
                break;
            case ShapeKind.Circle:
                float r = shape.Radius;
                PaintedSprite? disc = textures.Library.Resolve(ArtKit.Circle);
                // Unlike a sprite, a circle whose picture cannot be resolved draws nothing.
                if (disc is not null)
                {
                    SpriteDrawer.Draw(textures.GetOffLevel(disc), disc, toScreen, new RectLocal(-r, -r, r, r), 1f, CropPart.Whole, false, colour);
                }

                break;
            case ShapeKind.Polygon:
                ReadOnlySpan<int> triangles = shape.PolygonTriangles;
                Vector2[] corners = shape.Points;
                // Each three indices make one triangle, and an incomplete group at the end is
                // ignored: seven indices draw two triangles.
                for (int t = 0; t + 2 < triangles.Length; t += 3)
                {
                    ScreenBatch.Triangle(
                        Vector2.Transform(corners[triangles[t]], toScreen),
                        Vector2.Transform(corners[triangles[t + 1]], toScreen),
                        Vector2.Transform(corners[triangles[t + 2]], toScreen),
                        colour);
                }

                break;
        }
    }

    private void DrawTerrain(TerrainStrip strip, in Matrix3x2 toScreen)
    {
        TerrainMesh? mesh = terrain.Get(strip);
        if (mesh is null)
        {
            return;
        }

        Color body = Tinted(strip.BodyColour, strip);
        Color grass = Tinted(strip.GrassColour, strip);
        Vector2[] corners = mesh.Corners;
        float width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        for (int i = 0; i + 2 < corners.Length; i += 3)
        {
            Vector2 a = Vector2.Transform(corners[i], toScreen);
            Vector2 b = Vector2.Transform(corners[i + 1], toScreen);
            Vector2 c = Vector2.Transform(corners[i + 2], toScreen);
            if (OffScreen(a, b, c, width, height))
            {
                continue;
            }

            // Body corners come first in the array, so grass is painted over the body. With a
            // BodyCornerCount of 6, the triangles at 0 and 3 are body and those from 6 on are
            // grass.
            ScreenBatch.Triangle(a, b, c, i < mesh.BodyCornerCount ? body : grass);
        }
    }

    private static void DrawMesh(MeshRenderer mesh, in Matrix3x2 toScreen)
    {
        Vector2[] corners = mesh.Points;
        Colour[] colours = mesh.Colours;
        int[] triangles = mesh.Triangles;
        Colour material = mesh.DrawnMaterial.Colour;
        float width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            int i = triangles[t], j = triangles[t + 1], k = triangles[t + 2];
            Vector2 a = Vector2.Transform(corners[i], toScreen);
            Vector2 b = Vector2.Transform(corners[j], toScreen);
            Vector2 c = Vector2.Transform(corners[k], toScreen);
            if (OffScreen(a, b, c, width, height))
            {
                continue;
            }

            // Colours are looked up by the same index as points, so each point a triangle uses
            // needs its own colour entry.
            ScreenBatch.Triangle(
                a, ScreenBatch.ToColor(Colours.Multiply(colours[i], material)),
                b, ScreenBatch.ToColor(Colours.Multiply(colours[j], material)),
                c, ScreenBatch.ToColor(Colours.Multiply(colours[k], material)));
        }
    }

    private void DrawParticles(ParticleEffect effect, in Matrix3x2 view)
    {
        if (effect.Pool is not { Count: > 0 } pool)
        {
            return;
        }

        PaintedSprite? painted = textures.Library.Resolve(effect.Sprite);
        if (painted is null)
        {
            return;
        }

        Texture2D texture = textures.GetOffLevel(painted);
        Colour material = effect.DrawnMaterial.Colour;
        for (int i = 0; i < pool.Count; i++)
        {
            // The fraction of life spent drives both size and colour: age 1 of life 4 gives 0.25,
            // so a size going from 0.4 to 0 is 0.3 now, and half is 0.15.
            float t = pool.Age[i] / pool.Life[i];
            float half = 0.5f * (effect.StartSize + ((effect.EndSize - effect.StartSize) * t));
            Colour colour = Colours.Multiply(Colours.Lerp(effect.StartColour, effect.EndColour, t), material);
            Vector2 p = pool.Position[i];
            // Positions are already in world space, so the effect's own pose is not applied, and
            // the picture keeps to the world's axes.
            var at = new Matrix3x2(1f, 0f, 0f, 1f, p.X, p.Y) * view;
            SpriteDrawer.Draw(texture, painted, at, new RectLocal(-half, -half, half, half), WorldUnitsPerDesign, CropPart.Whole, false, ScreenBatch.ToColor(colour));
        }
    }

    /// <summary>
    /// True only when all three corners lie beyond the same edge. At width 800, x values of 810,
    /// 850 and 900 are skipped, while -50, 400 and 900 are kept because the triangle may cross the
    /// screen.
    /// </summary>
    private static bool OffScreen(Vector2 a, Vector2 b, Vector2 c, float width, float height) =>
        (a.X < 0f && b.X < 0f && c.X < 0f) || (a.X > width && b.X > width && c.X > width)
        || (a.Y < 0f && b.Y < 0f && c.Y < 0f) || (a.Y > height && b.Y > height && c.Y > height);
}
