using Cragrunner.Platform;

namespace Cragrunner.Bench;

/// <summary>
/// Counts the solid contacts touching at each step. A contact between two counted objects is told to both, one with
/// the ground to one only, so each telling adds its share of two halves.
/// </summary>
internal sealed class ContactCounter : Component
{
    private static long halves;

    /// <summary>Contacts touching over all steps since the count was last taken, and the count emptied.</summary>
    internal static long Take()
    {
        long whole = halves / 2;
        halves = 0;
        return whole;
    }

    protected override void CollisionBegan(Contact contact) => Count(contact);

    protected override void CollisionStays(Contact contact) => Count(contact);

    private static void Count(Contact contact) => halves += contact.Other.GetComponent<ContactCounter>() is null ? 2 : 1;
}
