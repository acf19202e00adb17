using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// A switch the vehicle's "foot" reaches (through the 3D trigger on both): it switches on the turning and moving
/// obstacles it names, which start their motion when first switched on. The obstacles' components are found by their
/// class names, so the switch works with whichever of the three an obstacle carries.
/// </summary>
#pragma warning disable IDE1006, CS8981 // the game's own name for it
public class chainenable1 : Component
#pragma warning restore IDE1006, CS8981
{
    internal static readonly string[] Switched = ["MyRotation", "Xmove", "Ymove"];

    /// <summary>The obstacles to switch on.</summary>
    public List<SceneObject> P1 = new();

    protected override void Trigger3DBegan(SceneObject other)
    {
        if (other.Tag != "foot")
        {
            return;
        }

        foreach (SceneObject? obstacle in P1)
        {
            if (obstacle is null || obstacle.IsDestroyed)
            {
                continue;
            }

            foreach (string name in Switched)
            {
                SwitchOn(obstacle, name);
            }
        }
    }

    private static void SwitchOn(SceneObject obstacle, string typeName)
    {
        foreach (Component component in obstacle.Components)
        {
            if (component.GetType().Name == typeName)
            {
                component.IsEnabled = true;
                return;
            }
        }
    }
}
