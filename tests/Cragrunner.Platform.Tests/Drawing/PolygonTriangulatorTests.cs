/*
 * Checks PolygonTriangulator on convex, concave and clockwise outlines. Triangulate returns corner
 * indices in groups of three, and the test turns them back into points to check winding and total
 * area. Degenerate outlines must give null instead of an empty result.
 */
using System.Numerics;

namespace Cragrunner.Platform.Tests.Drawing;

public sealed class PolygonTriangulatorTests
{
    public static TheoryData<string, Vector2[]> Polygons => new()
    {
        { "a square", [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)] },
        { "a square laid clockwise", [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)] },
        { "a notched crown", [new(0f, 0f), new(2f, 0f), new(2f, 2f), new(1f, 0.5f), new(0f, 2f)] },
        { "an L", [new(0f, 0f), new(3f, 0f), new(3f, 1f), new(1f, 1f), new(1f, 3f), new(0f, 3f)] },
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void TheTrianglesTurnCounterClockwiseAndCoverThePolygonExactly(string polygon, Vector2[] corners)
    {
        int[] triangles = PolygonTriangulator.Triangulate(corners)!;

        // A simple polygon of n corners splits into n - 2 triangles: the five-cornered crown gives
        // 3 triangles and 9 indices.
        Assert.Equal((corners.Length - 2) * 3, triangles.Length);
        float covered = 0f;
        for (int i = 0; i < triangles.Length; i += 3)
        {
            float twice = PolygonTriangulator.SignedArea([corners[triangles[i]], corners[triangles[i + 1]], corners[triangles[i + 2]]]);
            Assert.True(twice > 0f, $"{polygon}: triangle {i / 3} is not counter-clockwise");
            covered += twice;
        }

        // Abs is needed because the clockwise square has a negative signed area. Both sides come
        // from SignedArea, so its scale cancels out.
        Assert.Equal(MathF.Abs(PolygonTriangulator.SignedArea(corners)), covered, 4);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void TooFewCornersOrCornersInALineMakeNoPolygon(int corners)
    {
        Vector2[] line = corners == 2 ? [new(0f, 0f), new(1f, 1f)] : [new(0f, 0f), new(1f, 1f), new(2f, 2f)];

        Assert.Null(PolygonTriangulator.Triangulate(line));
    }
}
