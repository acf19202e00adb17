/*
 * Checks when the physics world sweeps bodies through a step, and that a swept ball does not pass
 * a thin wall. Each test builds its scene inside engine.Start, advances it with engine.Step at one
 * physics step per frame, then reads PhysicsWorld.Current or a body kept from the callback.
 * SweptLastStep tells of the latest step alone, so the bodies ignore gravity and keep their set
 * motion until it is read. The engine fixture is made anew for each test case and disposed after
 * it.
 */
using System.Numerics;
using static Cragrunner.Platform.Tests.Physics.PhysicsParts;

namespace Cragrunner.Platform.Tests.Physics;

/// <summary>The world sweeps bodies through a step only when one moves fast for its size, and then nothing passes a wall.</summary>
public sealed class SweepTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// What counts is the distance covered in one 0.02 s step against the thinness of the shape. A
    /// ball of radius 0.5 covers 0.1 m at 5 m/s but 0.6 m at 30 m/s. The 4 m bar turns 14.4° a step
    /// at 720°/s, so its ends move about 0.5 m, more than its 0.2 m thickness; at 30°/s they move
    /// about 0.02 m. A ball spinning about its centre sweeps no new ground, however fast.
    /// </summary>
    public static TheoryData<string, Vector2, float, float, bool> Motions => new()
    {
        // shape ("ball" radius size.X, or a box of size), velocity m/s, spin °/s, swept
        { "ball", new Vector2(0.5f, 0f), 5f, 0f, false },
        { "ball", new Vector2(0.5f, 0f), 30f, 0f, true },
        { "ball", new Vector2(0.1f, 0f), 10f, 0f, true },
        { "ball", new Vector2(0.5f, 0f), 0f, 3000f, false },
        { "box", new Vector2(4f, 0.2f), 0f, 720f, true },
        { "box", new Vector2(4f, 0.2f), 0f, 30f, false },
        { "box", new Vector2(3f, 0.8f), 12f, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Motions))]
    public void AStepIsSweptOnlyWhenABodyMovesFarForItsThinness(string shape, Vector2 size, float speed, float spin, bool swept)
    {
        engine.Start(() =>
        {
            var piece = new SceneObject("Piece");
            Body body = piece.AddComponent<Body>();
            body.IgnoreGravity = true;
            body.Velocity = new Vector2(speed, 0f);
            body.AngularVelocity = spin;
            if (shape == "ball")
            {
                piece.AddComponent<CircleShape>().Radius = size.X;
            }
            else
            {
                piece.AddComponent<BoxShape>().Size = size;
            }

            Scenes.Add(piece);
        });

        engine.Step(3, StepFrame);

        Assert.Equal(swept, PhysicsWorld.Current!.SweptLastStep);
    }

    [Fact]
    public void ABodyGivenAThinnerShapeIsMeasuredAgain()
    {
        SceneObject ball = null!;
        engine.Start(() =>
        {
            ball = new SceneObject("Ball");
            Body body = ball.AddComponent<Body>();
            body.IgnoreGravity = true;
            body.Velocity = new Vector2(30f, 0f);
            ball.AddComponent<CircleShape>().Radius = 1f;
            Scenes.Add(ball);
        });
        // At 30 m/s the ball moves 0.6 m a step, which is little for a radius of 1 m.
        engine.Step(3, StepFrame);
        Assert.False(PhysicsWorld.Current!.SweptLastStep);

        // The spike has no Body of its own and joins a ball that is already live, so the ball's
        // thinness must be worked out again. The speed is unchanged; only the 0.1 m radius can
        // turn the sweep on.
        var spike = new SceneObject("Spike");
        spike.SetParent(ball);
        spike.AddComponent<CircleShape>().Radius = 0.1f;
        engine.Step(2, StepFrame);

        Assert.True(PhysicsWorld.Current!.SweptLastStep);
    }

    public static TheoryData<float> Speeds => new() { 10f, 40f, 90f };

    [Theory]
    [MemberData(nameof(Speeds))]
    public void AFastSmallBallStopsAtAWallOfOneLine(float speed)
    {
        Body ball = null!;
        engine.Start(() =>
        {
            var wall = new SceneObject("Wall");
            wall.AddComponent<ChainShape>().Points = [new Vector2(5f, -5f), new Vector2(5f, 5f)];
            Scenes.Add(wall);
            var shot = new SceneObject("Shot");
            shot.Transform.LocalPosition = new Vector3(0f, 0f, 0f);
            ball = shot.AddComponent<Body>();
            ball.IgnoreGravity = true;
            ball.Velocity = new Vector2(speed, 0f);
            shot.AddComponent<CircleShape>().Radius = 0.1f;
            Scenes.Add(shot);
        });

        // Fifty steps make one second, so even the slowest ball would end at x = 10 with no wall.
        // At 90 m/s it moves 1.8 m a step, far more than its 0.2 m width, and could jump the line
        // between two steps.
        engine.Step(50, StepFrame);

        // The range is wide on the left because the ball may bounce back; only x above 5 means it
        // got through.
        Assert.InRange(ball.Position.X, -100f, 5f);
    }

    /// <summary>A kinematic bar spinning fast, with a dynamic ball resting far off or right under its sweep.</summary>
    [Theory]
    [InlineData(20f, false)]
    [InlineData(1.2f, true)]
    public void AFastKinematicBodyIsSweptOnlyWithADynamicOneNearIt(float ballHeight, bool swept)
    {
        // The bar reaches about 2 m from its centre. The ball at 1.2 m starts clear of it, its
        // lowest point at 0.7 m, yet inside the circle the ends sweep; at 20 m it is far outside.
        engine.Start(() =>
        {
            var bar = new SceneObject("Bar");
            Body body = bar.AddComponent<Body>();
            body.Kind = BodyKind.Kinematic;
            body.AngularVelocity = 720f;
            bar.AddComponent<BoxShape>().Size = new Vector2(4f, 0.2f);
            Scenes.Add(bar);

            var ball = new SceneObject("Ball");
            ball.Transform.LocalPosition = new Vector3(0f, ballHeight, 0f);
            ball.AddComponent<Body>().IgnoreGravity = true;
            ball.AddComponent<CircleShape>().Radius = 0.5f;
            Scenes.Add(ball);
        });

        engine.Step(3, StepFrame);

        Assert.Equal(swept, PhysicsWorld.Current!.SweptLastStep);
    }
}
