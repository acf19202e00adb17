/*
 * Places rotators, spinners and pendulums in the quiet scene of ObstacleStage, steps the game by
 * time or by physics steps, and compares their angles with values worked out from their settings.
 * Angles are compared through ObstacleStage.Gap, or as quaternions for turns about any axis, so
 * wrapping at 180° or 360° does not matter. Obstacles are placed with a roll of their own in most
 * cases, which shows that the motion starts from it. Setting the clock's scale to zero checks that
 * motion stops with the game.
 */
using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner.Tests.LevelObjects;

public sealed class ObstacleTurnTests
{
    /// <summary>
    /// The second value is the delay in seconds before the turn begins; it is added to the first
    /// wait of the test.
    /// </summary>
    public static TheoryData<string, float> Rotators => new()
    {
        { nameof(PingPongRotation), 0f },
        { nameof(PingPongRotation1), 1f },
        { nameof(SecndPingPongRotation), 0f },
    };

    /// <summary>A spinner as a level sets it up, and the turn about its own axes it makes in one second.</summary>
    public static TheoryData<string, Vector3> Spinners => new()
    {
        { nameof(CapsuleMove), new(0f, -40f, 0f) },
        { nameof(Capsulemovement), new(0f, 100f, 0f) },
        { nameof(CylinderMovement), new(60f, 0f, 0f) },
        { nameof(MoveCylinder), new(0f, 50f, 0f) },
        { nameof(MoveRing), new(0f, 0f, -60f) },
        { nameof(RingerMove), new(0f, 40f, 0f) },
        { "RingMove 90", new(0f, 0f, 90f) },
        { "RingMove 0", Vector3.Zero },
        { "RotatingBar 2 × (0, 0, 15)", new(0f, 0f, 30f) },
        { "RotatingBar 0 × (5, 5, 5)", Vector3.Zero },
        { "MyRotation (0, 0, 45)", new(0f, 0f, 45f) },
        { "MyRotation (0, 0, 0)", Vector3.Zero },
    };

    /// <summary>Authored roll, half swing and rate, and the roll at the swing's start (roll − half swing) and at its other end, each within −180..180.</summary>
    public static TheoryData<float, float, float, float, float> Pendulums => new()
    {
        { 0f, 90f, 1.5f, -90f, 90f },
        { 120f, 90f, 1.5f, 30f, -150f },
        { 10f, 30f, 3f, -20f, 40f },
    };

    /// <summary>Authored roll, half swing, and the physics steps a quarter of a full swing takes.</summary>
    public static TheoryData<float, float, int> Swings => new()
    {
        { 120f, 90f, 52 },
        { 0f, 120f, 52 },
        { 300f, 170f, 40 },
        { 90f, 179f, 30 },
        { 10f, 30f, 26 },
    };

    [Theory]
    [MemberData(nameof(Rotators))]
    public void ARotatorTurnsItsRevolutionsAboutItsOwnZAfterItsDelayAndBack(string rotator, float delay)
    {
        using GameHarness game = ObstacleStage.Open();
        // The roll of 30° is the base of the angles below: 0.25 revolutions are 90°, so the turn
        // runs from 30° through 75° at half time to 120°, then back to 30°.
        var at = new ObstaclePlacement(0f, 4f, 30f);
        SceneObject o = ObstacleStage.Place(rotator switch
        {
            nameof(PingPongRotation) => ObstacleTemplates.Rotator<PingPongRotation>(at, ObstacleLook.Bar, r => (r.points, r.time) = (0.25f, 1f)),
            nameof(PingPongRotation1) => ObstacleTemplates.Rotator<PingPongRotation1>(at, ObstacleLook.Bar, r => (r.points, r.time) = (0.25f, 1f)),
            _ => ObstacleTemplates.Rotator<SecndPingPongRotation>(at, ObstacleLook.Bar, r => (r.points, r.time) = (0.25f, 1f)),
        });

        game.StepSeconds(delay + 0.5f);
        Assert.InRange(ObstacleStage.Gap(o.Transform.EulerAnglesWorld.Z, 75f), 0f, 2f);
        game.StepSeconds(0.5f);
        Assert.InRange(ObstacleStage.Gap(o.Transform.EulerAnglesWorld.Z, 120f), 0f, 2f);
        game.StepSeconds(1f);
        Assert.InRange(ObstacleStage.Gap(o.Transform.EulerAnglesWorld.Z, 30f), 0f, 2f);
        game.AssertNoFailures();
    }

    [Theory]
    [MemberData(nameof(Spinners))]
    public void ASpinnerTurnsAtItsRateEveryFrameAndStandsStillWhileTheGameIsPaused(string spinner, Vector3 perSecond)
    {
        using GameHarness game = ObstacleStage.Open();
        SceneObject o = ObstacleStage.Place(MakeSpinner(spinner));
        // One frame runs first, so the start pose is taken from an obstacle that is already alive.
        game.Step();
        Quaternion start = o.Transform.Rotation;

        // Frames still run at scale 0 but game time stands still, so the rotation must not change
        // at all.
        Clock.Scale = 0f;
        game.StepSeconds(0.5f);
        Assert.Equal(start, o.Transform.Rotation);

        Clock.Scale = 1f;
        game.StepSeconds(1f);
        // The turn stands on the right of the product, which applies it about the obstacle's own
        // axes. With the 20° roll given by MakeSpinner, turning about the world's X or Y would end
        // elsewhere.
        Quaternion expected = Quaternion.Normalize(start * EulerAngles.ToQuaternion(perSecond));
        // The angle between two rotations is twice the arc cosine of their dot product. Abs is
        // needed because q and −q are the same rotation, and Min keeps rounding above 1 from
        // giving NaN.
        float apart = 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(expected, o.Transform.Rotation)))) * 180f / MathF.PI;

        // Still means still: only the physics' own rounding of the pose it writes back.
        float allowed = perSecond == Vector3.Zero ? 0.01f : 0.5f;
        Assert.True(apart < allowed, $"{spinner} is at {o.Transform.EulerAnglesWorld}, {apart}° from {EulerAngles.FromQuaternion(expected)}");

        game.AssertNoFailures();
    }

    /// <summary>
    /// In the second case the ends are 120 − 90 = 30° and 120 + 90 = 210°, which wraps to −150°.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pendulums))]
    public void APendulumSwingsAroundItsAuthoredRollStartingAtTheNegativeEnd(float roll, float angle, float speed, float first, float second)
    {
        using GameHarness game = ObstacleStage.Open();
        SceneObject o = ObstacleStage.Place(ObstacleTemplates.Pendulum(new ObstaclePlacement(0f, 6f, roll), p => (p.angle, p.speed) = (angle, speed)));
        // The speed is in radians of the swing's phase per second, so going from one end to the
        // other takes π / speed: about 2.09 s at 1.5.
        float half = MathF.PI / speed;

        game.Step(2);
        AssertRoll(o, first, "at the start");
        game.StepSeconds(half);
        AssertRoll(o, second, "half a swing later");
        game.StepSeconds(half);
        AssertRoll(o, first, "a whole swing later");

        Clock.Scale = 0f;
        float held = o.Transform.EulerAnglesWorld.Z;
        game.StepSeconds(0.5f);
        Assert.Equal(held, o.Transform.EulerAnglesWorld.Z);
        game.AssertNoFailures();
    }

    [Theory]
    [MemberData(nameof(Swings))]
    public void APendulumSwingsThroughItsAuthoredRollAndNeverPastItsEnds(float roll, float angle, int quarter)
    {
        using GameHarness game = ObstacleStage.Open();
        // A whole swing is 2π of phase, so a quarter is π/2, spread over the given number of
        // physics steps. This puts the middle and the ends of the swing exactly on steps.
        float speed = MathF.PI / (2f * quarter * Clock.PhysicsStep);
        SceneObject o = ObstacleStage.Place(ObstacleTemplates.Pendulum(new ObstaclePlacement(0f, 6f, roll), p => (p.angle, p.speed) = (angle, speed)));

        float widest = 0f;
        for (int step = 1; step <= 4 * quarter; step++)
        {
            // Going one step at a time lets the widest angle be caught wherever in the swing it
            // occurs.
            game.StepPhysics();
            // The gap cannot exceed 180°, which is why the half swings stay below that, up to
            // 179°.
            float off = ObstacleStage.Gap(o.Transform.EulerAnglesWorld.Z, roll);
            widest = MathF.Max(widest, off);
            // The swing starts at the negative end, so it passes its authored roll after one and
            // after three quarters: steps 52 and 156 of 208 in the first case.
            if (step == quarter || step == 3 * quarter)
            {
                Assert.True(off < 0.1f, $"mid-swing, {step} steps in, the pendulum's roll is {o.Transform.EulerAnglesWorld.Z}, not {roll}");
            }
        }

        Assert.True(widest <= angle + 0.1f, $"the pendulum swung {widest}° from its roll {roll}, past its half swing {angle}°");
        // Four quarters bring it back to the negative end. The unwrapped value will do, as
        // AssertRoll compares by gap: −120° equals 240°.
        AssertRoll(o, roll - angle, "a whole swing later");
        game.AssertNoFailures();
    }

    private static void AssertRoll(SceneObject o, float expected, string when)
    {
        float roll = o.Transform.EulerAnglesWorld.Z;
        Assert.True(ObstacleStage.Gap(roll, expected) < 1.5f, $"{when} the pendulum's roll is {roll}, not {expected}");
    }

    /// <summary>
    /// The labels must match those in Spinners exactly. Any label without an arm falls through to
    /// the last one, a MyRotation left at its defaults, so a new spinner needs its own arm here.
    /// </summary>
    private static SceneObject MakeSpinner(string spinner)
    {
        var at = new ObstaclePlacement(0f, 5f, 20f);
        return spinner switch
        {
            nameof(CapsuleMove) => ObstacleTemplates.Spinner<CapsuleMove>(at, ObstacleLook.Capsule),
            nameof(Capsulemovement) => ObstacleTemplates.Spinner<Capsulemovement>(at, ObstacleLook.Capsule),
            nameof(CylinderMovement) => ObstacleTemplates.Spinner<CylinderMovement>(at, ObstacleLook.Cylinder),
            nameof(MoveCylinder) => ObstacleTemplates.Spinner<MoveCylinder>(at, ObstacleLook.Cylinder),
            nameof(MoveRing) => ObstacleTemplates.Spinner<MoveRing>(at, ObstacleLook.Ring),
            nameof(RingerMove) => ObstacleTemplates.Spinner<RingerMove>(at, ObstacleLook.Ring),
            "RingMove 90" => ObstacleTemplates.Spinner<RingMove>(at, ObstacleLook.Ring, r => r.speed = 90),
            "RingMove 0" => ObstacleTemplates.Spinner<RingMove>(at, ObstacleLook.Ring, r => r.speed = 0),
            "RotatingBar 2 × (0, 0, 15)" => ObstacleTemplates.Spinner<RotatingBar>(at, ObstacleLook.Bar, b => (b.speed, b.z) = (2, 15)),
            "RotatingBar 0 × (5, 5, 5)" => ObstacleTemplates.Spinner<RotatingBar>(at, ObstacleLook.Bar, b => (b.speed, b.x, b.y, b.z) = (0, 5, 5, 5)),
            "MyRotation (0, 0, 45)" => ObstacleTemplates.Spinner<MyRotation>(at, ObstacleLook.Bar, m => m.MRotation = new Vector3(0f, 0f, 45f)),
            _ => ObstacleTemplates.Spinner<MyRotation>(at, ObstacleLook.Bar),
        };
    }
}
