using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// A chain that shows itself as the vehicle arrives: before the first frame only its own object and the first object
/// below it stay shown; the chassis entering its trigger shows every part again.
/// </summary>
#pragma warning disable IDE1006, CS8981 // the game's own name for it
public class chainenable : Component
#pragma warning restore IDE1006, CS8981
{
    /// <summary>This object and every object below it, depth first, this one first; gathered before the first frame.</summary>
    public List<Transform> chain = new();

    protected override void BeforeFirstFrame()
    {
        chain.Clear();
        Gather(SceneObject);
        for (int i = 2; i < chain.Count; i++)
        {
            chain[i].SceneObject.SetActive(false);
        }
    }

    protected override void TriggerBegan(Contact contact)
    {
        if (contact.OtherTag != "bikebody")
        {
            return;
        }

        foreach (Transform part in chain)
        {
            part.SceneObject.SetActive(true);
        }
    }

    private void Gather(SceneObject part)
    {
        chain.Add(part.Transform);
        foreach (SceneObject child in part.Children)
        {
            Gather(child);
        }
    }
}
