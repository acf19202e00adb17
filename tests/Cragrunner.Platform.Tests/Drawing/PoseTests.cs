/*
 * Checks the poses that DrawPoses.Of hands to drawing. By default they are worked out from the
 * transform and its parents; a replaced DrawPoses.Source overrides that until the next boot.
 * FixedPoses stands in for such a source.
 */
using System.Numerics;

namespace Cragrunner.Platform.Tests.Drawing;

public sealed class PoseTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void APoseFollowsItsParentsAndAMirroredParentTurnsItInsideOut()
    {
        SceneObject wheel = null!;
        engine.Start(() =>
        {
            var truck = new SceneObject("Truck");
            truck.Transform.LocalPosition = new Vector3(10f, 2f, 0f);
            truck.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
            wheel = new SceneObject("Wheel");
            wheel.Transform.LocalPosition = new Vector3(1.5f, -0.5f, 0f);
            // Keeps (1.5, -0.5) as the local position. The truck's X scale of -1 then gives 10 -
            // 1.5 = 8.5 and 2 - 0.5 = 1.5.
            wheel.SetParent(truck, keepWorldPose: false);
            Scenes.Add(truck);
        });

        Pose pose = DrawPoses.Of(wheel.Transform);

        Assert.Equal(new Vector2(8.5f, 1.5f), pose.Origin);
        Assert.True(pose.Determinant < 0f);
        // The mirror also flips points on the wheel: local X 0.5 lands at 8.5 - 0.5 = 8.
        Assert.Equal(new Vector2(8f, 1.5f), pose.Apply(new Vector2(0.5f, 0f)));
    }

    [Fact]
    public void APoseSourceSetByThePhysicsLayerDecidesWhereObjectsAreDrawnUntilTheNextBoot()
    {
        SceneObject crate = null!;
        engine.Start(() =>
        {
            crate = new SceneObject("Crate");
            Scenes.Add(crate);
        });
        var between = new Pose(new Vector2(0.5f, 0.25f), Vector2.UnitX, Vector2.UnitY);

        DrawPoses.Source = new FixedPoses(between);
        Assert.Equal(between, DrawPoses.Of(crate.Transform));

        GameLoop.Boot(new RuntimeOptions { DataFolder = engine.DataFolder, LogToStandardError = false });
        // The crate was never moved, so a zero origin shows that the fixed pose of (0.5, 0.25) is
        // no longer used.
        Assert.Equal(Vector2.Zero, DrawPoses.Of(crate.Transform).Origin);
    }

    private sealed class FixedPoses(Pose pose) : IPoseSource
    {
        /// <summary>
        /// Ignores the transform, so a matching result can only have come from this source.
        /// </summary>
        public Pose PoseOf(Transform transform) => pose;
    }
}
