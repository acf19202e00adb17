/*
 * Tests the mesh a TerrainStrip builds from its surface points: triangle winding, body and grass
 * areas, revision counting and refusal of bad input. Strip starts a scene holding one strip on an
 * object named Ground, and the tests then adjust its settings and call BuildMesh directly. Mesh
 * corners are plain triples with the body triangles first and the grass after them, and Cross
 * measures both their winding and their area.
 */
using System.Numerics;

namespace Cragrunner.Platform.Tests.Drawing;

public sealed class TerrainStripTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    public static TheoryData<string, Vector2[]> Surfaces => new()
    {
        { "rolling, left to right", [new(0f, 0f), new(1f, 0.5f), new(2f, -0.3f), new(3f, 1.2f)] },
        { "laid right to left", [new(3f, 0f), new(2f, 1f), new(1f, 0.2f), new(0f, 0.4f)] },
        { "a cliff straight down", [new(0f, 2f), new(1f, 2f), new(1f, -1f), new(2f, -1f)] },
        { "a steep ramp", [new(0f, 0f), new(0.1f, 3f), new(3f, 3.1f)] },
    };

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void EveryTriangleOfTheMeshTurnsCounterClockwise(string surface, Vector2[] points)
    {
        TerrainMesh mesh = Strip(points).BuildMesh()!;

        Assert.True(mesh.TriangleCount > 0, surface);
        for (int i = 0; i < mesh.Corners.Length; i += 3)
        {
            float area = Cross(mesh.Corners[i], mesh.Corners[i + 1], mesh.Corners[i + 2]);
            // Zero is allowed because flat triangles can occur: the cliff's vertical segment has
            // no width, so the body beneath it has no area.
            Assert.True(area >= 0f, $"{surface}: triangle {i / 3} turns clockwise ({area})");
        }
    }

    [Fact]
    public void TheBodyReachesTheDepthBelowTheLowestPointAndTheGrassFollowsTheSurface()
    {
        TerrainStrip strip = Strip([new(0f, 1f), new(2f, -1f), new(4f, 0f)]);
        strip.Depth = 5f;
        strip.GrassThickness = 0.25f;

        TerrainMesh mesh = strip.BuildMesh()!;

        // The lowest point is -1 and the depth is 5, so the bottom lies at -6.
        Assert.Equal(-6f, mesh.Bottom);
        // Two segments, two triangles each, three corners per triangle: 12 for the body. The grass
        // adds another 12, making 24.
        Assert.Equal(2 * 2 * 3, mesh.BodyCornerCount);
        Assert.Equal(4 * 2 * 3, mesh.Corners.Length);
        float bodyArea = 0f, grassArea = 0f;
        for (int i = 0; i < mesh.Corners.Length; i += 3)
        {
            float area = Cross(mesh.Corners[i], mesh.Corners[i + 1], mesh.Corners[i + 2]) / 2f;
            // BodyCornerCount is the index where the grass begins, so it splits the two areas.
            if (i < mesh.BodyCornerCount)
            {
                bodyArea += area;
            }
            else
            {
                grassArea += area;
            }
        }

        // Under each segment: its width times its mean height above the bottom; the grass is 0.25 thick over 4 m.
        Assert.Equal((2f * ((7f + 5f) / 2f)) + (2f * ((5f + 6f) / 2f)), bodyArea, 3);
        Assert.Equal(1f, grassArea, 3);
    }

    [Fact]
    public void ChangingTheSurfaceMovesTheRevisionOnSoTheWindowRebuilds()
    {
        TerrainStrip strip = Strip([new(0f, 0f), new(1f, 0f)]);
        int before = strip.Revision;

        // Writing a single point needs MarkChanged after it. That call and the Depth setter
        // account for the two revisions expected below.
        strip.Points[1] = new Vector2(1f, 2f);
        strip.MarkChanged();
        strip.Depth = 3f;

        Assert.Equal(before + 2, strip.Revision);
        Assert.Contains(strip.BuildMesh()!.Corners, c => c == new Vector2(1f, 2f));
    }

    /// <summary>
    /// A NaN depth is only a marker: it puts NaN into the second surface point and the strip itself
    /// gets a valid depth of 2. That is why this row expects the warning to name Points.
    /// </summary>
    [Theory]
    [InlineData("Points", 1, 1f, 0.3f)]
    [InlineData("Points", 3, float.NaN, 0.3f)]
    [InlineData("Depth", 3, 0f, 0.3f)]
    [InlineData("GrassThickness", 3, 2f, -1f)]
    public void AStripWithUnusableNumbersNamesTheFieldAndIsNotDrawn(string field, int points, float depth, float grass)
    {
        var surface = new Vector2[points];
        for (int i = 0; i < points; i++)
        {
            surface[i] = new Vector2(i, float.IsNaN(depth) && i == 1 ? float.NaN : 0f);
        }

        TerrainStrip strip = Strip(surface);
        strip.Depth = float.IsNaN(depth) ? 2f : depth;
        strip.GrassThickness = grass;

        // The warning is looked up after BuildMesh because the values are set only once the scene
        // has started.
        Assert.Null(strip.BuildMesh());
        Assert.Contains(engine.Warnings, w => w.Contains("'Ground'", StringComparison.Ordinal) && w.Contains(field, StringComparison.Ordinal));
    }

    /// <summary>
    /// Twice the signed area of triangle abc, positive when it turns counter-clockwise: (0,0),
    /// (1,0), (0,1) gives 1. Callers halve it when they need a real area.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));

    /// <summary>
    /// Starts the engine with the strip as scene 0, so a test calls it once and changes the
    /// returned live strip afterwards.
    /// </summary>
    private TerrainStrip Strip(Vector2[] points)
    {
        TerrainStrip strip = null!;
        engine.Start(() =>
        {
            var ground = new SceneObject("Ground");
            strip = ground.AddComponent<TerrainStrip>();
            strip.Points = points;
            Scenes.Add(ground);
        });
        return strip;
    }
}
