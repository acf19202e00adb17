using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;
using AetherContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;

namespace Cragrunner.Platform;

/// <summary>
/// Contacts noted while the world steps (the world is locked then) and delivered after it: to the components on each
/// shape's object and on its body's object, told the other shape's object and the world points.
/// </summary>
internal sealed class ContactQueue
{
    private readonly List<ContactEvent> events = new(64);
    private readonly Contact told = new();

    /// <summary>The shape pairs that began touching in this step, each both ways round.</summary>
    private readonly HashSet<(Shape, Shape)> begun = new(64);

    internal void Note(HookKind kind, AetherContact contact)
    {
        if (contact.FixtureA.Tag is not Shape a || contact.FixtureB.Tag is not Shape b)
        {
            return;
        }

        var e = new ContactEvent { Kind = kind, A = a, B = b };
        if (kind is HookKind.CollisionBegan or HookKind.CollisionStays)
        {
            contact.GetWorldManifold(out _, out FixedArray2<nkast.Aether.Physics2D.Common.Vector2> points);
            e.PointCount = contact.Manifold.PointCount;
            e.Point0 = PhysicsUnits.ToGame(points[0]);
            e.Point1 = PhysicsUnits.ToGame(points[1]);
        }

        if (kind == HookKind.CollisionBegan)
        {
            begun.Add((a, b));
            begun.Add((b, a));
        }

        events.Add(e);
    }

    /// <summary>Forgets the last step's beginnings, so only a pair that began in this one is kept from being told it stays.</summary>
    internal void BeginStep() => begun.Clear();

    internal bool BeganThisStep(AetherContact contact) =>
        contact.FixtureA.Tag is Shape a && contact.FixtureB.Tag is Shape b && begun.Contains((a, b));

    internal void Deliver()
    {
        // Hooks may touch the world (destroy, switch off, add bodies); what they cause is told after this batch.
        int count = events.Count;
        for (int i = 0; i < count; i++)
        {
            ContactEvent e = events[i];
            Tell(e, e.A, e.B);
            Tell(e, e.B, e.A);
        }

        events.RemoveRange(0, count);
    }


    private void Tell(ContactEvent e, Shape on, Shape other)
    {
        Span<Vector2> points = [e.Point0, e.Point1];
        told.Set(other.SceneObject, points[..e.PointCount]);
        Send(e.Kind, on.SceneObject);
        if (on.OwnerBody is { } body && body.SceneObject != on.SceneObject)
        {
            Send(e.Kind, body.SceneObject);
        }
    }

    private void Send(HookKind kind, SceneObject on)
    {
        switch (kind)
        {
            case HookKind.TriggerBegan: ContactHooks.TriggerBegan(on, told); break;
            case HookKind.TriggerEnded: ContactHooks.TriggerEnded(on, told); break;
            case HookKind.CollisionBegan: ContactHooks.CollisionBegan(on, told); break;
            case HookKind.CollisionStays: ContactHooks.CollisionStays(on, told); break;
        }
    }
}
