using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>On a part of a chain: the chassis leaving its trigger hides the whole chain above it, this part included.</summary>
#pragma warning disable IDE1006, CS8981 // the game's own name for it
public class chainexit : Component
#pragma warning restore IDE1006, CS8981
{
    protected override void TriggerEnded(Contact contact)
    {
        if (contact.OtherTag != "bikebody")
        {
            return;
        }

        Log.Debug("chains");
        SceneObject.Parent?.SetActive(false);
    }
}
