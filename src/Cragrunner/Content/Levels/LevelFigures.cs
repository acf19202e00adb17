namespace Cragrunner;

/// <summary>
/// A level's figures as a designer weighs them, from start to goal over the ground a vehicle drives (the highest run
/// at each x): how long and how high it runs, its steepest climb and descent over <see cref="SlopeRun"/> metres, its
/// jumps (lips with a sheer fall, or a gap in the ground), water, hurdles, obstacles by kind, what its pickups pay
/// and its time limit, as the level tool's summary prints them.
/// </summary>
internal sealed record LevelFigures(
    float Length,
    float Lowest,
    float Highest,
    float SteepestClimb,
    float SteepestDescent,
    int Jumps,
    int Water,
    int Hurdles,
    IReadOnlyList<(string Kind, int Count)> Obstacles,
    int Coins,
    int Value,
    int Stars,
    int Boosts,
    int? TimeLimit)
{
    /// <summary>The run, in metres along x, that a climb or descent is measured over: about a vehicle's wheelbase, so a bump's flank does not count as a climb.</summary>
    internal const float SlopeRun = 3f;

    /// <summary>A stretch of ground falling steeper than this is sheer: a vehicle leaves it in the air.</summary>
    internal const float SheerAngle = 60f;

    /// <summary>A sheer fall at least this high is a jump; a lower one is met as a bump.</summary>
    internal const float JumpFall = 0.5f;

    private const float Step = 0.1f;

    /// <summary>The figures of a level read as <paramref name="layout"/>: mode <paramref name="mode"/>'s level <paramref name="index"/>, or a bonus level.</summary>
    internal static LevelFigures Of(LevelLayout layout, int mode, int index, bool bonus)
    {
        float start = layout.Start.Position.X;
        float[] heights = Heights(layout, start, layout.Goal.X);
        bool[] leaps = Leaps(heights, out int jumps);
        (float lowest, float highest) = Range(heights);
        Flood(heights, leaps, start, layout.Pieces);
        (float climb, float descent) = Steepest(heights, leaps);

        int coins = 0, value = 0, starCount = 0, boosts = 0, water = 0, hurdles = 0;
        var obstacles = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (LevelPiece piece in layout.Pieces)
        {
            switch (piece.Kind)
            {
                case PieceKind.Coin:
                    coins++;
                    value += MyPlayerControl.PickupPoints;
                    break;
                case PieceKind.Star:
                    starCount++;
                    value += MyPlayerControl.PickupPoints;
                    break;
                case PieceKind.Boost:
                    boosts++;
                    break;
                case PieceKind.Water:
                    water++;
                    break;
                case PieceKind.Hurdle:
                    hurdles++;
                    break;
                case PieceKind.Object when piece.Object is { Kind: "collectible" }:
                    starCount += piece.Sprite == "star" ? 1 : 0;
                    boosts += piece.Sprite == "boost" ? 1 : 0;
                    value += piece.Sprite switch { "star" => stars.StarPoints, "diamond" => stars.DiamondPoints, _ => 0 };
                    break;
                case PieceKind.Object when piece.Object is { } placed:
                    string kind = ObstacleReader.Components.ContainsKey(placed.Kind) && placed.Component is { } component ? component : placed.Kind;
                    obstacles[kind] = obstacles.GetValueOrDefault(kind) + 1;
                    break;
            }
        }

        return new LevelFigures(
            layout.Goal.X - start,
            lowest,
            highest,
            climb,
            descent,
            jumps,
            water,
            hurdles,
            [.. obstacles.OrderByDescending(o => o.Value).ThenBy(o => o.Key, StringComparer.Ordinal).Select(o => (o.Key, o.Value))],
            coins,
            value,
            starCount,
            boosts,
            bonus ? null : LevelTimeLimit.For(mode, index, layout));
    }

    /// <summary>The obstacles in a few words, the most numerous first: "2 Ymove, 1 hammer"; "none" for a level without.</summary>
    internal string ObstacleText => Obstacles.Count == 0 ? "none" : string.Join(", ", Obstacles.Select(o => $"{o.Count} {o.Kind}"));

    /// <summary>The ground's height every <see cref="Step"/> m from the start to the goal; NaN where no run reaches.</summary>
    private static float[] Heights(LevelLayout layout, float from, float to)
    {
        GroundSamples ground = GroundSamples.Of([.. layout.Ground.Select(g => g.Points)]);
        float[] heights = new float[Math.Max(1, (int)MathF.Floor((to - from) / Step) + 1)];
        for (int i = 0; i < heights.Length; i++)
        {
            heights[i] = ground.At(from + (i * Step)) ?? float.NaN;
        }

        return heights;
    }

    /// <summary>
    /// Marks each step the vehicle leaves the ground over: a sheer fall of a jump's height, or a gap between runs.
    /// Each such stretch, however many steps long, is one jump.
    /// </summary>
    private static bool[] Leaps(float[] heights, out int jumps)
    {
        float sheer = -Step * MathF.Tan(SheerAngle * MathF.PI / 180f);
        bool[] leaps = new bool[heights.Length];
        jumps = 0;
        int i = 0;
        while (i < heights.Length - 1)
        {
            if (!Falls(heights, i, sheer))
            {
                i++;
                continue;
            }

            int from = i;
            while (i < heights.Length - 1 && Falls(heights, i, sheer))
            {
                i++;
            }

            float top = heights[from];
            float bottom = heights[i];
            bool gap = Enumerable.Range(from, i - from + 1).Any(k => float.IsNaN(heights[k]));
            if (gap || top - bottom >= JumpFall)
            {
                jumps++;
                Array.Fill(leaps, true, from, i - from);
            }
        }

        return leaps;
    }

    /// <summary>Marks too the ground under water, which a vehicle crosses by a bridge or over in the air, never driving the bed.</summary>
    private static void Flood(float[] heights, bool[] leaps, float start, IReadOnlyList<LevelPiece> pieces)
    {
        foreach (LevelPiece water in pieces.Where(p => p.Kind == PieceKind.Water))
        {
            int from = Math.Max(0, (int)MathF.Floor((water.Position.X - start) / Step));
            int to = Math.Min(heights.Length - 1, (int)MathF.Ceiling((water.Position.X + water.Size.X - start) / Step));
            for (int i = from; i <= to; i++)
            {
                leaps[i] |= heights[i] < water.Position.Y;
            }
        }
    }

    /// <summary>True when the step from sample i falls sheer or runs over missing ground.</summary>
    private static bool Falls(float[] heights, int i, float sheer) =>
        float.IsNaN(heights[i]) || float.IsNaN(heights[i + 1]) || heights[i + 1] - heights[i] < sheer;

    private static (float Lowest, float Highest) Range(float[] heights)
    {
        float[] known = [.. heights.Where(h => !float.IsNaN(h))];
        return known.Length == 0 ? (0f, 0f) : (known.Min(), known.Max());
    }

    /// <summary>The steepest climb and descent, in degrees, over <see cref="SlopeRun"/> m of ground the vehicle stays on: a leap's fall is flown and a pond's bed passed over, not driven.</summary>
    private static (float Climb, float Descent) Steepest(float[] heights, bool[] leaps)
    {
        int run = (int)MathF.Round(SlopeRun / Step);
        int[] leapsBefore = new int[leaps.Length + 1];
        for (int k = 0; k < leaps.Length; k++)
        {
            leapsBefore[k + 1] = leapsBefore[k] + (leaps[k] ? 1 : 0);
        }

        float climb = 0f;
        float descent = 0f;
        for (int i = 0; i + run < heights.Length; i++)
        {
            if (leapsBefore[i + run] > leapsBefore[i] || float.IsNaN(heights[i]) || float.IsNaN(heights[i + run]))
            {
                continue;
            }

            float angle = MathF.Atan2(heights[i + run] - heights[i], SlopeRun) * 180f / MathF.PI;
            climb = MathF.Max(climb, angle);
            descent = MathF.Max(descent, -angle);
        }

        return (climb, descent);
    }
}
