/*
 * Checks how ContactHooks delivers contact events to the components of one object, above all when
 * one of them throws. The constructor builds a truck whose chassis carries listeners and a
 * component that fails in each hook tested. The theories call every hook in Kinds directly, and
 * the listeners write label, hook and the other object's tag to the shared Recorder journal. The
 * tests read that journal back through the engine fixture, together with its errors and the game
 * loop's failure count.
 */
using System.Numerics;

namespace Cragrunner.Platform.Tests;

public sealed class ContactHookTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private SceneObject chassis = null!;
    private SceneObject rock = null!;

    public ContactHookTests()
    {
        engine.Start(() =>
        {
            var truck = new SceneObject("Truck");
            chassis = new SceneObject("Chassis");
            chassis.SetParent(truck);
            chassis.AddComponent<Listener>().Label = "first";
            // Stands between two enabled listeners, so an exception that ended the delivery would
            // silence the second one.
            chassis.AddComponent<Breaker>();
            chassis.AddComponent<Listener>().Label = "after the fault";
            Listener off = chassis.AddComponent<Listener>();
            off.Label = "switched off";
            // Its label must be missing from the expected lines, which shows that disabled
            // components are passed over.
            off.IsEnabled = false;
            rock = new SceneObject("Rock") { Tag = "ground" };
            Scenes.Add(truck);
            Scenes.Add(rock);
        });
        // Lets the objects start up, then drops what was journalled, so that the tests see the
        // hooks' own lines.
        engine.Step();
        engine.TakeJournal();
    }

    /// <summary>
    /// The name must match what Listener writes, as the expected lines are built from it. Four
    /// hooks take a Contact and need wrapping; Trigger3DBegan takes the other object itself, so the
    /// method fits as it is.
    /// </summary>
    public static TheoryData<string, Action<SceneObject, SceneObject>> Kinds => new()
    {
        { "TriggerBegan", (on, other) => ContactHooks.TriggerBegan(on, ContactWith(other)) },
        { "TriggerEnded", (on, other) => ContactHooks.TriggerEnded(on, ContactWith(other)) },
        { "CollisionBegan", (on, other) => ContactHooks.CollisionBegan(on, ContactWith(other)) },
        { "CollisionStays", (on, other) => ContactHooks.CollisionStays(on, ContactWith(other)) },
        { "Trigger3DBegan", ContactHooks.Trigger3DBegan },
    };

    public void Dispose() => engine.Dispose();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void FailingContactHookIsLoggedAndTheOthersStillHear(string hook, Action<SceneObject, SceneObject> deliver)
    {
        deliver(chassis, rock);

        Assert.Equal([$"first:{hook}:ground", $"after the fault:{hook}:ground"], engine.TakeJournal());
        // One failure for one throwing component; the listeners add none.
        Assert.Equal(1, GameLoop.FailureCount);
        string error = Assert.Single(engine.Errors);
        // The error gives the path from the root, not just the object's own name.
        Assert.Contains("Truck/Chassis", error);
        Assert.Contains(hook, error);
        Assert.Contains("tyre burst", error);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void InactiveOrDestroyedObjectHearsNothing(string hook, Action<SceneObject, SceneObject> deliver)
    {
        chassis.SetActive(false);
        deliver(chassis, rock);
        // Switched on again so that the second delivery tests destruction alone. The step is
        // needed because Destroy takes effect at the end of a frame.
        chassis.SetActive(true);
        Component.Destroy(chassis);
        engine.Step();
        deliver(chassis, rock);

        Assert.DoesNotContain(engine.Journal, line => line.Contains(hook));
        // Breaker would have raised this count, so 0 shows that it was not called either.
        Assert.Equal(0, GameLoop.FailureCount);
    }

    [Fact]
    public void ContactIsToldWhereTheShapesTouch()
    {
        var contact = new Contact();
        contact.Set(rock, [new Vector2(1f, 2f), new Vector2(3f, 2f)]);

        ContactHooks.CollisionBegan(chassis, contact);

        Assert.Contains("first:CollisionBegan:ground", engine.Journal);
        // GetComponent returns the first of the listeners, the one labelled "first".
        Assert.Equal([new Vector2(1f, 2f), new Vector2(3f, 2f)], chassis.GetComponent<Listener>()!.LastPoints);
    }

    /// <summary>
    /// Has no touch points, as the theories look only at who is told and about what.
    /// </summary>
    private static Contact ContactWith(SceneObject other)
    {
        var contact = new Contact();
        contact.Set(other, []);
        return contact;
    }

    private sealed class Listener : Component
    {
        public string Label = string.Empty;

        public Vector2[] LastPoints { get; private set; } = [];

        protected internal override void TriggerBegan(Contact contact) => Note("TriggerBegan", contact);

        protected internal override void TriggerEnded(Contact contact) => Note("TriggerEnded", contact);

        protected internal override void CollisionBegan(Contact contact) => Note("CollisionBegan", contact);

        protected internal override void CollisionStays(Contact contact) => Note("CollisionStays", contact);

        /// <summary>
        /// This hook brings no Contact, so it writes its line itself and leaves LastPoints alone.
        /// </summary>
        protected internal override void Trigger3DBegan(SceneObject other) => Recorder.Journal.Add($"{Label}:Trigger3DBegan:{other.Tag}");

        private void Note(string hook, Contact contact)
        {
            // Copies the points into a new array, so they outlast the call even if the contact is
            // filled again with Set.
            LastPoints = [.. contact.Points];
            Recorder.Journal.Add($"{Label}:{hook}:{contact.OtherTag}");
        }
    }

    /// <summary>
    /// Needs an override for each hook in Kinds; without one, the failing test would find no
    /// failure for that row.
    /// </summary>
    private sealed class Breaker : Component
    {
        protected internal override void TriggerBegan(Contact contact) => throw new InvalidOperationException("tyre burst");

        protected internal override void TriggerEnded(Contact contact) => throw new InvalidOperationException("tyre burst");

        protected internal override void CollisionBegan(Contact contact) => throw new InvalidOperationException("tyre burst");

        protected internal override void CollisionStays(Contact contact) => throw new InvalidOperationException("tyre burst");

        protected internal override void Trigger3DBegan(SceneObject other) => throw new InvalidOperationException("tyre burst");
    }
}
