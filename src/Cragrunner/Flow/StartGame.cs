using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The start-up object: makes the three long-lived services from their templates, unless one is already there
/// (the start-up scene may be entered again), and points the splash at the menus.
/// </summary>
public class StartGame : Component
{
    public SceneObject? AudioManager;
    public SceneObject? MessageSystem;
    public SceneObject? AdsManager;

    protected override void Created()
    {
        Constants.BonusLevel = false;
        CreateUnlessPresent("AudioManager", AudioManager);
        CreateUnlessPresent("MessageSystem", MessageSystem);
        CreateUnlessPresent("AdsManager", AdsManager);
        Constants.scenetoload = 1;
    }

    private static void CreateUnlessPresent(string tag, SceneObject? template)
    {
        if (SceneObject.FindWithTag(tag) is not null)
        {
            return;
        }

        if (template is null)
        {
            Log.Error($"the start-up object has no template for the service tagged '{tag}'");
            return;
        }

        Instantiate(template);
    }
}
