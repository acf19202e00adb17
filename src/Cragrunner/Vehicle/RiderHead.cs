using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The sensor on a bike rider's head: when its shape begins to touch anything tagged "ground", the rider has come
/// off, and it raises the crash of the bike's controller (<see cref="CarController.crash"/>, or
/// <see cref="CarController2D.crash"/> on a trolley bike); the controller's crash latch then takes control away and
/// ends the run.
/// </summary>
public class RiderHead : Component
{
    private bool onTrolley;

    protected override void BeforeFirstFrame()
    {
        // The nearest ancestor holding a controller is the rider's own vehicle, even under a level's tree.
        for (SceneObject? at = SceneObject.Parent; at is not null; at = at.Parent)
        {
            if (at.GetComponentInChildren<CarController2D>(includeInactive: true) is not null)
            {
                onTrolley = true;
                return;
            }

            if (at.GetComponentInChildren<CarController>(includeInactive: true) is not null)
            {
                return;
            }
        }
    }

    protected override void CollisionBegan(Contact contact)
    {
        if (contact.OtherTag != "ground")
        {
            return;
        }

        if (onTrolley)
        {
            CarController2D.crash = true;
        }
        else
        {
            CarController.crash = true;
        }
    }
}
