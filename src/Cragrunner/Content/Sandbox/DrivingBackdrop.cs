/*
 * Creates the scenery pieces and gives each a DrivingParallax holding its home, depth and period.
 * Every piece goes both into the caller's list of scene objects and into the returned array, which
 * is in the form DrivingCamera.Layers takes; the camera then calls Follow on each layer with its
 * view position. Sorting orders run from the land at -40 through clouds and far hills to near
 * hills at -20.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>The sky behind the course: the camera's clear colour, the far land, far and near hills and clouds drifting at their own depths.</summary>
internal static class DrivingBackdrop
{
    // The land the far hills stand on, so none floats where the course dips below them.
    private static readonly Colour Land = ArtColours.Shade(Palette.HillFar, 0.85f);

    internal static DrivingParallax[] AddTo(List<SceneObject> into)
    {
        var layers = new List<DrivingParallax>
        {
            Piece(into, "FarLand", null, Land, new Vector2(0f, -20f), new Vector2(400f, 34f), 0.02f, 400f, -40),
        };
        // The period is the count times the spacing, here 4 × 25 = 100, as with the clouds (5 × 19
        // = 95) and near hills (4 × 18 = 72); change them together.
        for (int i = 0; i < 4; i++)
        {
            layers.Add(Piece(into, $"HillFar{i}", GameArt.Hill, Palette.HillFar, new Vector2(i * 25f, 3.5f), new Vector2(44f, 17f), 0.12f, 100f, -30));
        }

        for (int i = 0; i < 5; i++)
        {
            // Heights cycle through 6.5, 8.1 and 9.7 while sizes alternate between 5 × 2.5 and 7 ×
            // 3.5, so neighbouring clouds differ.
            float height = 6.5f + (1.6f * (i % 3));
            layers.Add(Piece(into, $"Cloud{i}", GameArt.Cloud, Palette.Cloud, new Vector2((i * 19f) + 6f, height), new Vector2(5f + (i % 2 * 2f), 2.5f + (i % 2 * 1f)), 0.06f, 95f, -35));
        }

        for (int i = 0; i < 4; i++)
        {
            layers.Add(Piece(into, $"HillNear{i}", GameArt.Hill, Palette.HillNear, new Vector2((i * 18f) + 9f, 1.5f), new Vector2(30f, 14f), 0.3f, 72f, -20));
        }

        return [.. layers];
    }

    private static DrivingParallax Piece(List<SceneObject> into, string name, string? sprite, Colour colour, Vector2 home, Vector2 size, float depth, float period, int order)
    {
        var piece = new SceneObject(name);
        // Without a sprite the piece is a plain coloured rectangle, as the far land is.
        if (sprite is null)
        {
            ShapeRenderer band = piece.AddComponent<ShapeRenderer>();
            band.Size = size;
            band.Colour = colour;
            band.SortingOrder = order;
        }
        else
        {
            SpriteRenderer look = piece.AddComponent<SpriteRenderer>();
            look.Sprite = sprite;
            look.Colour = colour;
            look.Size = size;
            look.SortingOrder = order;
        }

        DrivingParallax drift = piece.AddComponent<DrivingParallax>();
        drift.Home = home;
        drift.Depth = depth;
        drift.Period = period;
        into.Add(piece);
        return drift;
    }
}
