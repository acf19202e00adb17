/*
 * Gives an obstacle its body, sprite and collision shapes in one call to Dress, which
 * ObstacleTemplates makes before it adds the motion component. Each look is a set of hand-measured
 * sizes in the object's local space, built from boxes, circles and arcs. The shapes are mostly a
 * little smaller than the picture, so a change of picture size or pivot means measuring them
 * again.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Dresses an object as one obstacle: its picture, a kinematic body (moved by code or tweens, it pushes the vehicle
/// rather than passing through) and shapes matching the picture. The hammer and the pendulum hang from their
/// object's origin, so they swing about their top; the others turn about their middle.
/// </summary>
internal static class ObstacleLooks
{
    internal const int SortingOrder = 3;
    private const float Friction = 0.6f;

    /// <summary>
    /// Call it once per object, since each call adds another body, sprite and set of shapes.
    /// </summary>
    internal static void Dress(SceneObject o, ObstacleLook look)
    {
        o.AddComponent<Body>().Kind = BodyKind.Kinematic;
        switch (look)
        {
            case ObstacleLook.Hammer:
                // The pivot height is 1 - 12/240 = 0.95, so 0.12 of the 2.4 units lies above the
                // origin and 2.28 below it.
                Picture(o, GameArt.Hammer, new Vector2(1.2f, 2.4f), new Vector2(0.5f, 1f - (12f / 240f)));
                // The handle spans y from 0.04 to -1.56 and the head from -1.48 to -2.2; the 0.08
                // overlap leaves no gap between them.
                Box(o, new Vector2(0.16f, 1.6f), new Vector2(0f, -0.76f));
                Box(o, new Vector2(1.04f, 0.72f), new Vector2(0f, -1.84f));
                break;
            case ObstacleLook.Bar:
                Picture(o, GameArt.ObstacleBar, new Vector2(4f, 0.48f));
                Box(o, new Vector2(3.92f, 0.4f), Vector2.Zero);
                break;
            case ObstacleLook.Ring:
                Picture(o, GameArt.Ring, new Vector2(2f, 2f));
                // Ten pieces of 36 degrees each leave the middle open, which a circle shape would
                // fill.
                Arc(o, 0.66f, 0.94f, 0f, 360f, 10);
                break;
            case ObstacleLook.Cylinder:
                Picture(o, GameArt.Cylinder, new Vector2(1.2f, 2f));
                Box(o, new Vector2(1f, 1.8f), Vector2.Zero);
                break;
            case ObstacleLook.Capsule:
                Picture(o, GameArt.Capsule, new Vector2(2.4f, 1f));
                // The box ends at x = -0.7 and 0.7, where the circles are centred. Their radius is
                // half its height, so the outline is smooth and 2.24 long.
                Box(o, new Vector2(1.4f, 0.84f), Vector2.Zero);
                Circle(o, 0.42f, new Vector2(-0.7f, 0f));
                Circle(o, 0.42f, new Vector2(0.7f, 0f));
                break;
            case ObstacleLook.Balloon:
                Picture(o, GameArt.Balloon, new Vector2(1f, 2f));
                // Only the upper part collides, from y = 0 to 0.88; the picture reaches down to
                // -1.
                Circle(o, 0.44f, new Vector2(0f, 0.44f));
                break;
            case ObstacleLook.Arch:
                Picture(o, GameArt.Arch, new Vector2(3f, 2.2f));
                // Each leg spans 0.92 to 1.28 from the middle, the same as the arc's radii, and
                // its top at -0.18 just overlaps the arc's base at -0.2.
                Box(o, new Vector2(0.36f, 0.9f), new Vector2(-1.1f, -0.63f));
                Box(o, new Vector2(0.36f, 0.9f), new Vector2(1.1f, -0.63f));
                Arc(o, 0.92f, 1.28f, 0f, 180f, 6, new Vector2(0f, -0.2f));
                break;
            case ObstacleLook.Pendulum:
                // The pivot is 1 - 12/300 = 0.96, again 0.12 below the picture's top. The rod runs
                // from the origin to -2.18, ending inside the bob, which starts at -1.76.
                Picture(o, GameArt.Pendulum, new Vector2(1.2f, 3f), new Vector2(0.5f, 1f - (12f / 300f)));
                Box(o, new Vector2(0.1f, 2.18f), new Vector2(0f, -1.09f));
                Circle(o, 0.52f, new Vector2(0f, -2.28f));
                break;
            default:
                // A new ObstacleLook value needs a case above, or dressing it ends here.
                throw new ArgumentOutOfRangeException(nameof(look), look, "no such obstacle look");
        }
    }

    private static void Picture(SceneObject o, string sprite, Vector2 size, Vector2? pivot = null)
    {
        SpriteRenderer r = o.AddComponent<SpriteRenderer>();
        (r.Sprite, r.Size, r.Pivot, r.SortingOrder) = (sprite, size, pivot ?? new Vector2(0.5f, 0.5f), SortingOrder);
    }

    private static void Box(SceneObject o, Vector2 size, Vector2 offset)
    {
        BoxShape box = o.AddComponent<BoxShape>();
        (box.Size, box.Offset, box.Friction) = (size, offset, Friction);
    }

    private static void Circle(SceneObject o, float radius, Vector2 offset)
    {
        CircleShape circle = o.AddComponent<CircleShape>();
        (circle.Radius, circle.Offset, circle.Friction) = (radius, offset, Friction);
    }

    /// <summary>A band between two radii from one angle to another (degrees), as four-cornered pieces.</summary>
    private static void Arc(SceneObject o, float inner, float outer, float from, float to, int pieces, Vector2 centre = default)
    {
        // Degrees per piece, turned into radians: 180 over 6 pieces is 30 degrees, about 0.524.
        float step = (to - from) / pieces * MathF.PI / 180f;
        for (int i = 0; i < pieces; i++)
        {
            float a = (from * MathF.PI / 180f) + (i * step);
            float b = a + step;
            PolygonShape piece = o.AddComponent<PolygonShape>();
            piece.Friction = Friction;
            // Corners run inner, outer, outer, inner, which is counter-clockwise when the angle
            // grows. Each piece is convex though the whole band is not, and it shares its end edge
            // with the next piece.
            piece.Points = [centre + At(a, inner), centre + At(a, outer), centre + At(b, outer), centre + At(b, inner)];
        }
    }

    private static Vector2 At(float radians, float radius) => new(MathF.Cos(radians) * radius, MathF.Sin(radians) * radius);
}
