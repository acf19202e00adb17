using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>The audio service: lives for the whole run of the game and plays every sound by name.</summary>
public class AudioManager : Component
{
    /// <summary>The service created last.</summary>
    public static AudioManager? Instance;

    protected override void Created()
    {
        SceneObject.KeepAcrossScenes();
        Instance = this;
    }
}
