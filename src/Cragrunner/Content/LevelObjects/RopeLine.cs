using System.Numerics;

namespace Cragrunner;

/// <summary>The polyline a rope follows: its length and the point at a distance along it, measured in x and y.</summary>
internal readonly struct RopeLine(IReadOnlyList<Vector3> nodes)
{
    internal float Length
    {
        get
        {
            float length = 0f;
            for (int i = 1; i < nodes.Count; i++)
            {
                length += Vector2.Distance(Flat(nodes[i - 1]), Flat(nodes[i]));
            }

            return length;
        }
    }

    /// <summary>The point this far along the line; past its end, on along its last leg (a rounded rope may overrun).</summary>
    internal Vector2 At(float distance)
    {
        Vector2 from = Flat(nodes[0]);
        Vector2 to = from;
        for (int i = 1; i < nodes.Count; i++)
        {
            (from, to) = (Flat(nodes[i - 1]), Flat(nodes[i]));
            float leg = Vector2.Distance(from, to);
            if (leg <= 0f)
            {
                continue;
            }

            if (distance <= leg || i == nodes.Count - 1)
            {
                return from + ((to - from) * (MathF.Max(distance, 0f) / leg));
            }

            distance -= leg;
        }

        return to;
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
