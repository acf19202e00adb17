/*
 * Runs the physics components in real scenes and checks where bodies end up after a number of
 * frames. The tests build boxes, wheels and joints inside engine.Start, step the engine by
 * StepFrame, and read transforms, joint angles and the logged errors. They cover bodies leaving
 * the world, shapes without area, a tweened kinematic body, clones, wheel springs and hinge
 * limits. Positions are compared with a tolerance, because the simulation settles only roughly.
 */
using System.Numerics;
using static Cragrunner.Platform.Tests.Physics.PhysicsParts;

namespace Cragrunner.Platform.Tests.Physics;

public sealed class BodyLifeTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    public static TheoryData<string> WaysAWorldEnds => new() { "shut down", "another scene loaded", "objects destroyed" };

    [Theory]
    [MemberData(nameof(WaysAWorldEnds))]
    public void BodiesAndTheirShapesLeaveTheWorldWithoutAFailure(string how)
    {
        SceneObject crate = null!;
        SceneObject cart = null!;
        engine.Start(() =>
        {
            Scenes.Register(7, new EmptyScene());
            Scenes.Add(Ground());
            crate = Box("Crate", new Vector2(0f, 0.5f), Vector2.One);
            cart = Box("Cart", new Vector2(3f, 0.5f), new Vector2(2f, 0.5f));
            // Gives the cart a second shape on the same body, so removal is also tried with more
            // than one shape.
            cart.AddComponent<CircleShape>().Radius = 0.3f;
            Scenes.Add(crate);
            Scenes.Add(cart);
        });
        engine.Step(30, StepFrame);

        switch (how)
        {
            // Shutdown is checked without another frame; the other two ways get two frames, since
            // loading and destroying are carried out at the end of one.
            case "shut down": GameLoop.Shutdown(); break;
            case "another scene loaded": Scenes.Load(7); engine.Step(2, StepFrame); break;
            default: Component.Destroy(crate); Component.Destroy(cart); engine.Step(2, StepFrame); break;
        }

        Assert.Equal(0, GameLoop.FailureCount);
        Assert.Empty(engine.Errors);
    }

    public static TheoryData<string, string> ShapesWithNoArea => new()
    {
        { "box", "BoxShape.Size" },
        { "polygon", "PolygonShape.Points" },
    };

    [Theory]
    [MemberData(nameof(ShapesWithNoArea))]
    public void AShapeWithNoAreaIsAnErrorAndLeavesTheWorldSound(string kind, string field)
    {
        SceneObject crate = null!;
        engine.Start(() =>
        {
            Scenes.Add(Ground());
            var flat = new SceneObject("Flat");
            flat.Transform.LocalPosition = new Vector3(3f, 1f, 0f);
            flat.AddComponent<Body>();
            if (kind == "box")
            {
                flat.AddComponent<BoxShape>().Size = new Vector2(2f, 0f);
            }
            else
            {
                // Three points on one line enclose nothing, just as the box above has a height of
                // zero.
                flat.AddComponent<PolygonShape>().Points = [new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(2f, 0f)];
            }

            crate = Box("Crate", new Vector2(0f, 1f), Vector2.One);
            Scenes.Add(flat);
            Scenes.Add(crate);
        });
        engine.Step(50, StepFrame);

        Assert.Contains(engine.Errors, e => e.Contains("'Flat' " + field, StringComparison.Ordinal));
        Assert.True(float.IsFinite(crate.Transform.Position.Y));
        // The crate is 1 m high and falls from 1 m to rest with its centre at 0.5, which shows
        // that the world kept running beside the rejected shape.
        Assert.Equal(0.5f, crate.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void KinematicBodyMovedByATweenPushesARestingBox()
    {
        SceneObject pusher = null!;
        SceneObject crate = null!;
        engine.Start(() =>
        {
            Scenes.Add(Ground());
            pusher = Box("Pusher", new Vector2(-3f, 0.5f), new Vector2(1f, 1f), BodyKind.Kinematic);
            crate = Box("Crate", new Vector2(0f, 0.5f), new Vector2(1f, 1f));
            Scenes.Add(pusher);
            Scenes.Add(crate);
        });
        engine.Step(20, StepFrame);

        pusher.Transform.MoveTo(new Vector3(3f, 0.5f, 0f), 2f);
        // Frames of 0.02 s make this 2.4 s, enough for the 2 s tween to finish.
        engine.Step(120, StepFrame);

        Assert.Equal(3f, pusher.Transform.Position.X, 0.05f);
        // The pusher stops with its centre at 3, and half of each 1 m box lies between the
        // centres, so a pushed crate stands at 4 or beyond; 3.9 leaves some slack.
        Assert.True(crate.Transform.Position.X >= 3.9f, $"the crate stood at {crate.Transform.Position.X}");
    }

    [Fact]
    public void ClonesOfATemplateHaveBodiesOfTheirOwn()
    {
        SceneObject template = Box("Crate", new Vector2(0f, 2f), Vector2.One);
        // Set on the template, so the first clone shows that the velocity is carried over, and the
        // second that it can be changed for one clone alone.
        template.GetComponent<Body>()!.Velocity = new Vector2(1f, 0f);
        SceneObject first = null!;
        SceneObject second = null!;
        engine.Start(() =>
        {
            first = Component.Instantiate(template);
            second = Component.Instantiate(template);
            second.GetComponent<Body>()!.Velocity = new Vector2(-1f, 0f);
            second.Transform.LocalPosition = new Vector3(0f, 10f, 0f);
        });

        engine.Step(25, StepFrame);

        Body a = first.GetComponent<Body>()!;
        Body b = second.GetComponent<Body>()!;
        Assert.NotSame(a.Handle, b.Handle);
        // The template never entered a world, so it has no body there.
        Assert.Null(template.GetComponent<Body>()!.Handle);
        // 25 frames of 0.02 s at 1 m/s give 0.5 m, to the right for one clone and to the left for
        // the other.
        Assert.Equal(0.5f, a.Position.X, 0.01f);
        Assert.Equal(-0.5f, b.Position.X, 0.01f);
        // The second clone was lifted from 2 to 10. With no ground in the scene both fall alike,
        // so the 8 m between them must stay.
        Assert.Equal(a.Position.Y + 8f, b.Position.Y, 0.01f);
        Assert.Empty(engine.Warnings);
    }

    public static TheoryData<float, float> Springs => new()
    {
        // spring frequency (Hz), lowest the chassis's centre may sit (ground at 0, wheel radius 0.5, joined 1 m above the wheel)
        { 4f, 1.2f },
        { 8f, 1.4f },
    };

    [Theory]
    [MemberData(nameof(Springs))]
    public void WheelJointsSpringHoldsTheChassisAboveTheGround(float frequency, float lowest)
    {
        SceneObject chassis = null!;
        engine.Start(() =>
        {
            Scenes.Add(Ground());
            chassis = Box("Chassis", new Vector2(0f, 1.6f), new Vector2(3f, 0.4f));
            chassis.GetComponent<BoxShape>()!.Density = 10f;
            Scenes.Add(chassis);
            foreach (float x in new[] { -1.2f, 1.2f })
            {
                var wheel = new SceneObject("Wheel");
                // Each wheel starts 1 m below the chassis and 0.1 m clear of the ground, so the
                // whole cart drops a little before the springs take its weight.
                wheel.Transform.LocalPosition = new Vector3(x, 0.6f, 0f);
                Body wheelBody = wheel.AddComponent<Body>();
                wheel.AddComponent<CircleShape>().Density = 2f;
                Scenes.Add(wheel);
                WheelJoint joint = chassis.AddComponent<WheelJoint>();
                joint.ConnectedBody = wheelBody;
                joint.Frequency = frequency;
            }
        });

        engine.Step(200, StepFrame);

        float y = chassis.Transform.Position.Y;
        // The upper bound is the height it started from. The stiffer spring must sag less, so its
        // lower bound is higher.
        Assert.InRange(y, lowest, 1.6f);
        // The wheels sit evenly at -1.2 and 1.2, so the chassis should settle level.
        Approx.SameAngles(Vector3.Zero, chassis.Transform.EulerAnglesWorld, 1f);
    }

    [Fact]
    public void HingeLimitsHoldAnArmWithinItsAngles()
    {
        SceneObject arm = null!;
        HingeJoint hinge = null!;
        engine.Start(() =>
        {
            SceneObject post = Box("Post", new Vector2(0f, 5f), new Vector2(0.2f, 0.2f), BodyKind.Static);
            // The arm is 2 m long and centred 1 m from the post, so its left end lies on the post
            // and its weight pulls it clockwise, towards the negative limit.
            arm = Box("Arm", new Vector2(1f, 5f), new Vector2(2f, 0.2f));
            hinge = post.AddComponent<HingeJoint>();
            hinge.ConnectedBody = arm.GetComponent<Body>();
            hinge.UseLimits = true;
            hinge.LowerAngle = -30f;
            hinge.UpperAngle = 30f;
            Scenes.Add(post);
            Scenes.Add(arm);
        });

        engine.Step(100, StepFrame);

        // The arm comes to rest on the lower limit. The post is static and not turned, so the
        // joint angle and the arm's world angle agree.
        Assert.Equal(-30f, hinge.JointAngle, 2.5f);
        Approx.SameAngles(new Vector3(0f, 0f, -30f), arm.Transform.EulerAnglesWorld, 2.5f);
    }
}

/// <summary>A scene with nothing in it, to load over a physics scene.</summary>
internal sealed class EmptyScene : ISceneBuilder
{
    public string Name => "empty";

    public void Build()
    {
    }
}
