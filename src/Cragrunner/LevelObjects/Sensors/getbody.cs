using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>A level object hooked onto the vehicle: before the first frame its joint takes the chassis's body as the other end.</summary>
#pragma warning disable IDE1006, CS8981 // the game's own name for it
public class getbody : Component
#pragma warning restore IDE1006, CS8981
{
    /// <summary>The joint to hook onto the vehicle.</summary>
    public HingeJoint? chain;

    /// <summary>The vehicle's chassis, found by its tag "bikebody" before the first frame.</summary>
    public SceneObject? bikebody;

    protected override void BeforeFirstFrame()
    {
        bikebody = SceneObject.FindWithTag("bikebody");
        if (chain is not null && bikebody?.GetComponent<Body>() is { } body)
        {
            chain.ConnectedBody = body;
        }
    }
}
