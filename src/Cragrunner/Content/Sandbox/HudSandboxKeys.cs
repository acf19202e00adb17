using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// The HUD sandbox's keys: T starts the sandbox again with the tutorial over it, as a level's first start shows it
/// (it closes by itself 7 s into the scene, so it comes with a fresh scene); L shows the low-time warning.
/// </summary>
public class HudSandboxKeys : Component
{
    internal const string Help = "T tutorial   L hurry-up warning";

    /// <summary>The next build of the sandbox opens the tutorial.</summary>
    internal static bool TutorialOnNextBuild;

    protected override void EveryFrame()
    {
        if (PlayerInput.WasKeyPressed(Key.T))
        {
            TutorialOnNextBuild = true;
            Scenes.Load(GameContent.Sandboxes["hud"]);
        }

        if (PlayerInput.WasKeyPressed(Key.L))
        {
            Assets.Instantiate(LowTimeMessageTemplate.Path);
        }
    }
}
