/*
 * Runs small physics scenes through an EngineFixture and checks where bodies end up: under
 * gravity, under set velocities, after being moved while asleep, and under a mirrored parent. A
 * test builds its scene in the callback given to Start, keeps hold of the Body it needs, advances
 * frames with Step and then reads the body and its transform. Two tests measure allocations
 * instead, and one compares two complete runs made by Tumble. The expected numbers rest on a step
 * of 0.02 s, so 50 steps make one second.
 */
using System.Numerics;
using static Cragrunner.Platform.Tests.Physics.PhysicsParts;

namespace Cragrunner.Platform.Tests.Physics;

public sealed class BodyMotionTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so a theory row gets its own engine and
    /// Dispose ends it before the next row starts.
    /// </summary>
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The sum is the discrete one, because speed is updated before position: at full gravity 9.81
    /// · 0.0004 · 1275 gives 5.003 m, while the continuous ½·g·t² gives 4.905 m. The 0.01 tolerance
    /// in the test tells the two apart, so a change of integrator or step length shows up here.
    /// </summary>
    public static TheoryData<float, bool, float> Falls => new()
    {
        // gravity scale, ignore gravity, expected drop after 1 s (50 steps of semi-implicit Euler: g·dt²·n(n+1)/2)
        { 1f, false, 9.81f * 0.0004f * 50 * 51 / 2f },
        { 0.5f, false, 9.81f * 0.5f * 0.0004f * 50 * 51 / 2f },
        { 0f, false, 0f },
        { 1f, true, 0f },
    };

    [Theory]
    [MemberData(nameof(Falls))]
    public void BodyFallsTheExpectedDistanceUnderGravity(float gravityScale, bool ignoreGravity, float expectedDrop)
    {
        Body body = null!;
        engine.Start(() =>
        {
            SceneObject box = Box("Crate", new Vector2(0f, 100f), Vector2.One);
            body = box.GetComponent<Body>()!;
            body.GravityScale = gravityScale;
            body.IgnoreGravity = ignoreGravity;
            Scenes.Add(box);
        });

        engine.Step(50, StepFrame);

        // The scene object's transform and the body's own position are checked separately, since
        // the simulated result has to reach both.
        Assert.Equal(100f - expectedDrop, body.Transform.Position.Y, 0.01f);
        Assert.Equal(100f - expectedDrop, body.Position.Y, 0.01f);
    }

    /// <summary>
    /// The last row crosses zero: 30 − 120 · 0.5 = −30 degrees, which is the same direction as 330.
    /// </summary>
    public static TheoryData<float, float, float> Turns => new()
    {
        // start angle (degrees), angular velocity (degrees per second), angle after 0.5 s
        { 0f, 90f, 45f },
        { 90f, 180f, 180f },
        { 30f, -120f, 330f },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void AnglesAndTurnRatesAreDegreesAtTheGamesSide(float start, float rate, float expected)
    {
        Body body = null!;
        engine.Start(() =>
        {
            SceneObject wheel = Box("Wheel", Vector2.Zero, Vector2.One);
            wheel.Transform.LocalEulerAngles = new Vector3(0f, 0f, start);
            body = wheel.GetComponent<Body>()!;
            body.IgnoreGravity = true;
            body.AngularVelocity = rate;
            Scenes.Add(wheel);
        });

        // The rate is read back after one step to show that it survives the trip through the
        // simulation in degrees; the other 24 steps complete 25, which is 0.5 s.
        engine.Step(1, StepFrame);
        Assert.Equal(rate, body.AngularVelocity, 0.01f);
        engine.Step(24, StepFrame);

        Approx.SameAngles(new Vector3(0f, 0f, expected), body.Transform.EulerAnglesWorld, 0.05f);
        Approx.SameAngles(new Vector3(0f, 0f, expected), new Vector3(0f, 0f, body.Angle), 0.05f);
    }

    [Fact]
    public void SameRunTwiceEndsInTheSamePlaceBitForBit()
    {
        // The tuples are compared without a tolerance, so a difference in the last bit of a float
        // fails the test. The first run is finished and disposed before the second begins.
        Assert.Equal(Tumble(), Tumble());
    }

    [Fact]
    public void BodyUnderAMirroredParentIsRefusedWithAClearError()
    {
        Body body = null!;
        engine.Start(() =>
        {
            var facingLeft = new SceneObject("FacingLeft");
            // A negative scale on one axis flips the crate's world pose although the crate's own
            // scale is untouched, so the refusal has to look at the parents too.
            facingLeft.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
            SceneObject box = Box("Crate", Vector2.Zero, Vector2.One);
            box.SetParent(facingLeft);
            body = box.GetComponent<Body>()!;
            Scenes.Add(facingLeft);
        });

        engine.Step(10, StepFrame);

        Assert.False(body.IsSimulated);
        // Ten steps of gravity would have lowered a simulated crate by about 0.2 m, so an exact
        // zero shows that it was left out of the simulation.
        Assert.Equal(0f, body.Transform.Position.Y);
        string error = Assert.Single(engine.Errors);
        // The message has to carry the path from the root object, so that the culprit can be found
        // in a deep hierarchy.
        Assert.Contains("FacingLeft/Crate", error);
        Assert.Contains("mirrored", error);
    }

    [Fact]
    public void SteadyStepsAllocateNothing()
    {
        SceneObject lift = null!;
        engine.Start(() =>
        {
            Scenes.Add(Ground());
            for (int i = 0; i < 5; i++)
            {
                // The crates are 1 m wide and 1.5 m apart, so they land side by side without
                // touching. The highest has 4 m to fall, which takes about 0.9 s, or 45 steps.
                SceneObject box = Box($"Crate{i}", new Vector2(i * 1.5f, 0.5f + i), Vector2.One);
                box.AddComponent<ContactJournal>();
                Scenes.Add(box);
            }

            SceneObject drone = Box("Drone", new Vector2(0f, 20f), Vector2.One);
            drone.GetComponent<Body>()!.IgnoreGravity = true;
            // A small constant force keeps the drone moving, so the measured frames include a body
            // that has not come to rest.
            drone.AddComponent<PushForce>().Force = new Vector2(0f, 0.1f);
            Scenes.Add(drone);
            lift = Box("Lift", new Vector2(10f, 20f), Vector2.One, BodyKind.Kinematic);
            Scenes.Add(lift);
        });
        // The warm-up lets the crates land first: the journal builds a string when a contact
        // begins, and that would otherwise count as an allocation in the measured frames.
        engine.Step(100, StepFrame);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            // Moving the kinematic lift from code in each frame brings the path from transform to
            // body into the measurement as well.
            lift.Transform.LocalPosition += new Vector3(0.01f, 0f, 0f);
            engine.Step(1, StepFrame);
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void ABallRollingOnTheGroundAllocatesNothingPerStep()
    {
        ContactJournal journal = null!;
        engine.Start(() =>
        {
            Scenes.Add(Ground());
            var ball = new SceneObject("Ball");
            ball.Transform.LocalPosition = new Vector3(-15f, 0.5f, 0f);
            ball.AddComponent<Body>().Velocity = new Vector2(4f, 0f);
            ball.AddComponent<CircleShape>().Radius = 0.5f;
            journal = ball.AddComponent<ContactJournal>();
            Scenes.Add(ball);
        });
        engine.Step(50, StepFrame);
        // Stays are counted from here, after the warm-up, so that the 200 measured steps can be
        // matched by at least 200 stay calls. A ball that fell asleep or lost the ground would
        // fall short and make the zero allocation meaningless.
        int staysBefore = journal.Stays;

        long before = GC.GetAllocatedBytesForCurrentThread();
        engine.Step(200, StepFrame);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(journal.Stays - staysBefore >= 200, "the ball kept touching the ground, awake");
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// A 1 m square has its centre 0.5 m up at each of these angles, so the crate is put down
    /// already resting and has no reason to move on.
    /// </summary>
    public static TheoryData<Vector3, float> MovesOfASleeper => new()
    {
        // where code puts the resting crate (position), and its angle about z
        { new Vector3(3f, 0.5f, 0f), 0f },
        { new Vector3(0f, 0.5f, 0f), 90f },
        { new Vector3(-4f, 0.5f, 0f), 180f },
    };

    [Theory]
    [MemberData(nameof(MovesOfASleeper))]
    public void ASleepingBodyMovedByCodeStaysWhereItWasPut(Vector3 to, float degrees)
    {
        Body body = null!;
        engine.Start(() =>
        {
            Scenes.Add(Ground());
            SceneObject box = Box("Crate", new Vector2(0f, 0.5f), Vector2.One);
            body = box.GetComponent<Body>()!;
            Scenes.Add(box);
        });
        engine.Step(150, StepFrame);
        // The case depends on the body being asleep before the move, so this is checked rather
        // than assumed after 3 s of rest.
        Assert.False(body.Handle!.Awake);

        body.Transform.LocalPosition = to;
        body.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        engine.Step(10, StepFrame);

        Assert.Equal(to.X, body.Position.X, 0.01f);
        Assert.Equal(to.X, body.Transform.Position.X, 0.01f);
        Assert.Equal(degrees, body.Transform.EulerAnglesWorld.Z, 0.1f);
        // In C# the remainder keeps the sign of its left side, so 360 is added before the second
        // remainder: −270 becomes 90.
        Assert.Equal(degrees % 360f, (body.Angle % 360f + 360f) % 360f, 0.1f);
    }

    [Fact]
    public void ASleepingBodyLiftedByCodeFallsFromThere()
    {
        Body body = null!;
        engine.Start(() =>
        {
            Scenes.Add(Ground());
            SceneObject box = Box("Crate", new Vector2(0f, 0.5f), Vector2.One);
            body = box.GetComponent<Body>()!;
            Scenes.Add(box);
        });
        engine.Step(150, StepFrame);
        Assert.False(body.Handle!.Awake);

        body.Transform.LocalPosition = new Vector3(0f, 4f, 0f);
        engine.Step(10, StepFrame);
        // Ten steps of falling cover about 0.22 m, from 4 to 3.78. The upper bound proves that the
        // body woke up, the lower one that it did not jump back to the ground.
        Assert.InRange(body.Position.Y, 0.6f, 3.99f);
        engine.Step(120, StepFrame);

        Assert.Equal(0.5f, body.Position.Y, 0.05f);
    }

    /// <summary>
    /// Uses its own engine rather than the field, since the caller needs two fresh runs within one
    /// test. The tilt, spin and sideways speed make the crate hit the ground on a corner, where
    /// small differences in the calculation would grow.
    /// </summary>
    private static (float X, float Y, float Angle) Tumble()
    {
        using var run = new EngineFixture();
        Body crate = null!;
        run.Start(() =>
        {
            Scenes.Add(Ground());
            SceneObject box = Box("Crate", new Vector2(0f, 3f), new Vector2(1f, 0.6f));
            box.Transform.LocalEulerAngles = new Vector3(0f, 0f, 33f);
            crate = box.GetComponent<Body>()!;
            crate.Velocity = new Vector2(4f, 2f);
            crate.AngularVelocity = 200f;
            Scenes.Add(box);
        });
        run.Step(300, StepFrame);
        return (crate.Position.X, crate.Position.Y, crate.Angle);
    }
}
