/*
 * Runs the 2D physics simulation for the scene and keeps its bodies, shapes and joints matched
 * with the scene's components. Ensure makes the running instance on first use and plugs it into
 * GameLoop.Physics and DrawPoses.Source; Current reads it back from the loop. Components register
 * through MakeBody, Attach and AddJoint, and Step then works through the lists these fill. Contact
 * callbacks arrive inside the world step, so they only note into a queue that Step delivers once
 * the poses are written. Body removal is queued too, because the library's world cannot be changed
 * while it is locked in a step.
 */
using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Dynamics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using AetherShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Cragrunner.Platform;

/// <summary>
/// The bridge between the scene and the 2D world. Each step: push forces, kinematic moves, the world step, poses
/// written back parent first, then the contacts noted in the step. It is the loop's physics and the drawing's pose
/// source, made when the first physics component comes alive after a boot.
/// </summary>
internal sealed partial class PhysicsWorld : IPhysicsSimulation
{
    /// <summary>Metres per second squared, downwards.</summary>
    public const float Gravity = -9.81f;

    internal readonly List<PushForce> Pushes = new();
    internal readonly List<Trigger3D> Triggers3D = new();
    internal readonly List<AetherShape> ShapeScratch = new(4);

    private readonly World world = new(new AetherVector(0f, Gravity));
    private readonly List<Body> bodies = new();
    private readonly List<Body> kinematicMoves = new(16);
    private readonly List<Shape> shapes = new();
    private readonly List<PhysicsJoint> joints = new();
    private readonly List<PhysicsJoint> waitingJoints = new();
    private readonly List<AetherBody> removals = new();
    private readonly Dictionary<SceneObject, Body> bodyOf = new();
    private readonly ContactQueue contacts = new();
    private readonly Trigger3DOverlaps overlaps = new();

    private PhysicsWorld()
    {
        world.ContactManager.BeginContact = OnBegin;
        world.ContactManager.EndContact = OnEnd;
    }

    internal static PhysicsWorld? Current => GameLoop.Physics as PhysicsWorld;

    /// <summary>The world of this run, made and plugged into the loop and the drawing the first time it is wanted.</summary>
    internal static PhysicsWorld Ensure()
    {
        if (Current is { } current)
        {
            return current;
        }

        var made = new PhysicsWorld();
        GameLoop.Physics = made;
        DrawPoses.Source = new PhysicsPoses(made);
        return made;
    }

    internal static void Reset() => PhysicsLayers.Reset();

    public void Step(float seconds)
    {
        foreach (PushForce push in Pushes)
        {
            push.Apply();
        }

        if (waitingJoints.Count > 0)
        {
            waitingJoints.RemoveAll(j => j.TryMake());
        }

        sweepsNeeded = false;
        foreach (Body body in bodies)
        {
            // BeforeStep comes first for each body because it may set a kinematic velocity, and
            // NoteMotion judges the body's travel from that velocity. One fast body is enough to
            // turn sweeping on for the whole world.
            BeforeStep(body, seconds);
            NoteMotion(body, seconds);
        }

        // The library reads this static setting inside world.Step, so it has to be set before that
        // call.
        Settings.ContinuousPhysics = sweepsNeeded;
        contacts.BeginStep();
        world.Step(seconds);
        foreach (Body body in bodies)
        {
            AfterStep(body);
        }

        // A kinematic body moved 0.1 m by code gets 5 m/s over a 0.02 s step; without putting its
        // own velocity back here it would coast on in the next step.
        EndKinematicMoves();

        NoteStays();
        RemoveQueued();
        contacts.Deliver();
        overlaps.Check(Triggers3D);
        RemoveQueued();
    }

    internal AetherBody? MakeBody(Body body)
    {
        for (SceneObject? o = body.SceneObject.Parent; o is not null; o = o.Parent)
        {
            Vector3 s = o.Transform.LocalScale;
            // One flipped axis gives a negative product and is a mirror; a scale of (-1, -1) gives
            // 1 and passes, being only a half turn. The body's own scale is not checked, just its
            // ancestors'.
            if (s.X * s.Y < 0f)
            {
                Log.Error($"'{body.SceneObject.Path}' Body: its parent '{o.Path}' is mirrored (negative scale), and a body cannot stand under a mirror; it is left out of the world");
                return null;
            }
        }

        Vector2 position = body.ObjectPosition;
        float degrees = body.ObjectAngle;
        float radians = PhysicsUnits.ToRadians(degrees);
        AetherBody handle = world.CreateBody(PhysicsUnits.ToAether(position), radians);
        handle.Tag = body;
        body.Poses.Settle(position, radians, degrees);
        Insert(body);
        bodyOf[body.SceneObject] = body;
        return handle;
    }

    internal AetherBody MakeStaticBody() => world.CreateBody();

    internal void AttachShapesOf(Body body)
    {
        foreach (Shape shape in body.SceneObject.GetComponentsInChildren<Shape>())
        {
            // The child search also reaches shapes under a nested body, so a shape is taken only
            // if this is its nearest body upwards.
            if (shape.IsRunning && !shape.IsAttached && shape.SceneObject.GetComponentInParent<Body>() == body)
            {
                Attach(shape);
            }
        }
    }

    internal void Attach(Shape shape)
    {
        if (shape.IsAttached)
        {
            return;
        }

        Body? body = shape.SceneObject.GetComponentInParent<Body>();
        if (body is null)
        {
            shape.StandAlone(this);
        }
        else if (body.Handle is { } handle)
        {
            shape.AttachTo(body, handle, PhysicsUnits.ToGame(handle.Position), handle.Rotation, ShapeScratch);
        }
        else
        {
            // The shape's body is not in the world yet; the shape stays unattached and out of the
            // list, so a later AttachShapesOf can pick it up.
            return;
        }

        shapes.Add(shape);
    }

    internal void Detach(Shape shape)
    {
        shape.Detach();
        shapes.Remove(shape);
    }

    /// <summary>
    /// The object may have been moved while disabled, so the body jumps to where it stands now and
    /// its poses restart there. The body must already have a handle.
    /// </summary>
    internal void Reenable(Body body)
    {
        AetherBody handle = body.Handle!;
        Vector2 position = body.ObjectPosition;
        float degrees = body.ObjectAngle;
        float radians = PhysicsUnits.ToRadians(degrees);
        handle.Enabled = true;
        handle.SetTransform(PhysicsUnits.ToAether(position), radians);
        body.Poses.Settle(position, radians, degrees);
    }

    internal void Disable(Body body) => body.Handle!.Enabled = false;

    internal void RemoveBody(Body body)
    {
        // The library drops a body's joints along with the body, so the components let go of their
        // handles first.
        foreach (PhysicsJoint joint in joints)
        {
            if (joint.Handle is { } j && (j.BodyA == body.Handle || j.BodyB == body.Handle))
            {
                joint.Forget();
            }
        }

        bodies.Remove(body);
        bodyOf.Remove(body.SceneObject);
        removals.Add(body.Handle!);
        if (!world.IsLocked)
        {
            RemoveQueued();
        }
    }

    internal void AddJoint(PhysicsJoint joint)
    {
        joints.Add(joint);
        waitingJoints.Add(joint);
    }

    internal void RemoveJoint(PhysicsJoint joint)
    {
        joints.Remove(joint);
        waitingJoints.Remove(joint);
        // The joint may already have gone with one of its bodies, so only one still listed is
        // removed. A second call, as when Disabled and then Destroyed run, finds nothing left to
        // do.
        if (joint.Handle is { } handle && world.JointList.Contains(handle))
        {
            world.Remove(handle);
        }

        joint.Forget();
    }

    internal void RefilterAll()
    {
        foreach (Shape shape in shapes)
        {
            shape.Refilter();
        }
    }

    internal bool TryBodyOf(SceneObject o, out Body body) => bodyOf.TryGetValue(o, out body!);

    private void Insert(Body body)
    {
        // Parents first, so writing a parent's pose never moves a child after the child was written.
        int depth = Depth(body.SceneObject);
        // The search runs from the end and stops after bodies of equal depth: with depths 0, 1, 1,
        // 2 a new body of depth 1 lands at index 3.
        int at = bodies.Count;
        while (at > 0 && Depth(bodies[at - 1].SceneObject) > depth)
        {
            at--;
        }

        bodies.Insert(at, body);
    }

    private static int Depth(SceneObject o)
    {
        int depth = 0;
        for (SceneObject? p = o.Parent; p is not null; p = p.Parent)
        {
            depth++;
        }

        return depth;
    }

    private void RemoveQueued()
    {
        foreach (AetherBody handle in removals)
        {
            if (handle.World is not null)
            {
                world.Remove(handle);
            }
        }

        removals.Clear();
    }

    private bool OnBegin(AetherContact contact)
    {
        bool trigger = contact.FixtureA.IsSensor || contact.FixtureB.IsSensor;
        contacts.Note(trigger ? HookKind.TriggerBegan : HookKind.CollisionBegan, contact);
        // Returning true lets the contact be solved; false would switch it off.
        return true;
    }

    private void OnEnd(AetherContact contact)
    {
        if (contact.FixtureA.IsSensor || contact.FixtureB.IsSensor)
        {
            contacts.Note(HookKind.TriggerEnded, contact);
        }
    }

    /// <summary>
    /// A contact that began in this step is left out, so within one step it is noted as begun or as
    /// staying, not both. This has to run after world.Step, which is when the begins are noted.
    /// </summary>
    private void NoteStays()
    {
        for (AetherContact c = world.ContactList.Next; c != world.ContactList; c = c.Next)
        {
            if (c.IsTouching && c.Enabled && !c.FixtureA.IsSensor && !c.FixtureB.IsSensor && !contacts.BeganThisStep(c))
            {
                contacts.Note(HookKind.CollisionStays, c);
            }
        }
    }
}
