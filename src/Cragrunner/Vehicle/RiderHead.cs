using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The sensor on a bike rider's head: when its shape begins to touch anything tagged "ground", the rider has come
/// off, and it raises <see cref="CarController.crash"/>; the controller's crash latch then takes control away and
/// ends the run.
/// </summary>
public class RiderHead : Component
{
    protected override void CollisionBegan(Contact contact)
    {
        if (contact.OtherTag == "ground")
        {
            CarController.crash = true;
        }
    }
}
