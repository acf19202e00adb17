using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>The message system's popup: lives for the whole run of the game; callers reach it through <see cref="instance"/>.</summary>
public class InfoPopup : Component
{
    /// <summary>The popup created last.</summary>
    public static InfoPopup? instance;

    protected override void Created()
    {
        instance = this;
        SceneObject.KeepAcrossScenes();
    }
}
