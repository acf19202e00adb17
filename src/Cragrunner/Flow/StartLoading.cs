using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>The splash's loading bar: it always leads to the menus.</summary>
public class StartLoading : SceneLoadProgress
{
    protected override void BeforeFirstFrame()
    {
        Constants.scenetoload = 1;
        StartRoutine(LoadLevel());
    }
}
