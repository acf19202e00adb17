using System.Numerics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;

namespace Cragrunner.Platform;

/// <summary>
/// A collision shape on the nearest body up the hierarchy (its own object or an ancestor); a shape with no body
/// anywhere above it stands still in the world. Sizes are metres in the object's own axes, scaled with it.
/// </summary>
public abstract class Shape : Component
{
    public float Friction = 0.4f;

    public float Bounciness;

    /// <summary>Kilograms per square metre.</summary>
    public float Density = 1f;

    /// <summary>A trigger reports overlaps (<c>TriggerBegan</c>/<c>TriggerEnded</c>) and pushes nothing.</summary>
    public bool IsTrigger;

    /// <summary>Where the shape sits in its object's own axes.</summary>
    public Vector2 Offset;

    private readonly List<Fixture> fixtures = new(1);
    private AetherBody? ownStatic;

    /// <summary>The body this shape is part of, or null when it stands alone.</summary>
    internal Body? OwnerBody { get; private set; }

    internal bool IsAttached => fixtures.Count > 0;

    /// <summary>Makes the Aether shapes, in the frame of a body standing at <paramref name="origin"/> turned by <paramref name="radians"/>.</summary>
    internal abstract void Build(List<AetherShape> into, Vector2 origin, float radians);

    /// <summary>A point of the shape's own axes, in the frame of the body.</summary>
    private protected Vector2 InBody(Vector2 local, Vector2 origin, float radians)
    {
        Vector3 world = Transform.TransformPoint(new Vector3(local + Offset, 0f));
        return PhysicsUnits.IntoFrame(new Vector2(world.X, world.Y), origin, radians);
    }

    internal void AttachTo(Body? body, AetherBody handle, Vector2 origin, float radians, List<AetherShape> scratch)
    {
        OwnerBody = body;
        body?.Extents = default;
        scratch.Clear();
        Build(scratch, origin, radians);
        foreach (AetherShape s in scratch)
        {
            Fixture f = handle.CreateFixture(s);
            f.Friction = Friction;
            f.Restitution = Bounciness;
            f.IsSensor = IsTrigger;
            f.Tag = this;
            PhysicsLayers.Apply(f, SceneObject.Layer);
            fixtures.Add(f);
        }
    }

    internal void Refilter()
    {
        foreach (Fixture f in fixtures)
        {
            PhysicsLayers.Apply(f, SceneObject.Layer);
        }
    }

    internal void Detach()
    {
        foreach (Fixture f in fixtures)
        {
            // A body that has already left the world took its fixtures with it; asking it again fails inside the world.
            if (f.Body is { World: not null } body)
            {
                body.Remove(f);
            }
        }

        fixtures.Clear();
        OwnerBody?.Extents = default;
        if (ownStatic is not null)
        {
            ownStatic.World?.Remove(ownStatic);
            ownStatic = null;
        }

        OwnerBody = null;
    }

    internal void StandAlone(PhysicsWorld world)
    {
        ownStatic = world.MakeStaticBody();
        AttachTo(null, ownStatic, Vector2.Zero, 0f, world.ShapeScratch);
    }

    protected internal override void Enabled() => PhysicsWorld.Ensure().Attach(this);

    protected internal override void Disabled() => PhysicsWorld.Current?.Detach(this);

    protected internal override void Destroyed() => PhysicsWorld.Current?.Detach(this);
}
