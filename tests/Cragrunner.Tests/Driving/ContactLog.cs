using Cragrunner.Platform;

namespace Cragrunner.Tests;

/// <summary>Notes the physics layers of what its object starts to touch.</summary>
public class ContactLog : Component
{
    public List<string> Layers { get; } = new();

    protected internal override void CollisionBegan(Contact contact) => Layers.Add(contact.Other.Layer);
}
