using System.Numerics;

namespace Cragrunner.Platform.Tests;

public sealed class TransformTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 0f, 30f)]
    [InlineData(0f, 0f, 350f)]
    [InlineData(45f, 0f, 0f)]
    [InlineData(0f, 120f, 0f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(300f, 200f, 100f)]
    [InlineData(80f, 250f, 330f)]
    [InlineData(89f, 10f, 5f)]
    [InlineData(89.8f, 10f, 5f)] // close to the pole, yet not on it
    [InlineData(90f, 30f, 0f)] // straight down: y and z share an axis, all of it reads back as y
    [InlineData(270f, 45f, 0f)]
    public void EulerAnglesReadBackAsSet(float x, float y, float z)
    {
        var angles = new Vector3(x, y, z);
        var o = new SceneObject();

        o.Transform.LocalEulerAngles = angles;

        Approx.SameAngles(angles, o.Transform.LocalEulerAngles);
        Vector3 read = o.Transform.LocalEulerAngles;
        Assert.All([read.X, read.Y, read.Z], a => Assert.InRange(a, 0f, 360f - 1e-4f));
    }

    [Theory]
    [InlineData(100f, 0f, 0f)]
    [InlineData(-30f, 400f, -720f)]
    [InlineData(90f, 30f, 40f)]
    [InlineData(180f, 180f, 180f)]
    public void AnglesOutsideTheUsualRangesReadBackAsTheSameTurn(float x, float y, float z)
    {
        Quaternion set = EulerAngles.ToQuaternion(new Vector3(x, y, z));

        Vector3 read = EulerAngles.FromQuaternion(set);

        Approx.SameRotation(set, EulerAngles.ToQuaternion(read));
    }

    [Theory]
    [InlineData(0f, 0f, 90f, 0f, 1f, 0f)]
    [InlineData(90f, 0f, 90f, 0f, 0f, 1f)] // z first takes x to y, then x takes y to z
    [InlineData(0f, 90f, 90f, 0f, 1f, 0f)] // y last turns about the world's y, which leaves y alone
    [InlineData(90f, 90f, 0f, 0f, 0f, -1f)] // x leaves x alone, then y takes it to -z
    public void EulerAnglesTurnAboutZThenXThenY(float x, float y, float z, float ex, float ey, float ez)
    {
        Quaternion q = EulerAngles.ToQuaternion(new Vector3(x, y, z));

        Approx.Equal(new Vector3(ex, ey, ez), Vector3.Transform(Vector3.UnitX, q));
    }

    [Theory]
    [MemberData(nameof(Hierarchies))]
    public void WorldPoseComposesThroughParentsWithTurnAndScale(Pose top, Pose middle, Vector3 local, Vector3 world)
    {
        SceneObject leaf = Chain(top, middle, local);

        Approx.Equal(world, leaf.Transform.Position);
        Approx.Equal(world, leaf.Transform.Parent!.TransformPoint(local));
        Approx.Equal(local, leaf.Transform.Parent!.InverseTransformPoint(world));

        // Setting the world position back lands on the same local one.
        leaf.Transform.Position = world + Vector3.UnitY;
        Approx.Equal(world + Vector3.UnitY, leaf.Transform.Position);
        leaf.Transform.Position = world;
        Approx.Equal(local, leaf.Transform.LocalPosition);
    }

    public static TheoryData<Pose, Pose, Vector3, Vector3> Hierarchies() => new()
    {
        // Moved only.
        { new Pose(new(10f, 0f, 0f), 0f, Vector3.One), new Pose(new(0f, 5f, 0f), 0f, Vector3.One), new(1f, 1f, 0f), new(11f, 6f, 0f) },

        // Turned a quarter about z and doubled: the child's x runs up the world's y, twice as far.
        { new Pose(new(10f, 0f, 0f), 90f, new(2f, 2f, 2f)), new Pose(Vector3.Zero, 0f, Vector3.One), new(1f, 0f, 0f), new(10f, 2f, 0f) },

        // A stretched chassis with a wheel mount turned a quarter: the stretch is along the chassis' x, after the turn.
        { new Pose(Vector3.Zero, 0f, new(2f, 1f, 1f)), new Pose(Vector3.Zero, 90f, Vector3.One), new(1f, 0f, 0f), new(0f, 1f, 0f) },

        // A vehicle mirrored to drive left, with a body tilted 30°: the mirror applies to the tilted body as a whole.
        { new Pose(Vector3.Zero, 0f, new(-1f, 1f, 1f)), new Pose(new(2f, 0f, 0f), 30f, Vector3.One), new(1f, 0f, 0f), new(-2f - MathF.Cos(MathF.PI / 6f), 0.5f, 0f) },
    };

    [Fact]
    public void WorldRotationAndScaleComposeThroughParents()
    {
        SceneObject leaf = Chain(new Pose(Vector3.Zero, 30f, new(2f, 3f, 1f)), new Pose(Vector3.Zero, 45f, new(0.5f, 2f, 1f)), Vector3.Zero);
        leaf.Transform.LocalEulerAngles = new Vector3(0f, 0f, 15f);

        Approx.SameAngles(new Vector3(0f, 0f, 90f), leaf.Transform.EulerAnglesWorld);
        Approx.Equal(new Vector3(1f, 6f, 1f), leaf.Transform.LossyScale);

        leaf.Transform.EulerAnglesWorld = new Vector3(0f, 0f, 10f);
        Approx.SameAngles(new Vector3(0f, 0f, 295f), leaf.Transform.LocalEulerAngles);
    }

    private static SceneObject Chain(Pose top, Pose middle, Vector3 local)
    {
        SceneObject a = top.Make("Top");
        SceneObject b = middle.Make("Middle");
        b.SetParent(a, keepWorldPose: false);
        var leaf = new SceneObject("Leaf");
        leaf.SetParent(b, keepWorldPose: false);
        leaf.Transform.LocalPosition = local;
        return leaf;
    }

    /// <summary>A local pose: a position, a turn about z in degrees and a scale.</summary>
    public sealed record Pose(Vector3 Position, float TurnDegrees, Vector3 Scale)
    {
        public SceneObject Make(string name)
        {
            var o = new SceneObject(name);
            o.Transform.LocalPosition = Position;
            o.Transform.LocalEulerAngles = new Vector3(0f, 0f, TurnDegrees);
            o.Transform.LocalScale = Scale;
            return o;
        }
    }
}
