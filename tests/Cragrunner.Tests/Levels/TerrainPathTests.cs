using System.Numerics;

namespace Cragrunner.Tests.Levels;

/// <summary>Generated ground: slopes at their authored angle, and joins rounded so no point turns sharper than the arcs allow, but for authored lips and drops.</summary>
public sealed class TerrainPathTests
{
    public static TheoryData<float> Angles => new() { 8f, 20f, 30f, -15f, -45f };

    [Theory]
    [MemberData(nameof(Angles))]
    public void ASlopeRunsAtItsAuthoredAngleBetweenRoundedJoins(float angle)
    {
        Vector2[] ground = TerrainPath.Build(Vector2.Zero, 12f, [new(SegmentKind.Flat, 30f), new(SegmentKind.Slope, 60f, angle), new(SegmentKind.Flat, 30f)]);

        // The longest straight piece is the slope between its two rounded joins.
        (Vector2 from, Vector2 to) = ground.Zip(ground.Skip(1)).MaxBy(s => Vector2.Distance(s.First, s.Second));
        Vector2 along = to - from;
        Assert.True(from.X < 45f && to.X > 75f, $"the straight part runs from {from.X} to {to.X}");
        Assert.Equal(angle, MathF.Atan2(along.Y, along.X) * 180f / MathF.PI, 0.01f);
        Assert.True(MaxTurn(ground) <= TerrainPath.ArcStep + 0.01f, $"a join turns {MaxTurn(ground)}°");
    }

    [Fact]
    public void HillsBumpsAndJoinsAreSmoothWhileALipAndADropStaySharp()
    {
        TerrainSegment[] smooth =
        [
            new(SegmentKind.Flat, 20f), new(SegmentKind.Hill, 40f, Height: 6f), new(SegmentKind.Slope, 30f, 15f),
            new(SegmentKind.Hill, 20f, Height: -3f), new(SegmentKind.Bumps, 12f, Height: 0.4f, Count: 4), new(SegmentKind.Slope, 20f, -10f),
        ];
        Vector2[] rolling = TerrainPath.Build(Vector2.Zero, 12f, smooth);
        Vector2[] jump = TerrainPath.Build(Vector2.Zero, 12f, [new(SegmentKind.Flat, 20f), new(SegmentKind.Ramp, 10f, 20f), new(SegmentKind.Drop, 1f, Height: 4f), new(SegmentKind.Flat, 20f)]);

        Assert.True(MaxTurn(rolling) <= TerrainPath.ArcStep + 0.01f, $"a join turns {MaxTurn(rolling)}°");
        Assert.True(rolling.Zip(rolling.Skip(1)).All(s => s.Second.X > s.First.X), "the ground runs left to right");
        Assert.Equal(6f, rolling.Where(p => p.X < 60f).Max(p => p.Y), 0.05f);

        // The lip turns from 20° up to the drop's face in one point, as authored.
        Assert.True(MaxTurn(jump) > 90f);
        Assert.Contains(jump, p => Vector2.Distance(p, new Vector2(30f, 10f * MathF.Tan(20f * MathF.PI / 180f))) < 1e-3f);
    }

    private static float MaxTurn(Vector2[] p)
    {
        float most = 0f;
        for (int i = 2; i < p.Length; i++)
        {
            Vector2 a = Vector2.Normalize(p[i - 1] - p[i - 2]);
            Vector2 b = Vector2.Normalize(p[i] - p[i - 1]);
            most = MathF.Max(most, MathF.Acos(Math.Clamp(Vector2.Dot(a, b), -1f, 1f)) * 180f / MathF.PI);
        }

        return most;
    }
}
