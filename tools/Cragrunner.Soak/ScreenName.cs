using System.Globalization;
using Cragrunner.Platform;

namespace Cragrunner.Soak;

/// <summary>
/// Names the screen a player sees: the scene, and the topmost object holding something to press (the menu screen,
/// the coin store, the HUD, an in-level menu); in a level also the level and vehicle, whose objects differ.
/// </summary>
internal static class ScreenName
{
    internal const string Video = "rewarded video";

    internal static string Current()
    {
        if (AdNetwork.Showing is not null)
        {
            return Video;
        }

        if (Scenes.Current == GameContent.StartupScene)
        {
            return "splash";
        }

        string top = Loading.IsUp ? "loading" : TopScreen()?.Name ?? "(nothing to press)";
        if (Scenes.Current != GameContent.LevelScene)
        {
            return $"{Scenes.CurrentName}/{top}";
        }

        string level = Constants.BonusLevel
            ? "bonus " + (GameManager.Instance?.Level?.Name ?? "?")
            : string.Create(CultureInfo.InvariantCulture, $"{Constants.CurrentMode}:{Constants.CurrentLevel} vehicle {Constants.CurrentCharacter}");
        return $"level {level}/{top}";
    }

    /// <summary>The last top-level object, in the order they came, with an active button in it.</summary>
    private static SceneObject? TopScreen()
    {
        IReadOnlyList<SceneObject> roots = Scenes.Roots;
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            if (roots[i] is { IsDestroyed: false, ActiveInHierarchy: true } root && HasButton(root))
            {
                return root;
            }
        }

        return null;
    }

    private static bool HasButton(SceneObject o)
    {
        if (o.GetComponent<Button>() is not null)
        {
            return true;
        }

        foreach (SceneObject child in o.Children)
        {
            if (child.ActiveSelf && HasButton(child))
            {
                return true;
            }
        }

        return false;
    }
}
