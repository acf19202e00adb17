/*
 * Reads the simulated world out as line segments and points for a debug view. Outline walks the
 * world's bodies, joints and contacts in that order and adds to the caller's PhysicsOutlines,
 * which has to be emptied beforehand, as Collect does. Shape and joint geometry passes through a
 * DrawnFrame made from its body, so the lines follow the drawn picture, while contact points are
 * handed over as the world reports them. Nothing is kept here between calls.
 */
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherChain = nkast.Aether.Physics2D.Collision.Shapes.ChainShape;
using AetherCircle = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
using AetherContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using AetherEdge = nkast.Aether.Physics2D.Collision.Shapes.EdgeShape;
using AetherPolygon = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;
using AetherWheel = nkast.Aether.Physics2D.Dynamics.Joints.WheelJoint;
using Vector2 = System.Numerics.Vector2;

namespace Cragrunner.Platform;

/// <summary>The world read out as debug lines; it only reads, so drawing it never changes a run.</summary>
internal sealed partial class PhysicsWorld
{
    internal void Outline(PhysicsOutlines into)
    {
        for (int b = 0; b < world.BodyList.Count; b++)
        {
            AetherBody handle = world.BodyList[b];
            if (!handle.Enabled)
            {
                continue;
            }

            DrawnFrame frame = DrawnFrame.Of(handle);
            for (int f = 0; f < handle.FixtureList.Count; f++)
            {
                Fixture fixture = handle.FixtureList[f];
                OutlineShape(into, handle, fixture, frame, fixture.IsSensor ? OutlineKind.Trigger : OutlineKind.Solid);
            }
        }

        for (int j = 0; j < world.JointList.Count; j++)
        {
            OutlineJoint(into, world.JointList[j]);
        }

        // The contact list is a ring whose head is a marker with no contact in it: the walk starts
        // after the head and stops on reaching it again, so an empty list runs zero times.
        for (AetherContact c = world.ContactList.Next; c != world.ContactList; c = c.Next)
        {
            if (c.IsTouching && c.Enabled && !c.FixtureA.IsSensor && !c.FixtureB.IsSensor)
            {
                c.GetWorldManifold(out _, out FixedArray2<AetherVector> touching);
                // A manifold has room for two points but may fill only one, as a circle's does, so
                // PointCount keeps an unfilled slot out of the view.
                for (int i = 0; i < c.Manifold.PointCount; i++)
                {
                    into.AddPoint(PhysicsUnits.ToGame(touching[i]));
                }
            }
        }
    }

    private static void OutlineShape(PhysicsOutlines into, AetherBody handle, Fixture fixture, in DrawnFrame frame, OutlineKind kind)
    {
        switch (fixture.Shape)
        {
            case AetherCircle circle:
                Vector2 centre = frame.Apply(handle.GetWorldPoint(circle.Position));
                float r = circle.Radius;
                float turn = RadiusTurn(fixture, handle, frame);
                Vector2 previous = centre + new Vector2(r * MathF.Cos(turn), r * MathF.Sin(turn));
                into.Add(centre, previous, kind);
                // The rim point at i = 0 is already in previous, so the count starts at 1. With 24
                // sides each step is 15 degrees, and i = 24 lands a full turn on, closing the
                // ring; with the radius line a circle adds 25 segments.
                for (int i = 1; i <= PhysicsOutlines.CircleSides; i++)
                {
                    float a = turn + (MathF.Tau * i / PhysicsOutlines.CircleSides);
                    Vector2 next = centre + new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
                    into.Add(previous, next, kind);
                    previous = next;
                }

                break;
            case AetherPolygon polygon:
                OutlineRun(into, handle, polygon.Vertices, closed: true, frame, kind);
                break;
            case AetherChain chain:
                OutlineRun(into, handle, chain.Vertices, closed: false, frame, kind);
                break;
            case AetherEdge edge:
                into.Add(frame.Apply(handle.GetWorldPoint(edge.Vertex1)), frame.Apply(handle.GetWorldPoint(edge.Vertex2)), kind);
                break;
        }
    }

    /// <summary>Which way a circle's radius line points: along its object's drawn x axis, so it turns as the picture does.</summary>
    private static float RadiusTurn(Fixture fixture, AetherBody handle, in DrawnFrame frame)
    {
        if (fixture.Tag is not Shape shape)
        {
            return handle.Rotation + frame.Turn;
        }

        Vector2 x = DrawPoses.Of(shape.Transform).AxisX;
        return MathF.Atan2(x.Y, x.X);
    }

    private static void OutlineRun(PhysicsOutlines into, AetherBody handle, Vertices corners, bool closed, in DrawnFrame frame, OutlineKind kind)
    {
        int count = corners.Count;
        // Four corners give 4 lines when closed and 3 when open. The wrap below matters only for
        // the closed case, where i = 3 joins back to corner 0; with no corners the loop does not
        // run, so nothing is divided by zero.
        int lines = closed ? count : count - 1;
        for (int i = 0; i < lines; i++)
        {
            AetherVector a = corners[i];
            AetherVector b = corners[(i + 1) % count];
            into.Add(frame.Apply(handle.GetWorldPoint(a)), frame.Apply(handle.GetWorldPoint(b)), kind);
        }
    }

    private static void OutlineJoint(PhysicsOutlines into, Joint joint)
    {
        // A joint that broke is only disabled, and some of the library's joints tie a single body
        // to a point, so both cases are left out.
        if (!joint.Enabled || joint.BodyA is not { } a || joint.BodyB is not { } b)
        {
            return;
        }

        DrawnFrame frameA = DrawnFrame.Of(a);
        DrawnFrame frameB = DrawnFrame.Of(b);
        Vector2 anchorA = frameA.Apply(joint.WorldAnchorA);
        Vector2 anchorB = frameB.Apply(joint.WorldAnchorB);
        into.Add(anchorA, anchorB, OutlineKind.Joint);
        if (joint is AetherWheel wheel)
        {
            AetherVector axis = a.GetWorldVector(wheel.LocalXAxis);
            // The axis is held in body A's own axes, so it is turned by A's rotation and then by
            // A's drawn frame. Half of it goes each side of the wheel's anchor.
            Vector2 along = frameA.TurnVector(PhysicsUnits.ToGame(axis)) * 0.5f;
            into.Add(anchorB - along, anchorB + along, OutlineKind.JointAxis);
        }
    }
}
