/*
 * Turns contact hooks into text lines that tests take back from the engine to check which hooks
 * ran, on which object and in what order.
 */
namespace Cragrunner.Platform.Tests.Physics;

/// <summary>Writes "object:Hook:other's tag" into the shared journal for each contact hook; an action may act inside one.</summary>
internal sealed class ContactJournal : Component
{
    public Action<ContactJournal, Contact>? OnCollisionBegan;

    public int Stays { get; private set; }

    protected internal override void TriggerBegan(Contact contact) => Note("TriggerBegan", contact);

    protected internal override void TriggerEnded(Contact contact) => Note("TriggerEnded", contact);

    protected internal override void CollisionBegan(Contact contact)
    {
        Note("CollisionBegan", contact);
        // Runs after the line is written, so an action that destroys the object still leaves its
        // entry behind.
        OnCollisionBegan?.Invoke(this, contact);
    }

    /// <summary>
    /// Counts without building a string, because allocation tests keep this hook running while they
    /// measure.
    /// </summary>
    protected internal override void CollisionStays(Contact contact) => Stays++;

    protected internal override void Trigger3DBegan(SceneObject other) => Recorder.Journal.Add($"{SceneObject.Name}:Trigger3DBegan:{other.Tag}");

    private void Note(string hook, Contact contact) => Recorder.Journal.Add($"{SceneObject.Name}:{hook}:{contact.OtherTag}");
}
