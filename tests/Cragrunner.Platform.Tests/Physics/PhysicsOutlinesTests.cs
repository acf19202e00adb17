/*
 * Checks the line segments and contact points that PhysicsOutlines gathers from the running
 * physics. A test builds a scene, steps the engine so that the shapes exist in the simulation,
 * calls Collect and then reads Segments or ContactPoints. StillShape makes the standing shapes,
 * while Near, IndexNear and Single compare or look up results. The moving case compares the
 * outline with the pose drawn between steps, and the last test covers an engine without physics
 * and the cost of a repeated Collect.
 */
using System.Numerics;
using static Cragrunner.Platform.Tests.Physics.PhysicsParts;

namespace Cragrunner.Platform.Tests.Physics;

/// <summary>The lines the physics debug view is handed: where each shape, joint and contact is drawn.</summary>
public sealed class PhysicsOutlinesTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly PhysicsOutlines outlines = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The turned box has sides of √2, so its half diagonal is 1 and its corners lie exactly 1 m
    /// from the centre (3, 4) along the axes.
    /// </summary>
    public static TheoryData<string, OutlineKind, Vector2[]> StillShapes => new()
    {
        // shape, kind of line, the corners the lines join in order
        { "box", OutlineKind.Solid, [new(2f, 3.5f), new(4f, 3.5f), new(4f, 4.5f), new(2f, 4.5f)] },
        { "turned box", OutlineKind.Solid, [new(3f, 3f), new(4f, 4f), new(3f, 5f), new(2f, 4f)] },
        { "trigger triangle", OutlineKind.Trigger, [new(0f, 0f), new(2f, 0f), new(0f, 1f)] },
        { "chain", OutlineKind.Solid, [new(-5f, 0f), new(0f, 0f), new(5f, 1f)] },
    };

    [Theory]
    [MemberData(nameof(StillShapes))]
    public void ShapesAreOutlinedWhereTheyStand(string shape, OutlineKind kind, Vector2[] corners)
    {
        engine.Start(() => Scenes.Add(StillShape(shape)));
        engine.Step(1, StepFrame);

        outlines.Collect();

        // A closed shape has as many lines as corners, but an open chain has one fewer: three
        // points give two lines.
        bool closed = shape != "chain";
        ReadOnlySpan<OutlineSegment> lines = outlines.Segments;
        Assert.Equal(closed ? corners.Length : corners.Length - 1, lines.Length);
        // An outline may start at any corner but has to follow the listed direction. With four
        // corners and a start of 2, the lines must run 2 to 3, 3 to 0, 0 to 1 and 1 to 2.
        int start = IndexNear(corners, lines[0].From);
        for (int i = 0; i < lines.Length; i++)
        {
            Assert.Equal(kind, lines[i].Kind);
            Near(corners[(start + i) % corners.Length], lines[i].From);
            Near(corners[(start + i + 1) % corners.Length], lines[i].To);
        }
    }

    public static TheoryData<float, bool> Circles => new()
    {
        // turn of the object (degrees), trigger
        { 0f, false },
        { 90f, true },
    };

    [Theory]
    [MemberData(nameof(Circles))]
    public void ACircleIsARingWithARadiusLineShowingItsTurn(float turn, bool trigger)
    {
        engine.Start(() =>
        {
            var o = new SceneObject("Ball");
            o.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
            o.Transform.LocalEulerAngles = new Vector3(0f, 0f, turn);
            CircleShape circle = o.AddComponent<CircleShape>();
            circle.Radius = 0.75f;
            circle.IsTrigger = trigger;
            Scenes.Add(o);
        });
        engine.Step(1, StepFrame);

        outlines.Collect();

        ReadOnlySpan<OutlineSegment> lines = outlines.Segments;
        var centre = new Vector2(1f, 2f);
        // One line for each side of the ring, plus the radius line, which comes first.
        Assert.Equal(PhysicsOutlines.CircleSides + 1, lines.Length);
        Near(centre, lines[0].From);
        float radians = turn * MathF.PI / 180f;
        // At a turn of 0 the radius line ends at (1.75, 2), and at 90 degrees at (1, 2.75).
        Near(centre + (0.75f * new Vector2(MathF.Cos(radians), MathF.Sin(radians))), lines[0].To);
        for (int i = 1; i < lines.Length; i++)
        {
            Assert.Equal(trigger ? OutlineKind.Trigger : OutlineKind.Solid, lines[i].Kind);
            Assert.Equal(0.75f, Vector2.Distance(centre, lines[i].From), 0.001f);
            Near(lines[i].To, lines[i == lines.Length - 1 ? 1 : i + 1].From);
        }
    }

    [Fact]
    public void AWheelJointJoinsItsAnchorsAndShowsTheSuspensionAxis()
    {
        SceneObject wheel = null!;
        engine.Start(() =>
        {
            SceneObject chassis = Box("Chassis", new Vector2(0f, 5f), new Vector2(3f, 1f));
            // A static chassis holds the joint still, so one step hardly moves the wheel and the
            // 0.01 tolerance is enough.
            chassis.GetComponent<Body>()!.Kind = BodyKind.Static;
            wheel = new SceneObject("Wheel");
            wheel.Transform.LocalPosition = new Vector3(1f, 4f, 0f);
            Body wheelBody = wheel.AddComponent<Body>();
            wheel.AddComponent<CircleShape>().Radius = 0.4f;
            WheelJoint joint = chassis.AddComponent<WheelJoint>();
            joint.ConnectedBody = wheelBody;
            Scenes.Add(chassis);
            Scenes.Add(wheel);
        });
        engine.Step(1, StepFrame);

        outlines.Collect();

        OutlineSegment link = Single(OutlineKind.Joint);
        OutlineSegment axis = Single(OutlineKind.JointAxis);
        // Read after the step, since the wheel is free to move a little during it.
        var wheelAt = new Vector2(wheel.Transform.Position.X, wheel.Transform.Position.Y);
        Near(wheelAt, link.To, 0.01f);
        // Both ends of the link are expected at the wheel, so the chassis side of the joint is
        // anchored there too and not at the chassis centre (0, 5).
        Near(link.From, wheelAt, 0.01f);
        Near(wheelAt, (axis.From + axis.To) * 0.5f, 0.01f);
        // Equal x values make the axis vertical, and the next check fixes its direction as
        // upwards.
        Assert.Equal(0f, axis.To.X - axis.From.X, 0.001f);
        Assert.True(axis.To.Y > axis.From.Y);
    }

    [Fact]
    public void ContactPointsAreWhereABoxRestsOnTheGround()
    {
        engine.Start(() =>
        {
            Scenes.Add(Ground());
            Scenes.Add(Box("Crate", new Vector2(2f, 0.5f), Vector2.One));
        });
        engine.Step(20, StepFrame);

        outlines.Collect();

        ReadOnlySpan<Vector2> points = outlines.ContactPoints;
        Assert.Equal(2, points.Length);
        foreach (Vector2 p in points)
        {
            Assert.Equal(0f, p.Y, 0.02f);
            // The crate's bottom corners are at x = 1.5 and 2.5; the range allows 0.05 m beyond
            // them.
            Assert.InRange(p.X, 1.45f, 2.55f);
        }
    }

    [Fact]
    public void AMovingBodyIsOutlinedWhereItIsDrawnBetweenSteps()
    {
        Body body = null!;
        engine.Start(() =>
        {
            SceneObject crate = Box("Crate", Vector2.Zero, new Vector2(2f, 2f));
            body = crate.GetComponent<Body>()!;
            body.IgnoreGravity = true;
            body.Velocity = new Vector2(6f, 0f);
            body.AngularVelocity = 60f;
            Scenes.Add(crate);
        });

        for (int frame = 0; frame < 12; frame++)
        {
            // Twelve of these frames make about 0.083 s, or four steps, so most of the outlines
            // are collected between two steps, where the drawn pose and the stepped pose differ.
            engine.Step(1, 1f / 144f);
            outlines.Collect();
            Pose drawn = DrawPoses.Of(body.Transform);
            ReadOnlySpan<OutlineSegment> lines = outlines.Segments;
            Assert.Equal(4, lines.Length);
            Vector2 centre = (lines[0].From + lines[2].From) * 0.5f;
            Near(drawn.Origin, centre, 0.001f);
            foreach (Vector2 corner in (Vector2[])[new(1f, 1f), new(-1f, 1f), new(-1f, -1f), new(1f, -1f)])
            {
                // The index is not needed: the call fails the test when no line starts at that
                // corner.
                IndexNear(lines, drawn.Apply(corner));
            }
        }
    }

    [Fact]
    public void WithoutPhysicsThereIsNothingAndCollectingAgainAllocatesNothing()
    {
        engine.Start(() => { });
        // With an empty scene, Collect has to manage without a physics world and still leave a
        // readable, empty result.
        outlines.Collect();
        Assert.Equal(0, outlines.Segments.Length);

        SceneObject[] parts = [Ground(), Box("Crate", new Vector2(0f, 0.5f), Vector2.One), StillShape("trigger triangle")];
        foreach (SceneObject part in parts)
        {
            Scenes.Add(part);
        }

        engine.Step(10, StepFrame);
        // This first collection lets the buffers grow to the size of the scene, so the measured
        // one shows the steady cost.
        outlines.Collect();
        long before = GC.GetAllocatedBytesForCurrentThread();
        outlines.Collect();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        // One line for the ground, four for the crate and three for the triangle. The crate's
        // contacts with the ground add nothing here, as they are reported as points.
        Assert.Equal(1 + 4 + 3, outlines.Segments.Length);
    }

    /// <summary>
    /// The triangle and the chain stay at the origin, so their points are also the world corners
    /// listed in StillShapes; the boxes are moved to (3, 4). The names must match the rows there,
    /// since an unknown one yields an object without a shape.
    /// </summary>
    private static SceneObject StillShape(string shape)
    {
        var o = new SceneObject(shape);
        switch (shape)
        {
            case "box":
                o.Transform.LocalPosition = new Vector3(3f, 4f, 0f);
                o.AddComponent<BoxShape>().Size = new Vector2(2f, 1f);
                break;
            case "turned box":
                o.Transform.LocalPosition = new Vector3(3f, 4f, 0f);
                o.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
                o.AddComponent<BoxShape>().Size = new Vector2(MathF.Sqrt(2f), MathF.Sqrt(2f));
                break;
            case "trigger triangle":
                PolygonShape triangle = o.AddComponent<PolygonShape>();
                triangle.Points = [new(0f, 0f), new(2f, 0f), new(0f, 1f)];
                triangle.IsTrigger = true;
                break;
            case "chain":
                o.AddComponent<ChainShape>().Points = [new(-5f, 0f), new(0f, 0f), new(5f, 1f)];
                break;
        }

        return o;
    }

    private OutlineSegment Single(OutlineKind kind)
    {
        OutlineSegment? found = null;
        foreach (OutlineSegment s in outlines.Segments)
        {
            if (s.Kind == kind)
            {
                // A second match finds the variable already filled and fails here, so the method
                // proves that there is exactly one such segment as well as returning it.
                Assert.Null(found);
                found = s;
            }
        }

        Assert.NotNull(found);
        return found.Value;
    }

    private static int IndexNear(ReadOnlySpan<Vector2> corners, Vector2 point)
    {
        for (int i = 0; i < corners.Length; i++)
        {
            if (Vector2.Distance(corners[i], point) < 0.001f)
            {
                return i;
            }
        }

        // Assert.Fail throws, so the −1 below never reaches a caller as an index.
        Assert.Fail($"no corner at {point}");
        return -1;
    }

    /// <summary>
    /// Looks at the start of each line only, which is enough for a closed outline, where each
    /// corner starts one line.
    /// </summary>
    private static int IndexNear(ReadOnlySpan<OutlineSegment> lines, Vector2 point)
    {
        for (int i = 0; i < lines.Length; i++)
        {
            if (Vector2.Distance(lines[i].From, point) < 0.01f)
            {
                return i;
            }
        }

        Assert.Fail($"no line starts at {point}");
        return -1;
    }

    /// <summary>
    /// Compares the distance between the points, so the tolerance covers both axes together instead
    /// of each on its own.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.0005f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
