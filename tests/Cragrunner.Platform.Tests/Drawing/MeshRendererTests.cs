/*
 * Checks that MeshRenderer refuses a mesh whose corners, colours and triangles do not fit
 * together, and that its Opaque flag follows the corners' alpha. Mesh starts the engine with one
 * object named Hills and hands back its renderer; the tests then set meshes on it and read its
 * state and the engine's warnings.
 */
using System.Numerics;

namespace Cragrunner.Platform.Tests.Drawing;

public sealed class MeshRendererTests : IDisposable
{
    /// <summary>
    /// Four corners, so valid triangle indices run from 0 to 3.
    /// </summary>
    private static readonly Vector2[] Square = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)];

    private static readonly Colour[] Solid = [Colour.White, Colour.White, Colour.Black, Colour.Black];

    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Each row breaks one rule and gives the part of the warning that names it. Index 4 is the
    /// first past the end of four corners.
    /// </summary>
    public static TheoryData<string, Vector2[], Colour[], int[], string> Unfitting => new()
    {
        { "a colour short", Square, Solid[..3], [0, 1, 2], "Colours has 3 entries for 4 corners" },
        { "half a triangle", Square, Solid, [0, 1, 2, 0], "not a multiple of 3" },
        { "a corner past the end", Square, Solid, [0, 1, 4], "names corner 4 of 4" },
        { "a negative corner", Square, Solid, [0, -1, 2], "names corner -1 of 4" },
        { "a corner at infinity", [new(0f, 0f), new(float.PositiveInfinity, 1f), new(1f, 0f)], Solid[..3], [0, 1, 2], "corner 1 is not a finite point" },
    };

    [Theory]
    [MemberData(nameof(Unfitting))]
    public void AMeshWhosePartsDoNotFitIsRefusedNamingTheRendererAndDrawsNothing(string what, Vector2[] corners, Colour[] colours, int[] triangles, string problem)
    {
        MeshRenderer mesh = Mesh();
        // A good mesh goes in first, so the empty lists below show that a refusal also clears what
        // was there.
        Assert.True(mesh.SetMesh(Square, Solid, [0, 1, 2, 0, 2, 3]));

        Assert.False(mesh.SetMesh(corners, colours, triangles), what);

        Assert.Empty(mesh.Points);
        Assert.Empty(mesh.Triangles);
        Assert.False(mesh.Opaque);
        Assert.Contains(engine.Warnings, w => w.Contains("'Hills'", StringComparison.Ordinal) && w.Contains(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void AMeshIsOpaqueOnlyWhileEveryCornerIsAndFollowsColoursChangedInPlace()
    {
        MeshRenderer mesh = Mesh();
        // Solid is copied, because the test changes the renderer's colours in place and Solid is
        // shared by all tests.
        Assert.True(mesh.SetMesh(Square, [.. Solid], [0, 1, 2, 0, 2, 3]));
        Assert.True(mesh.Opaque);

        mesh.Colours[2] = Colour.Black.WithAlpha(0.5f);
        // Called after the write and before Opaque is read, so the flag is worked out from the new
        // colours.
        mesh.ColoursChanged();
        Assert.False(mesh.Opaque);

        mesh.Colours[2] = Colour.Black;
        mesh.ColoursChanged();
        Assert.True(mesh.Opaque);
        Assert.Empty(engine.Warnings);
    }

    /// <summary>
    /// The renderer is assigned inside the scene's build callback, so this relies on Start building
    /// the scene before it returns.
    /// </summary>
    private MeshRenderer Mesh()
    {
        MeshRenderer mesh = null!;
        engine.Start(() =>
        {
            var hills = new SceneObject("Hills");
            mesh = hills.AddComponent<MeshRenderer>();
            Scenes.Add(hills);
        });
        return mesh;
    }
}
