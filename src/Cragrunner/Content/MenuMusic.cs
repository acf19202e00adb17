using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Starts the menu music when the menu scene opens, as the main menu does: only when no object named "Music" is
/// playing already, so the tune runs on across the menu screens instead of starting again. It stands in for the
/// main menu's own set-up until that screen is built.
/// </summary>
public class MenuMusic : Component
{
    /// <summary>Puts one into the menu scene when that scene has been built.</summary>
    internal static void AddToMenuScene(int scene)
    {
        if (scene == GameContent.MenuScene)
        {
            var holder = new SceneObject(nameof(MenuMusic));
            holder.AddComponent<MenuMusic>();
            Scenes.Add(holder);
        }
    }

    protected override void BeforeFirstFrame()
    {
        if (SceneObject.Find("Music") is null)
        {
            AudioManager.Instance?.playMusic("Music");
        }
    }
}
