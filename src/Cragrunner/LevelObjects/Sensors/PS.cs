using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>Hears collisions and does nothing with them; levels may still carry it.</summary>
public class PS : Component
{
    protected override void CollisionBegan(Contact contact)
    {
    }
}
