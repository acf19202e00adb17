using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner.Bench;

/// <summary>Boxes and balls dropped into a walled pit on a chain floor, or left floating apart with nothing to touch.</summary>
internal static class PitScene
{
    internal const int Bodies = 200;

    private const int Columns = 10;
    private const float Spacing = 1.5f;
    private const float HalfWidth = 10f;

    internal static void Build(bool floating)
    {
        if (!floating)
        {
            AddPit();
        }

        for (int i = 0; i < Bodies; i++)
        {
            // Every other row sits half a place over, so the falling pile tumbles instead of stacking in columns.
            int row = i / Columns;
            float x = (i % Columns - (Columns - 1) / 2f + (row % 2) * 0.5f) * Spacing;
            var piece = new SceneObject(i % 2 == 0 ? "Crate" : "Ball");
            piece.Transform.LocalPosition = new Vector3(x, 1.5f + row * Spacing, 0f);
            Body body = piece.AddComponent<Body>();
            if (floating)
            {
                // All moving alike and apart, they stay awake and never touch.
                body.IgnoreGravity = true;
                body.Velocity = new Vector2(1f, 0f);
            }

            if (i % 2 == 0)
            {
                piece.AddComponent<BoxShape>().Size = new Vector2(0.8f, 0.8f);
            }
            else
            {
                piece.AddComponent<CircleShape>().Radius = 0.45f;
            }

            piece.AddComponent<ContactCounter>();
            Scenes.Add(piece);
        }
    }

    private static void AddPit()
    {
        var floor = new SceneObject("Floor") { Tag = "ground" };
        var points = new Vector2[41];
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = new Vector2(-HalfWidth + i * 0.5f, 0f);
        }

        floor.AddComponent<ChainShape>().Points = points;
        Scenes.Add(floor);
        foreach (float side in (float[])[-1f, 1f])
        {
            var wall = new SceneObject("Wall");
            wall.Transform.LocalPosition = new Vector3(side * (HalfWidth + 0.5f), 20f, 0f);
            wall.AddComponent<BoxShape>().Size = new Vector2(1f, 40f);
            Scenes.Add(wall);
        }
    }
}
